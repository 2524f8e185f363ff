/*
 * Carries a stroke from the shooter's device to the watcher's. The shooter publishes the meter and
 * the release as states, and sends the flight, roll or putt path as an event. The watcher stores
 * the paths on mainBall and holds the release in a routine, since release and path can come in
 * either order; WAITING_NETWORK_SIM and the received data tie the two together. ResetNetworkFlags
 * clears all of this, so that nothing left from one stroke counts for another.
 */
using System.Collections;

namespace Veltrana.Game.Golfer;

// Only the shooter's device works a shot out. The other shows the stroke once the ball's path has come.
public sealed partial class PlayerController
{
    const byte FlightEvent = 100,
        RollEvent = 101,
        PuttEvent = 102;

    /// <summary>A weaker release is no stroke.</summary>
    const float LeastStroke = 0.1f;

    /// <summary>Seconds. At a low frame rate the arrow can keep stepping over the angle that it should stop at.</summary>
    const float LongestArrowWait = 4;

    public bool hasShotOverride;
    public BallFlightData? networkFlightData,
        networkRollData;
    public bool WAITING_NETWORK_SIM,
        PUTTING_SIM_RECEIVED;

    /// <summary>
    /// At most one release is pending; a newer one replaces it.
    /// </summary>
    Routine? mirroredRelease;

    public bool networkFlightDataReceived => networkFlightData is not null;
    public bool networkRollDataReceived => networkRollData is not null;

    public void ResetNetworkFlags()
    {
        // Stopped before the flags are cleared, or a release still waiting would see the wait end
        // and play its stroke.
        mirroredRelease?.Stop();
        hasShotOverride = WAITING_NETWORK_SIM = PUTTING_SIM_RECEIVED = false;
        networkFlightData = networkRollData = null;
        if (!X.i.isMultiplayer || aiControlled)
            return;
        Live(netPlayer)?.ResetAllStates();
        Live(netPlayer)?.ResetNetworkHelper();
    }

    public void OnNetworkShootingStart(bool receive)
    {
        // The start travels as a meter reading of 0, under the same state as the later readings.
        if (receive)
            OnStartShooting(networkOrAi: true);
        else
            OnNetworkShootingUpdate(0, receive: false);
    }

    public void OnNetworkShootingUpdate(float value, bool receive)
    {
        if (receive)
            GameUI.i.CheckAndSetShotPower(value);
        else
            Publish(NET_STATE.SHOOTING)?.shootingPower = value;
    }

    public void OnNetworkShootingFinish(float power, float angle, float rotOverride, Vector3 velOverride, bool receive)
    {
        if (receive)
        {
            MirrorSwing(power, angle, rotOverride);
            return;
        }
        if (Publish(NET_STATE.SHOOT, ending: NET_STATE.SHOOTING) is { } sender)
        {
            Log.Net($"Sending angle override: {angle}");
            (sender.shootingPower, sender.shootingAngle) = (power, angle);
            (sender.rotationOverride, sender.velocityOverride) = (rotOverride, velOverride);
        }
        // Outside the test for a sender, so a stroke counts without a room too; a received one has
        // already returned.
        DailyTaskCheckNormalShot(power);
    }

    public void OnNetworkPuttingStart(bool receive)
    {
        if (receive)
            gm.PuttingStartBallGuide(true);
        else
            OnNetworkPuttingUpdate(0, 0, receive: false);
    }

    public void OnNetworkPuttingUpdate(float power, float angle, bool receive)
    {
        if (receive)
            GameUI.i.CheckAndSetPuttPower(power, angle);
        else if (Publish(NET_STATE.PUTTING) is { } sender)
            (sender.puttingPower, sender.puttingAngle) = (power, angle);
    }

    public void OnNetworkPuttingDone(float power, float angle, float random, bool receive)
    {
        if (receive)
        {
            // A release of 0.05 is no stroke and has no path to wait for. A path that came before
            // the release must not be waited for either, as nothing later would lower the flag.
            WAITING_NETWORK_SIM = power >= LeastStroke && !PUTTING_SIM_RECEIVED;
            GameUI.i.CheckAndSetPuttPower(power, angle);
            ReleaseWhenReady(PuttOnceKnown(random));
            return;
        }
        if (Publish(NET_STATE.PUTT, ending: NET_STATE.PUTTING) is { } sender)
            (sender.puttingPower, sender.puttingAngle, sender.puttingRandom) = (power, angle, random);
        DailyTaskCheckPutt(power);
    }

