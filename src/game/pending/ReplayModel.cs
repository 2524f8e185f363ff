/*
 * Models a recorded match. ReplayDataInternal holds the setup and a list of OneReplay, each with
 * its wind, starting ball and tee, and flight data. Events logged to a OneReplay carry a UI_ACTION
 * and take values through the RecordData overloads until recording stops.
 */
namespace Veltrana.Game.Opponents;

public enum UI_ACTION
{
    NONE,
    SWITCH_TO_SHOOT,
    SWITCH_TO_AIM,
    OPEN_SPIN_WINDOW,
    CLOSE_SPIN_WINDOW,
    SPIN_CHANGE,
    CLUB_SWAP,
    PUTT_SWAP,
    BALL_TEE_SWAP,
}

public sealed class ReplayDataInternal
{
    public string[]? strClubBag,
        playerItems;
    public int[]? intBallBasket;
    public string? lvlName,
        shootoutLevel;
    public bool hasShootout;
    public List<OneReplay> replayData = [];
    /// <summary>
    /// Kept apart from replayData, so looping over that list does not reach the shootout.
    /// </summary>
    public OneReplay? shootoutReplay;
}

public sealed class OneReplay
{
    public OneReplay(int index) { }

    public float windSpeed,
        windAngle;
    public int windPreset,
        startingBall,
        startingTee;
    public BallFlightData? ballFlightData,
        ballRollData,
        ballPuttData;

    /// <summary>
    /// Returns the same event it was given, typed as the base class, so a caller can create, log
    /// and keep it in one expression.
    /// </summary>
    public ReplayEvent LogReplayEvent(ReplayEvent e) => e;
}

public class ReplayEvent
{
    public UI_ACTION action;
    public bool IsRecording => false;

    public void RecordData(Vector3 v) { }

    public void RecordData(Vector2 v) { }

    public void RecordData(float v) { }

    /// <summary>
    /// Two floats and a Vector2 choose different overloads, so keep the recorded form consistent.
    /// </summary>
    public void RecordData(float a, float b) { }

    public void RecordData(UI_ACTION v) { }

    public void RecordData(int[] v) { }

    public void RecordData(int v) { }

    public void StopRecording() { }
}

/// <summary>
/// The event kinds add no members; they differ from ReplayEvent only by type, which a type test can
/// tell apart.
/// </summary>
public sealed class ReplayAction : ReplayEvent;

public sealed class ReplayTargetMove : ReplayEvent;

public sealed class ReplayTerrainMove : ReplayEvent;

public sealed class ReplayZoomRotate : ReplayEvent;

public sealed class ReplayShoot : ReplayEvent;

public sealed class ReplayPutt : ReplayEvent;

public sealed class ReplayEmoji : ReplayEvent;

public sealed class ReplayTexmoji : ReplayEvent;
