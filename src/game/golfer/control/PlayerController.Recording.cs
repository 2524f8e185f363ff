/*
 * Builds the replay of a hole as a list of shots, each with its wind, gear, simulated flights and
 * a chain of events. StartRecordingHole makes the container and StartRecordingShot adds a shot to
 * it; from then on BeginEvent closes the running event before it opens the next, so one event at a
 * time takes data. Callers reach the shot and the event through RecordedShot and ActiveEvent,
 * which are null while recordShot is off, so their calls fall away without a check of their own.
 */
namespace Veltrana.Game.Golfer;

// The local player's hole is recorded gesture by gesture, to become somebody's opponent later.
public sealed partial class PlayerController
{
    public bool recordShot;
    public ReplayDataInternal? replayData;

    /// <summary>Whether the view was zoomed, and turned, since its last sample.</summary>
    readonly bool[] _recordZoomRotateCheck = new bool[2];
    OneReplay? _activeReplay;
    ReplayEvent? _activeReplayEvent;

    OneReplay? RecordedShot => recordShot ? _activeReplay : null;
    ReplayEvent? ActiveEvent => recordShot ? _activeReplayEvent : null;

    public void PlayedEmoji(int id) => RecordAside<ReplayEmoji>(id);

    public void PlayTexmoji(int id) => RecordAside<ReplayTexmoji>(id);

    void StartRecordingHole()
    {
        (_activeReplay, _activeReplayEvent) = (null, null);
        // The old shot and event are dropped before this check, so nothing from the last hole can
        // take new data.
        if (!KeepsRecording())
            return;
        // A shootout adds to the recording of the hole before it, so the container is kept and
        // only marked.
        if (X.i.IsShootout)
        {
            replayData?.hasShootout = true;
            replayData?.shootoutLevel = SceneController.loadedLevel;
            return;
        }
        replayData = new()
        {
            strClubBag = [.. playerBag.Names],
            intBallBasket = [.. playerBasket.ActiveIds],
            lvlName = SceneController.loadedLevel,
        };
    }

    void StartRecordingShot()
    {
        if (!KeepsRecording() || replayData is null)
            return;
        // The index is read before the shot is added: the first shot gets 0, the second 1. A
        // shootout shot stands outside the list and gets -1.
        _activeReplay = new OneReplay(X.i.IsShootout ? -1 : replayData.replayData.Count)
        {
            windSpeed = windSpeedGlobal,
            windAngle = windAngleGlobal,
            windPreset = windPreset_AI,
            startingBall = playerBasket.ActiveBall.id,
            startingTee = playerBasket.ActiveTee.id,
        };
        if (X.i.IsShootout)
            replayData.shootoutReplay = _activeReplay;
        else
            replayData.replayData.Add(_activeReplay);
        BeginEvent<ReplayEvent>();
    }

    /// <summary>A recording has room for one shootout. A second one drops it.</summary>
    bool KeepsRecording()
    {
        if (recordShot && X.i is { IsShootout: true, ShootoutCounter: > 1 })
            (recordShot, replayData, _activeReplay, _activeReplayEvent) = (false, null, null, null);
        return recordShot;
    }

    /// <summary>Ends the running event and starts another. Null when nothing is being recorded.</summary>
    ReplayEvent? BeginEvent<T>()
        where T : ReplayEvent, new()
    {
        if (RecordedShot is not { } shot)
            return null;
        if (_activeReplayEvent is { IsRecording: true })
            _activeReplayEvent.StopRecording();
        return _activeReplayEvent = shot.LogReplayEvent(new T());
    }

    /// <summary>
    /// Goes on with the current event if it is already a T, and otherwise closes it and starts one.
    /// </summary>
    ReplayEvent? ContinueEvent<T>()
        where T : ReplayEvent, new() => ActiveEvent as T ?? BeginEvent<T>();

    ReplayEvent? RecordAction(UI_ACTION action)
    {
        var recorded = BeginEvent<ReplayAction>();
        recorded?.RecordData(action);
        return recorded;
    }

    /// <summary>
    /// An emoji sent during a gesture ends that gesture's event, because BeginEvent stops whatever
    /// is running.
    /// </summary>
    void RecordAside<T>(int id)
        where T : ReplayEvent, new() => BeginEvent<T>()?.RecordData(id);

    void RecordView() => (ActiveEvent as ReplayZoomRotate)?.RecordData(freeCamZoomRot.Height, freeCamZoomRot.Rotation);

    void RecordViewStep(bool isZoom)
    {
        if (ActiveEvent is not ReplayZoomRotate { IsRecording: true })
            return;
        // A sample is taken once both halves have reported since the last one. Zoom, zoom, rotate
        // gives one sample, at the rotate, and then both marks are cleared.
        _recordZoomRotateCheck[isZoom ? 0 : 1] = true;
        if (_recordZoomRotateCheck is not [true, true])
            return;
        Log.State($"Shot recorded from {(isZoom ? "Zoom" : "Rotate")}!");
        Array.Clear(_recordZoomRotateCheck);
        RecordView();
    }

    void RecordRelease()
    {
        // The final arrow angle has to go in before the event is stopped. The flight and the roll
        // come later from the simulation and belong to the shot, not to this event.
        ActiveEvent?.RecordData(shootingArrow.GetArrowRotation());
        ActiveEvent?.StopRecording();
        mainBall.onLaunchSimulationFinished.AddUnique(RecordFlight);
        mainBall.onRollSimulationFinished.AddUnique(RecordRoll);
    }

    void RecordFlight(BallFlightData data) => RecordedShot?.ballFlightData = new(data);

    void RecordRoll(BallFlightData data) => RecordedShot?.ballRollData = new(data);

    void RecordPutt(BallFlightData data) => RecordedShot?.ballPuttData = new(data);
}
