using System.Numerics;
using Veltrana.Art.Golfers;
using Veltrana.Engine;
using Veltrana.Game.Customisation;

namespace Veltrana.Game.Tests;

public sealed class SwingTests : GolferTest
{
    readonly List<string> events = [];

    [Theory]
    [InlineData(GolferMoves.Drive, false, 1.25f, 0)]
    [InlineData(GolferMoves.Drive, false, 1, 12)]
    [InlineData(GolferMoves.ChipFull, false, 1, -12)]
    [InlineData(GolferMoves.ChipFull, true, 0.6f, 12)]
    [InlineData(GolferMoves.ChipHalf, false, 0.2f, 0)]
    [InlineData(GolferMoves.Putt, false, 1, 3)]
    public void The_club_meets_the_ball_with_both_hands_on_it_and_both_feet_on_the_slope(
        string trigger,
        bool lowChip,
        float power,
        float slope
    )
    {
        var ground = Slope(slope);
        var golfer = Golfer();
        golfer.Animator.SetBool(GolferMoves.LowChip, lowChip);
        golfer.Animator.SetTrigger(trigger);
        Play(0.6f);
        foreach (string foot in new[] { "LeftFoot", "RightFoot" })
            Assert.InRange(ground.InverseTransformPoint(golfer.Body.Find(foot)!.Position).Y, 0.07f, 0.11f);

        golfer.Animator.SetFloat(GolferMoves.Power, power);
        Play(0.5f);
        Shoot(golfer);
        float nearest = float.MaxValue;
        for (int frame = 0; frame < 120; frame++)
        {
            bool wasHit = events.Contains(GolferMoves.BallHit);
            Play(Frame);
            if (!wasHit)
                nearest = MathF.Min(nearest, golfer.ClubHolder.Position.Length());
            AssertHolds(golfer, "Left");
            AssertHolds(golfer, "Right");
        }

        Assert.Equal([GolferMoves.Stop, GolferMoves.BallHit], events);
        Assert.InRange(nearest, 0.04f, 0.12f);
    }

    [Fact]
    public void A_held_golfer_can_change_shot_and_a_quick_release_is_not_held_again()
    {
        var golfer = Golfer();
        golfer.Animator.SetTrigger(GolferMoves.Drive);
        Play(1);
        golfer.Animator.SetTrigger(GolferMoves.ChipHalf);
        golfer.Animator.ResetTrigger(GolferMoves.ChipHalf);
        Play(0.1f);
        Assert.Equal(GolferMoves.ChipHalf, golfer.Animator.State.Name);

        Shoot(golfer);
        golfer.Animator.SetBool(GolferMoves.Good, true);
        Play(2);
        Assert.Equal(GolferMoves.Good, golfer.Animator.State.Name);
        Play(4);
        Assert.Equal(GolferMoves.Idle, golfer.Animator.State.Name);
        Assert.Equal([GolferMoves.Stop, GolferMoves.BallHit], events);
    }

    [Fact]
    public void A_long_frame_does_not_skip_the_hit()
    {
        var golfer = Golfer();
        golfer.Animator.SetTrigger(GolferMoves.Putt);
        Shoot(golfer);
        golfer.Animator.Advance(10);
        Assert.Equal([GolferMoves.BallHit], events);
    }

    static void Shoot(GolferFigure golfer)
    {
        golfer.Animator.Speed = 1;
        golfer.Animator.SetTrigger(GolferMoves.Shoot);
    }

    static void AssertHolds(GolferFigure golfer, string side)
    {
        var hand = golfer.Body.Find(side + "Hand")!.Position;
        Assert.InRange(golfer.ClubHolder.InverseTransformPoint(hand).XZ.Length(), 0, 0.005f);
        Assert.InRange(Vector3.Distance(hand, golfer.Body.Find(side + "Forearm")!.Position), 0.15f, 0.345f);
    }

    Node Slope(float degrees)
    {
        var ground = Stage.Add(
            new Node("Ground")
            {
                Layer = 9,
                LocalPosition = new(0, -0.04f, 0),
                LocalRotation = Quaternion.Euler(degrees / 2, 0, degrees),
            }
        );
        ground.Add(new BoxCollider { Center = new(0, -0.5f, 0), Size = new(10, 1, 10) });
        return ground;
    }

    GolferFigure Golfer()
    {
        var golfer = Stage.Add(new Node("Ball")).AddChild(new FemaleModelController(inMatch: true)).Figure;
        golfer.Node.LocalPosition = new(-1.07f, 0.02f, -0.024f);
        golfer.Animator.EventRaised += name =>
        {
            events.Add(name);
            if (name == GolferMoves.Stop)
                golfer.Animator.Speed = 0;
        };
        return golfer;
    }
}
