using Veltrana.Art.Golfers;
using Veltrana.Engine;
using Veltrana.Game.Customisation;

namespace Veltrana.Game.Tests;

public sealed class IdleTests : GolferTest
{
    const float IdleLoopSeconds = 12,
        PoseStep = 2 / 15f;

    [Fact]
    public void Posed_in_steps_an_idle_golfer_blinks_on_the_same_steps_every_time_round()
    {
        var golfer = Stage.Add(new Node("Golfer")).AddChild(new FemaleModelController()).Figure;
        var face = golfer.Parts(Garment.Skin)[0].Material;
        Dictionary<int, HashSet<Vector2>> facesOfStep = [];
        HashSet<int> blinkingSteps = [];
        try
        {
            Animator.PoseStep = PoseStep;
            // An idle menu's frames are paced by a sleep, and are never quite the same length.
            for (var frame = 0; golfer.Animator.NormalizedTime < 4; frame++)
            {
                FrameLoop.Step(frame % 3 == 0 ? 0.071f : 0.064f);
                var seconds = golfer.Animator.NormalizedTime % 1 * IdleLoopSeconds;
                var step = (int)(seconds / PoseStep);
                if (!facesOfStep.TryGetValue(step, out var faces))
                    facesOfStep[step] = faces = [];
                faces.Add(face.TextureOffset);
                if (face.TextureOffset != Vector2.Zero)
                    blinkingSteps.Add(step);
            }
        }
        finally
        {
            Animator.PoseStep = 0;
        }

        Assert.Equal(GolferMoves.Idle, golfer.Animator.State.Name);
        Assert.All(facesOfStep.Values, faces => Assert.Single(faces));
        Assert.Equal(3, blinkingSteps.Count);
    }
}
