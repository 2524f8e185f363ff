/*
 * Plays a recorded shot back on the ball, one fixed step at a time, by moving a kinematic body
 * along the curves of a RecordedPath. StartPlayback clears what the last playback left behind and
 * then runs a sequence of steps: PlayLongShot goes through PlayFlight and then PlayRoll, while
 * PlayPutt stands by itself. The playing loops run while isLaunched holds; SetOff raises it and
 * ComeToRest lowers it, so clearing it elsewhere ends them too. Flight time is scaled by
 * playSpeed, which slow motion changes, whereas rolls and putts advance by whole fixed steps.
 */
using System.Collections;

namespace Veltrana.Game.Flight;

public sealed partial class BallController
{
    const float SlowMotion = 0.25f;

    // Seconds.
    const float SlowMotionRelease = 1,
        SlowMotionTail = 0.15f,
        SinkingTime = 0.25f,
        RollIntoWaterTime = 0.15f;

    Routine? playback;
    RecordedPath? flightPath;
    Tween? speedingUp;
    float playSpeed;
    /// <summary>
    /// Counted in the flight's own time, so slow motion stretches the wait. It stays 0 until
    /// FireHit meets the water.
    /// </summary>
    float waterStopTime;
    bool isInSlowMotion;
    int _launchFramesCounter;

    /// <summary>Where the flight that is being played first hits something.</summary>
    public Vector3 FirstHitPosition =>
        flightPath is { hitTimes: [var first, ..] } ? flightPath.PositionAt(first) : ballTr.Position;

    void StartPlayback(IEnumerator steps)
    {
        playback?.Stop();
        // A release tween left from the last shot would go on writing playSpeed into the new one.
        speedingUp?.Kill();
        (flightPath, playSpeed, waterStopTime, isInSlowMotion) = (null, 1, 0, false);
        playback = StartRoutine(steps);
    }

    IEnumerator PlayLongShot()
    {
        // The record may come after the routine has started, so this looks again each frame until
        // there is a sample to play.
        while (flightData is not { times.Count: > 0 })
            yield return null;
        var flight = flightPath = new RecordedPath(flightData);
        // Judged from where the flight ends, before take-off, because ChangeCamera passes the
        // answer on in mid-flight and OnBallStop later chooses its callback by it.
        _ballOutOfBounds = IsOutOfBounds(flight.PositionAt(flight.Length));
        SetOff(firesTriggers: false);
        yield return PlayFlight(flight);

        // A chip can be down before its long roll has been worked out, and any flight before its roll has come.
        while (isLaunched && isRollDue)
            yield return Yield.FixedStep;
        if (isLaunched)
            yield return PlayRoll();
    }

    IEnumerator PlayFlight(RecordedPath flight)
    {
        // A third of the way to the first hit: with a hit at 3 s the camera changes at 1 s.
        // Without hits, the length of the flight is used.
        float? cameraChangeTime = (flight.hitTimes is [var first, ..] ? first : flight.Length) / 3;
        var (time, nextHit, isOver) = (Time.FixedStep, 0, false);
        Fly(flight, time);
        yield return Yield.FixedStep;

        while (isLaunched && !isOver)
        {
            time += Time.FixedStep * playSpeed;
            isOver = time > flight.Length;
            Fly(flight, time);
            if (isOver)
                FinishFlight(flight);
            else if (IsSlowToTheEnd(flight) && flight.Length - time <= SlowMotionTail)
                playSpeed = Maths.Lerp(SlowMotion, 1, (flight.Length - time) / SlowMotionTail);

            if (time >= cameraChangeTime)
            {
                // Comparing with null gives false, so the camera changes once per flight.
                cameraChangeTime = null;
                ChangeCamera(flight);
            }
            if (_ballHitWater && isLaunched && time >= waterStopTime)
                ComeToRest();
            else if (nextHit < flight.hitTimes.Count && flight.hitTimes[nextHit] <= time + Time.FixedStep * playSpeed)
                FireHit(flight, nextHit++, time);

            _launchFramesCounter++;
            yield return Yield.FixedStep;
        }
    }

    IEnumerator PlayRoll()
    {
        // Without two samples there is no path and the length is 0, so the first pass is already
        // beyond it and the ball rests where the flight left it.
        var roll = rollData is { times.Count: > 1 } ? new RecordedPath(rollData) : null;
        var (time, length, isInWater) = (Time.FixedStep, roll?.Length ?? 0, false);
        for (; isLaunched; time += Time.FixedStep)
        {
            if (_ballHitWaterExternal && !isInWater)
            {
                isInWater = true;
                // The minimum can cut the roll short but not lengthen it: in a roll of 2 s, water
                // met at 1 s ends it at 1.15 s, and water met at 1.9 s still ends it at 2 s.
                length = MathF.Min(length, time + RollIntoWaterTime);
                RollIntoWater();
            }
            if (roll is not null)
                RollAlong(roll, time);
            if (time > length)
            {
                Log.Game("Second sim finished, stop pls");
                ComeToRest();
                yield break;
            }
            yield return Yield.FixedStep;
        }
    }

