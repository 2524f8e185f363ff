namespace Veltrana.Art.Golfers;

public sealed partial class GolferFigure
{
    /// <summary>A foot's IK goal is this far above its sole.</summary>
    public const float FootGoalHeight = 0.16f;

    /// <summary>Blinks keep time with the idle loop, so that he takes the same poses every time round.</summary>
    const int BlinksPerIdleLoop = 3;
    const float BlinkPeriod = Gestures.IdleSeconds / BlinksPerIdleLoop,
        BlinkSeconds = 0.12f;
    const float PonytailLength = 0.25f;

    /// <summary>Per second.</summary>
    const float StepResponse = 12,
        PonytailResponse = 14;

    static readonly Quaternion SideOn = Quaternion.Euler(0, 90, 0);

    readonly Skeleton skeleton;
    readonly GolferMoves moves;
    Vector3 ballFromFeet = Stance.Drive.Ball;
    Vector3? ponytailTip;

    /// <summary>
    /// In a match the parent's origin is the ball and its z the aim: the golfer stands to it, side on, at the distance
    /// that the club needs. Otherwise the golfer stands on this node and faces along its z.
    /// </summary>
    public bool AddressesBall { get; init; }

    static float Easing(float response) => 1 - MathF.Exp(-response * Time.Delta);

    void ProposeFootGoals()
    {
        if (AddressesBall)
            StandToBall();
        var pose = GolferPose.Read(Animator.Channels);
        Propose(Animator.LeftFoot, pose.LeftFoot);
        Propose(Animator.RightFoot, pose.RightFoot);
    }

    void StandToBall()
    {
        ballFromFeet = Vector3.Lerp(ballFromFeet, moves.Stance.Ball, Easing(StepResponse));
        Body.LocalRotation = SideOn;
        Body.LocalPosition = -Node.LocalPosition - SideOn * ballFromFeet;
    }

    void Propose(IkGoal goal, Vector4 foot) =>
        (goal.Position, goal.Rotation, goal.Weight) = (
            AnimatedGoal(foot),
            Body.Rotation * Skeleton.Footprint(foot).Rotation,
            0
        );

    Vector3 AnimatedGoal(Vector4 foot) =>
        Body.TransformPoint(Skeleton.Footprint(foot).Position) + Vector3.UnitY * FootGoalHeight;

    void TakePose()
    {
        var pose = GolferPose.Read(Animator.Channels);
        skeleton.Solve(pose, Ground(Animator.LeftFoot, pose.LeftFoot), Ground(Animator.RightFoot, pose.RightFoot));
        SwingPonytail();
        MoveBones();
        Parts(Garment.Skin)[0].Material.TextureOffset = FacePainter.Corner(ExpressionFor(pose.Mood));
    }

    Joint Ground(IkGoal goal, Vector4 foot)
    {
        if (goal.Weight == 0)
            return Skeleton.Level;
        var lift = Body.InverseTransformDirection(goal.Position - AnimatedGoal(foot));
        var tilt = Quaternion.FromTo(Vector3.UnitY, Body.InverseTransformDirection(goal.Rotation * Vector3.UnitY));
        return new(lift * goal.Weight, Quaternion.Slerp(Quaternion.Identity, tilt, goal.Weight));
    }

    /// <summary>
    /// The tip trails behind the head, and mostly hangs down however the head is bowed. Posed in whole steps, as on an
    /// idle menu, it hangs where it would settle: trailing, it would move between the steps, and no loop of the
    /// figure's poses would look like the one before.
    /// </summary>
    void SwingPonytail()
    {
        var head = skeleton[Bone.Head];
        var hanging =
            head.At(Skeleton.PonytailRoot)
            - Vector3.Lerp(head.Rotation * Vector3.UnitY, Vector3.UnitY, 0.4f) * PonytailLength;
        var trailing = Engine.Animator.PoseStep > 0 ? 1 : Easing(PonytailResponse);
        ponytailTip = Vector3.Lerp(ponytailTip ?? hanging, hanging, trailing);
        skeleton.HangPonytail(ponytailTip.Value);
    }

    Expression ExpressionFor(float mood)
    {
        if (mood < 0.4f)
            return mood < -0.4f ? Expression.Dismayed : Expression.Intent;
        return Animator.State.Name == GolferMoves.Idle && Blinks() ? Expression.Blinking : Expression.Smiling;
    }

    /// <summary>
    /// Posed in whole steps, as on an idle menu, he blinks for the whole step in which a blink's middle falls. Timed by
    /// the frames instead, a blink would show on one of a step's frames or on both, as they fall, and no loop of his
    /// poses would look like the one before.
    /// </summary>
    bool Blinks()
    {
        var seconds = Animator.NormalizedTime % 1 * Gestures.IdleSeconds;
        if (Engine.Animator.PoseStep <= 0)
            return seconds % BlinkPeriod > BlinkPeriod - BlinkSeconds;
        for (var blink = 1; blink <= BlinksPerIdleLoop; blink++)
        {
            if (Animator.Poses(blink * BlinkPeriod - BlinkSeconds / 2))
                return true;
        }
        return false;
    }

    void MoveBones()
    {
        for (int i = 0; i < bones.Length; i++)
            (bones[i].LocalPosition, bones[i].LocalRotation) = skeleton[(Bone)i];
        ClubHolder.LocalScale = new(skeleton.ClubLength);
    }
}