    public void OnNetworkBallSimulationFinished(BallFlightData data, bool receive)
    {
        // The wait ends with the second of the two paths. If the flight comes first, the roll is
        // missing and the flag is true; the roll then finds the flight and sets it false. The
        // other order works the same way.
        if (!receive)
            SendFlight(data);
        else if (Accepts("ball"))
            (mainBall.flightData, networkFlightData, WAITING_NETWORK_SIM) = (data, data, !networkRollDataReceived);
    }

    public void OnNetworkBallRollSimulationFinished(BallFlightData data, bool receive)
    {
        if (!receive)
            SendRoll(data);
        else if (Accepts("roll"))
        {
            mainBall.TakeRoll(data);
            (networkRollData, WAITING_NETWORK_SIM) = (data, !networkFlightDataReceived);
        }
    }

    public void OnNetworkBallPuttSimulationFinished(BallFlightData data, bool receive)
    {
        // A putt has a single path, so this ends the wait at once. PUTTING_SIM_RECEIVED stays set
        // for a release that comes later.
        if (!receive)
            SendPutt(data);
        else if (Accepts("putt"))
            (mainBall.puttData, PUTTING_SIM_RECEIVED, WAITING_NETWORK_SIM) = (data, true, false);
    }

    /// <summary>A peer has no say in where the local player's ball goes.</summary>
    bool Accepts(string kindOfPath)
    {
        if (!isControlledLocally)
            Log.Net($"Player - {kindOfPath} simulation received");
        return !isControlledLocally;
    }

    void SendFlight(BallFlightData data) => Send(FlightEvent, Helpers.TrimFlightData, data);

    void SendRoll(BallFlightData data) => Send(RollEvent, Helpers.TrimRollData, data);

    void SendPutt(BallFlightData data) => Send(PuttEvent, Helpers.TrimPuttData, data);

    void Send(byte code, Func<BallFlightData, BallFlightData> thin, BallFlightData data)
    {
        // The path is thinned only if there is somewhere to send it.
        if (Sender is not null)
            NetEvents.RaiseEvent(code, thin(data));
    }

    void MirrorSwing(float power, float angle, float yaw)
    {
        ShowLongShotTarget(show: false, instant: true, TargetFadeTime, changeGuide: true);
        GameUI.i.CheckAndSetShotPower(power);
        // The shooter's heading is set inside this log call, so the assignment must survive if the
        // logging goes.
        Log.Net(Yaw = yaw);
        // Too weak to be a stroke: the release is passed on at once, with no path awaited and no
        // arrow to line up.
        if (power < LeastStroke)
        {
            GameUI.i.GameOnLongShootUp(true, angle);
            return;
        }
        // Raised before the routine starts, because the routine reads the flag.
        hasShotOverride = WAITING_NETWORK_SIM = true;
        ReleaseWhenReady(SwingOnceKnown(angle));
    }

    void ReleaseWhenReady(IEnumerator steps)
    {
        mirroredRelease?.Stop();
        mirroredRelease = StartRoutine(steps);
    }

    IEnumerator SwingOnceKnown(float angle)
    {
        if (!networkFlightDataReceived && !networkRollDataReceived)
            while (WAITING_NETWORK_SIM)
                yield return null;
        yield return Yield.EndOfFrame;
        // Counts game time in fixed steps, so with a step of 0.02 it gives up after about 200.
        for (var waited = 0f; waited < LongestArrowWait && !IsArrowArrivingAt(angle); waited += Time.FixedStep)
            yield return Yield.FixedStep;
        yield return Yield.FixedStep;
        // The loop ends with the arrow near the angle or out of time; this puts it exactly on the
        // shooter's angle before the release.
        shootingArrow.SetArrowRotation(angle);
        GameUI.i.GameOnLongShootUp(true, angle);
    }

    bool IsArrowArrivingAt(float angle)
    {
        // The sign is turned so that positive means the angle still lies ahead of the moving
        // arrow. A difference of 3 with the direction false is 3 ahead, and at a speed of 4 it is
        // under 5, so the arrow is arriving. With the direction true it is -3, already behind.
        // Exactly 0 does not count.
        var ahead =
            Maths.DeltaAngle(shootingArrow.GetArrowRotation(), angle) * (shootingArrow.GetArrowDirection() ? -1 : 1);
        return ahead > 0 && ahead < shootingArrow.GetArrowSpeed() + 1;
    }

    IEnumerator PuttOnceKnown(float random)
    {
        // A release too weak for a stroke left the flag false and falls straight through.
        while (WAITING_NETWORK_SIM)
            yield return null;
        yield return Yield.EndOfFrame;
        // The shooter's own `random` is passed on, so the watcher does not draw another.
        GameUI.i.GameOnPuttingBallUp(true, random);
    }
}
