using System.Collections;

namespace Veltrana.Game.Flight;

public sealed partial class PhysicsSimulation
{
    const float BreakDegrees = 25;

    /// <summary>The ghost ball is shown this many times between two steps, each a fixed step apart.</summary>
    const int PreviewMovesPerStep = 2;

    PUTT_EVENT _state;
    Action<PUTT_EVENT>? _puttStuff;
    Routine? preview;
    Action<bool>? onPreviewComplete;
    bool previewRollsOn;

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

    /// <summary>
    /// Previews a putt on the putting ball, step for step as <see cref="SimulatePutt"/> rolls it but for the break, and
    /// reports each place. The completion hears whether the ball would roll on past the time limit. Without a second
    /// scene nothing is called.
    /// </summary>
    /// <remarks>
    /// The preview takes the putt's own steps, drags and rest rule rather than finer steps with the ball's flight
    /// drags: the line that it draws is then the one that the struck ball rolls, where the ball of the playback, whose
    /// drags are 0, would draw a line that runs on past it. The break alone is left out, as it is drawn by chance when
    /// the putt is struck.
    /// </remarks>
    public void SimulateShot(
        Vector3 launchVector,
        float maxTime,
        Action<Vector3, Quaternion> onFixedUpdate,
        Action<bool> onComplete
    )
    {
        EndPreview();
        _state = PUTT_EVENT.NONE;
        if (Live(puttingBallRb) is not { } ball)
            return;
        Log.Var($"Launch vector{launchVector}");
        var plan = RollOfPutt(launchVector, effectiveDistance: 0);
        Release(ball, plan.Velocity, plan.AngularVelocity);
        (onPreviewComplete, previewRollsOn) = (onComplete, true);
        preview = StartRoutine(Preview(ball, plan, maxTime, onFixedUpdate));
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

    // The putt's record holds the place before each step, and the ball is played to the last of them: the preview
    // shows the same places, and glides between them.
    IEnumerator Preview(SphereBody ball, RollPlan plan, float maxTime, Action<Vector3, Quaternion> onFixedUpdate)
    {
        var roll = new Rolling(plan, ball.Node.Position);
        var (place, turn) = (ball.Node.Position, ball.Node.Rotation);
        onFixedUpdate(place, turn);
        while (true)
        {
            StepRoll(ball, ref roll);
            if (!IsRolling(ball))
            {
                previewRollsOn = false;
                break;
            }
            if (roll.Time > maxTime)
                break;
            var (next, nextTurn) = (ball.Node.Position, ball.Node.Rotation);
            for (var move = 1; move <= PreviewMovesPerStep; move++)
            {
                var share = (float)move / PreviewMovesPerStep;
                onFixedUpdate(Vector3.Lerp(place, next, share), Quaternion.Slerp(turn, nextTurn, share));
                yield return Yield.FixedStep;
                if (ball.IsDestroyed)
                {
                    onPreviewComplete = null;
                    yield break;
                }
            }
            (place, turn) = (next, nextTurn);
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
        Callbacks.Run(onComplete, previewRollsOn);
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
