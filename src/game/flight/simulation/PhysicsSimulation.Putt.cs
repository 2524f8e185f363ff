using System.Collections;

namespace Veltrana.Game.Flight;

public sealed partial class PhysicsSimulation
{
    const float BreakDegrees = 25;
    const float PreviewEndSpeed = 0.4f;
    const int PreviewStepsPerFixedStep = 2;

    PUTT_EVENT _state;
    Action<PUTT_EVENT>? _puttStuff;
    Routine? preview;
    Action? onPreviewComplete;

    /// <summary>Putts the simulation ball with an impulse. Past the effective distance, unless 0, it may break.</summary>
    public void SimulatePutt(Vector3 velocity, float effectiveDistance, Action<BallFlightData>? onComplete)
    {
        EndPreview();
        StartRoutine(Roll(RollOfPutt(velocity, effectiveDistance), onComplete));
    }

    /// <summary>Where a putt that keeps its line would end, worked out within the call. Only between shots.</summary>
    public Vector3 PredictPutt(Vector3 from, Vector3 impulse) =>
        Predict(from, RollOfPutt(impulse, effectiveDistance: 0));

    public void SetPuttingBallParameters(BallController ballParams) =>
        Imitate(puttingBallRb, ballParams, ballParams.ballTr.Position);

    public void SetPuttAction(Action<PUTT_EVENT>? action) => _puttStuff = action;

    /// <summary>Previews a putt on the putting ball and reports each place. Without a second scene nothing is called.</summary>
    public void SimulateShot(
        Vector3 launchVector,
        float maxTime,
        Action<Vector3, Quaternion> onFixedUpdate,
        Action onComplete
    )
    {
        EndPreview();
        _state = PUTT_EVENT.NONE;
        if (Live(puttingBallRb) is not { } ball)
            return;
        Log.Var($"Launch vector{launchVector}");
        Release(ball, launchVector / ball.Mass);
        onPreviewComplete = onComplete;
        preview = StartRoutine(Preview(ball, maxTime, onFixedUpdate));
    }

    static RollPlan RollOfPutt(Vector3 impulse, float effectiveDistance) =>
        new(
            impulse / BallPhysics.Mass,
            Vector3.Zero,
            DampedAfter: 5,
            DampingRate: 0.05f,
            Helpers.MToYd(effectiveDistance)
        );

    void SecondBallHitHole(float velocity)
    {
        Log.State($"Velocity of hole hit: {velocity}");
        Announce(PUTT_EVENT.HIT);
    }

    IEnumerator Preview(SphereBody ball, float maxTime, Action<Vector3, Quaternion> onFixedUpdate)
    {
        var (speed, previous) = (float.MaxValue, ball.Node.Position);
        for (var steps = 1; speed > PreviewEndSpeed && (steps - 0.5f) * SIM_TIME < maxTime; steps++)
        {
            var position = ball.Node.Position;
            onFixedUpdate(position, ball.Node.Rotation);
            physicsScene.Step(SIM_TIME);
            if (steps >= 2)
                speed = Vector3.Distance(previous, position) / SIM_TIME;
            previous = position;

            if (steps % PreviewStepsPerFixedStep == 0)
                yield return Yield.FixedStep;
            if (ball.IsDestroyed)
            {
                onPreviewComplete = null;
                yield break;
            }
        }
        if (_state == PUTT_EVENT.NONE)
            Announce(PUTT_EVENT.SLOW);
        EndPreview();
    }

    void EndPreview()
    {
        preview?.Stop();
        if (onPreviewComplete is not { } onComplete)
            return;
        onPreviewComplete = null;
        Freeze(puttingBallRb!);
        Callbacks.Run(onComplete);
    }

    void Announce(PUTT_EVENT outcome)
    {
        _state = outcome;
        Callbacks.Run(_puttStuff, outcome);
    }

    /// <summary>Turns only the spin, so that the green's grip bends the path gradually.</summary>
    static void BreakOffLine(SphereBody ball)
    {
        var degrees = Rng.Value switch
        {
            <= 0.33f => 0,
            <= 0.66f => BreakDegrees,
            _ => -BreakDegrees,
        };
        ball.AngularVelocity = Quaternion.AngleAxis(degrees, Vector3.Up) * ball.AngularVelocity;
    }
}
