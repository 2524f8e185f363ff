/*
 * Carries a putt from the first touch to the stroke. Starting runs the preview on virtualBall and
 * opens a replay event; each drag step stores power and angle, sends and records them and turns
 * both balls; letting go fixes the random value. OnPutt then ends the preview and strikes: a
 * locally controlled golfer swings when the simulation reports its result, a remote one swings at
 * once with the data in mainBall.puttData.
 */
namespace Veltrana.Game.Golfer;

public sealed partial class PlayerController
{
    /// <summary>Degrees either way.</summary>
    public const float MostPuttAngle = 15;

    /// <summary>Given to <see cref="OnPuttingUp"/> for a putt whose random value is yet to be drawn.</summary>
    public const float DrawRandom = -1;

    public float angleOffsetPutt,
        puttingRandomValue;

    public void OnStartPutting()
    {
        Log.State("Putting start player");
        virtualBall.StartPuttingSimulation();
        BeginEvent<ReplayPutt>();
        OnNetworkPuttingStart(receive: false);
    }

    /// <param name="angle">Not a number while the drag has no length.</param>
    public void OnPuttingChangePowerAngle(float shootPower, float angle)
    {
        OnPuttingChangePowerOnlyVisual(shootPower);
        powerMultiplier = shootPower;
        // A drag without length has no direction and counts as straight. A drag of 20 degrees
        // becomes 15, and one of -40 becomes -15, and this clamped angle is what is sent and
        // recorded.
        angleOffsetPutt = float.IsNaN(angle) ? 0 : Maths.Clamp(angle, -MostPuttAngle, MostPuttAngle);
        OnNetworkPuttingUpdate(shootPower, angleOffsetPutt, receive: false);
        ActiveEvent?.RecordData(powerMultiplier, angleOffsetPutt);
        TurnBalls(angleOffsetPutt);
    }

    public void OnPuttingUp(float random)
    {
        // The draw comes before the sending and the recording, so both carry the value used and
        // not the marker.
        puttingRandomValue = random == DrawRandom ? Rng.Value : random;
        OnNetworkPuttingDone(powerMultiplier, angleOffsetPutt, puttingRandomValue, receive: false);
        ActiveEvent?.RecordData(puttingRandomValue);
        ActiveEvent?.StopRecording();
    }

    public void OnPutt()
    {
        mainBall.onPuttSimulationFinished.AddUnique(RecordPutt);
        (angleOffsetArrow, horizontalSpinOffset, isPutt) = (0, 0, true);
        ShowRating(LocalizationKeys.Nice);
        StopPutting();
        if (isControlledLocally)
        {
            // Subscribed before the simulation starts, so that its result cannot come too early
            // for the swing.
            mainBall.onPuttSimulationFinished.AddUnique(StrikePutt);
            mainBall.SimulateBallPutt(StraightenPreview);
        }
        else
        {
            mainBall.PuttBallWithDataOverride(StraightenPreview);
            ActuallyPutt();
        }
    }

    public void StopPutting() => virtualBall.StopPuttingSimulation();

    public void SetRemoteBallPuttData(BallFlightData? data) => mainBall.puttData = data;

    void StrikePutt(BallFlightData _) => ActuallyPutt();

    void StraightenPreview() => virtualBall.RotateVirtualBall(0);

    void TurnBalls(float yaw)
    {
        mainBall.RotateBall(yaw);
        virtualBall.RotateVirtualBall(yaw);
    }
}