    IEnumerator PlayPutt()
    {
        while (WAITING_FOR_PUTT)
            yield return null;
        SetOff(firesTriggers: true);
        if (puttData is not { times.Count: > 1 })
        {
            Log.Error("Putt data empty!");
            // The ball stays where it lies, but the turn ends as after any putt, or the match would wait for it.
            ComeToRest();
            yield break;
        }

        var putt = new RecordedPath(puttData);
        var previous = ballTr.Position;
        for (var time = 0f; isLaunched; time += Time.FixedStep)
        {
            var position = RollAlong(putt, time);
            // Adds up the short pieces between steps, so a curving putt counts its whole path.
            // MeasureLongShot leaves this sum alone while IS_PUTT is set.
            _distanceTraveled += Vector3.Distance(previous, position);
            previous = position;
            if (time > putt.Length)
            {
                Log.Game("Putt finished, pls stop");
                ComeToRest();
                yield break;
            }
            yield return Yield.FixedStep;
        }
    }

    void SetOff(bool firesTriggers)
    {
        ballCollider.Enabled = firesTriggers;
        Callbacks.Run(_onBallShoot);
        // The handlers serve one shot and have to be set again for the next.
        _onBallShoot = null;
        (ballRb.IsKinematic, ballRb.Drag, ballRb.AngularDrag) = (true, 0, 0);
        isLaunched = true;
    }

    /// <summary>
    /// The turn is added to the mesh's present rotation, so this must run once per step. RollAlong
    /// sets the rotation outright instead.
    /// </summary>
    void Fly(RecordedPath flight, float time)
    {
        ballRb.MoveTo(flight.PositionAt(time));
        ballMeshTr.Rotation *= flight.TurnAt(time);
    }

    Vector3 RollAlong(RecordedPath roll, float time)
    {
        var position = roll.PositionAt(time);
        ballRb.MoveTo(position);
        ballMeshTr.Rotation = roll.OrientationAt(time);
        _launchFramesCounter++;
        return position;
    }

    bool IsSlowToTheEnd(RecordedPath flight) =>
        isInSlowMotion && !flight.hitWhats.Contains(BallFlightData.SlowZoneLeft);

    void ChangeCamera(RecordedPath flight)
    {
        var willHitWater = flight.hitWhats.Contains(BallFlightData.WaterHit);
        var willHitSlowZone = flight.hitWhats.Contains(BallFlightData.SlowZoneEntered);
        Callbacks.Guard(() => _onBallAtCameraChangeExternal?.Invoke(_ballOutOfBounds, willHitWater, willHitSlowZone));
    }

    void FireHit(RecordedPath flight, int index, float time)
    {
        switch (flight.hitWhats[index])
        {
            case BallFlightData.GroundHit:
                SimulatedBallHit(index);
                break;
            case BallFlightData.WaterHit:
                Log.State("Hit water!");
                // The stop is kept short of the flight's end: a splash at 3 s gives 3.25 s in a
                // flight of 5 s, but 3.05 s in one of 3.1 s.
                waterStopTime = time + SinkingTime < flight.Length ? time + SinkingTime : flight.Length - 0.05f;
                SimulatedBallHitWater();
                break;
            case BallFlightData.SlowZoneEntered:
                Log.State("Ball hit slow zone");
                // A release still under way would pull playSpeed up again inside the zone.
                speedingUp?.Kill();
                (isInSlowMotion, playSpeed) = (true, SlowMotion);
                Callbacks.Run(_onBallSlowDownEnter);
                break;
            case BallFlightData.SlowZoneLeft:
                Log.State("Ball exited slow zone");
                // The exit callback waits for full speed, not for the zone's edge. isInSlowMotion
                // stays set until FinishFlight.
                speedingUp = Tween
                    .Between(playSpeed, 1, SlowMotionRelease, speed => playSpeed = speed)
                    .OnComplete(() => Callbacks.Run(_onBallSlowDownExit));
                break;
        }
    }

    void FinishFlight(RecordedPath flight)
    {
        if (flight.hitWhats.Contains(BallFlightData.WaterHit))
        {
            Log.State("Ball hit water finish");
            // Hits fire one to a step, so a splash right at the end may still be waiting its turn.
            if (!_ballHitWater)
                SimulatedBallHitWater();
            StartBallPhysicsSimulations();
        }
        else
        {
            Log.State("Simulated ball finished, second simulated ball should start.");
            // SetOff turned the collider off for the flight; the roll needs it to set off
            // triggers.
            ballCollider.Enabled = true;
            SimulatedBallHitLast();
            BallHitEvent(startPhysics: false);
        }
        // Has to come before isInSlowMotion is cleared, since the test reads it. With no exit on
        // record there is no release tween to raise this callback.
        if (IsSlowToTheEnd(flight))
            Callbacks.Run(_onBallSlowDownExit);
        isInSlowMotion = false;
    }

    void ComeToRest()
    {
        // The ball is frozen, measured and marked as not launched before OnBallStop, so the
        // handlers it runs see the finished shot.
        StopBallPhysics();
        isLaunched = false;
        OnBallStop();
    }
}
