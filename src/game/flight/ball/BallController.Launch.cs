using System.Collections;

namespace Veltrana.Game.Flight;

public sealed partial class BallController
{
    const int FlightStepsPerFixedStep = 100;
    const int VelocityDigits = 5;

    FlightSimulation? simulation;

    /// <summary>The roll is still to come: it is being worked out on this device, or the shooter's has not sent it.</summary>
    bool isRollDue;

    public bool IsSimLaunched => simulation is { IsRunning: true };

    /// <summary>Works out a long shot from the golfer's swing. <see cref="ActuallyLaunchBall"/> then plays it.</summary>
    /// <param name="onCalculateVelocity">Hears the launch velocity, in the launch frame.</param>
    public void LaunchBall(
        Action? onShoot,
        Vector3 velocityOverride = default,
        Action<Vector3>? onCalculateVelocity = null
    )
    {
        if (isLaunched)
        {
            Log.Warning("Ball is already launched!");
            return;
        }
        Prepare(onShoot, isPutt: false);
        (flightData, rollData) = (new BallFlightData(), new BallFlightData());
        StartRoutine(Simulate(velocityOverride, onCalculateVelocity));
    }

    /// <summary>Works out a long shot for the club testing range.</summary>
    public void SimulateBallShot()
    {
        ResetBallVariables();
        StartRoutine(Simulate(Vector3.Zero, null));
    }

    /// <summary>Readies a long shot whose records the caller puts in <see cref="flightData"/> and <see cref="rollData"/>.</summary>
    /// <param name="rollIsComing">
    /// The shooter's device has not sent the roll yet: the ball waits for it where the flight ends, as it waits for a
    /// roll worked out here, rather than come to rest short of where the shooter's ball lies.
    /// </param>
    public void LaunchBallWithFlightDataOverride(Action? onShoot, bool rollIsComing = false)
    {
        if (isLaunched)
            return;
        Prepare(onShoot, isPutt: false);
        isRollDue = rollIsComing;
    }

    /// <summary>The roll that the shooter's device worked out has come.</summary>
    public void TakeRoll(BallFlightData record) => (rollData, isRollDue) = (record, false);

    /// <summary>Works out a putt. <see cref="ActuallyPuttBall"/> then plays it.</summary>
    public void SimulateBallPutt(Action? onShoot)
    {
        if (isLaunched)
            return;
        PuttBallWithDataOverride(onShoot);

        var slope = BallPhysics.PuttSlope(ballParentTr);
        var impulse = BallPhysics.PuttImpulse(
            ballTr,
            ballParentTr,
            slope,
            player.ActiveClubPower * player.powerMultiplier
        );
        Log.Var($"Ground vector: {ballParentTr.Right * slope} Launch vector: {impulse}");
        PhysicsSimulation.I.SetSimulationBallParameters(this, ballTr.Position);
        PhysicsSimulation.I.SimulatePutt(
            impulse,
            player.powerMultiplier >= 1 ? player.currentPutter.effectiveDistance : 0,
            record => onPuttSimulationFinished.RaiseAndClear(puttData = record)
        );
    }

    /// <summary>Readies a putt whose record the caller puts in <see cref="puttData"/>.</summary>
    public void PuttBallWithDataOverride(Action? onShoot)
    {
        if (isLaunched)
            return;
        Prepare(onShoot, isPutt: true);
        WAITING_FOR_PUTT = true;
        StartPlayback(PlayPutt());
    }

    public void ActuallyLaunchBall() => StartPlayback(PlayLongShot());

    public void ActuallyPuttBall() => WAITING_FOR_PUTT = false;

    void Prepare(Action? onShoot, bool isPutt)
    {
        (IS_PUTT, _onBallShoot) = (isPutt, onShoot);
        ResetBallVariables();
        ballState = isPutt ? BallState.SIMULATING : BallState.CALCULATING;
        ballTrail.Color = (isPutt ? player.currentPutter.putterColor : player.ActiveClub.clubColor) with { A = 1 };
        EnableBallTrail(true);
    }

    void ResetBallVariables()
    {
        _ballInHole = _ballHitWaterExternal = _ballOutOfBounds = _ballHitWater = isRollDue = false;
        (_launchFramesCounter, _distanceTraveled, _launchingPosition) = (0, 0, ballTr.Position);
    }

    IEnumerator Simulate(Vector3 velocityOverride, Action<Vector3>? onCalculateVelocity)
    {
        yield return null;
        var launch = LaunchFromSwing();
        if (velocityOverride != Vector3.Zero)
        {
            Log.Net($"Has velocity override: {velocityOverride}");
            launch.Velocity = velocityOverride;
        }
        Callbacks.Run(onCalculateVelocity, launch.Velocity);

        // The match screen takes the ball's wind resistance off the wind that it shows, and the flight feels the same.
        var windSpeed = player.windSpeedGlobal * (100 - player.currentBallParams.windRes) / 100;
        var flight = simulation = new FlightSimulation(launch, BallPhysics.WindForce(player.WindAngle, windSpeed));
        for (flight.Run(FlightStepsPerFixedStep); flight.IsRunning; flight.Run(FlightStepsPerFixedStep))
            yield return Yield.FixedStep;

        isRollDue = true;
        onLaunchSimulationFinished.RaiseAndClear(flightData = flight.Record);
        SimulateRoll(flight);
    }

    BallMotion LaunchFromSwing()
    {
        var aimed = Strike.OfActiveClub(player).Lofted(player.groundLoftAdjust);
        var swung = aimed with
        {
            Power = aimed.Power * player.powerMultiplier,
            Yaw = aimed.Yaw + player.angleOffsetArrow,
            SideSpin = aimed.SideSpin + player.horizontalSpinOffset,
        };
        var launch = swung.From(_launchingPosition = ballTr.Position, ballTr.Rotation);
        for (var axis = 0; axis < 3; axis++)
            launch.Velocity[axis] = launch.Velocity[axis].RoundTo(VelocityDigits);
        return launch;
    }

    void SimulateRoll(FlightSimulation flight)
    {
        if (flight.Roll is var (velocity, spin))
        {
            PhysicsSimulation.I.SetSimulationBallParameters(this, flight.Position);
            PhysicsSimulation.I.SimulateLastBallBounce(velocity, spin, DeliverRoll);
            return;
        }

        // The other device waits for a roll even when there is none to play.
        var rest = BallFlightData.CreateEmpty();
        rest.AddSample(0, flight.Position, Vector3.Zero);
        DeliverRoll(rest);
    }

    void DeliverRoll(BallFlightData record)
    {
        isRollDue = false;
        onRollSimulationFinished.RaiseAndClear(rollData = record);
    }
}
