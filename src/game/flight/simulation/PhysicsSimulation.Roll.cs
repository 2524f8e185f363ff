using System.Collections;

namespace Veltrana.Game.Flight;

public sealed partial class PhysicsSimulation
{
    const float RollStep = SIM_TIME * 4;
    const int RollStepsPerFixedStep = 5;

    /// <summary>Radians a second of a rolling ball for each unit of a flying ball's spin.</summary>
    const float TorqueFactor = 0.5f;
    const float RestSpeed = 0.1f,
        RestAngularSpeed = 4;

    /// <summary>Seconds. A long roll is damped by the time that has passed since this.</summary>
    const float DampingOrigin = 3;

    public static float CheckGroundUnderBallValue(Vector3 ballPos) => Lie.Value(Lie.TagAround(ballPos), inCup: 0.6f);

    public void SetSimulationBallParameters(BallController ballParams, Vector3 pos) =>
        Imitate(simulationBallRb, ballParams, pos);

    /// <summary>Rolls the simulation ball out from a flight's last bounce. Positive spin is backspin.</summary>
    public void SimulateLastBallBounce(Vector3 velocity, float spin, Action<BallFlightData>? onComplete) =>
        StartRoutine(Roll(RollAfterBounce(velocity, spin), onComplete));

    /// <summary>Where a roll from a last bounce would end, worked out within the call. Only between shots.</summary>
    public Vector3 PredictRoll(Vector3 from, Vector3 velocity, float spin) =>
        Predict(from, RollAfterBounce(velocity, spin));

    static RollPlan RollAfterBounce(Vector3 velocity, float spin)
    {
        var heading = velocity.Flat.Normalized;
        var turning = new Vector3(-heading.Z, 0, heading.X) * (spin * TorqueFactor);
        return new(velocity, turning, DampedAfter: 3, DampingRate: 0.1f);
    }

    Vector3 Predict(Vector3 from, RollPlan plan)
    {
        var listener = _puttStuff;
        (_puttStuff, simulationBallRb!.Node.Position) = (null, from);
        for (var steps = Roll(plan, onComplete: null); steps.MoveNext(); ) { }
        _puttStuff = listener;
        return simulationBallRb.Node.Position;
    }

    static void Imitate(SphereBody? copy, BallController ball, Vector3 position)
    {
        if (copy is null)
            return;
        copy.Node.SetPose(position, ball.ballTr.Rotation);
        (copy.Drag, copy.AngularDrag) = (ball.ballRb.Drag, ball.ballRb.AngularDrag);
        copy.Sphere.Material = ball.ballCollider.Material;
    }

    static void Release(SphereBody ball, Vector3 velocity, Vector3 angularVelocity = default)
    {
        ball.Halt();
        (ball.IsKinematic, ball.Velocity, ball.AngularVelocity) = (false, velocity, angularVelocity);
    }

    static void Freeze(SphereBody ball)
    {
        ball.Halt();
        ball.IsKinematic = true;
    }

    IEnumerator Roll(RollPlan plan, Action<BallFlightData>? onComplete)
    {
        yield return Yield.EndOfFrame;
        if (Live(simulationBallRb) is not { } ball)
            yield break;

        // Every step moves both balls, so a preview that went on would add its steps to this roll.
        EndPreview();
        Release(ball, plan.Velocity, plan.AngularVelocity);
        var record = BallFlightData.CreateEmpty();
        var roll = new Rolling(plan, ball.Node.Position);
        do
        {
            record.AddSample(roll.Time, ball.Node.Position, ball.Node.EulerAngles);
            StepRoll(ball, ref roll);
            if (record.times.Count % RollStepsPerFixedStep == 0)
                yield return Yield.FixedStep;
            if (ball.IsDestroyed)
                yield break;
        } while (IsRolling(ball));

        Freeze(ball);
        Callbacks.Run(onComplete, record);
    }

    /// <summary>One step of a roll, a putt or a putt's preview: the ball feels the ground it is on, and rolls.</summary>
    void StepRoll(SphereBody ball, ref Rolling roll)
    {
        var position = ball.Node.Position;
        BallPhysics.SuitToGround(ball, CheckGroundUnderBallValue(position));
        physicsScene.Step(RollStep);
        roll.Time += RollStep;

        roll.Path += Vector3.Distance(roll.Previous, position);
        roll.Previous = position;
        if (roll.BreakAfter != 0 && roll.Path > roll.BreakAfter)
        {
            BreakOffLine(ball);
            roll.BreakAfter = 0;
        }
        if (roll.Time > roll.Plan.DampedAfter)
            Damp(ball, MathF.Max(0, 1 - roll.Plan.DampingRate * (roll.Time - DampingOrigin)));
    }

    static bool IsRolling(SphereBody ball) =>
        ball.Velocity.Length() >= RestSpeed || ball.AngularVelocity.Length() >= RestAngularSpeed;

    static void Damp(SphereBody ball, float factor)
    {
        ball.Velocity *= factor;
        ball.AngularVelocity *= factor;
    }

    /// <param name="DampedAfter">Seconds after which the ball is slowed more and more, so that it stops on any slope.</param>
    /// <param name="BreakAfter">Metres of path after which the ball may leave its line; 0 for never.</param>
    readonly record struct RollPlan(
        Vector3 Velocity,
        Vector3 AngularVelocity,
        float DampedAfter,
        float DampingRate,
        float BreakAfter = 0
    );

    /// <summary>How far a roll has come: seconds, metres of path, and the place before its last step.</summary>
    struct Rolling(RollPlan plan, Vector3 start)
    {
        public readonly RollPlan Plan = plan;
        public float Time,
            Path,
            BreakAfter = plan.BreakAfter;
        public Vector3 Previous = start;
    }
}
