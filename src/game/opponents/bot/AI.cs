/*
 * Plays one recorded shot per turn through coroutines. StartAiControl needs InitAI to have run; a
 * start that comes too early is remembered, and InitAI makes up for it. Replay picks the shot by
 * the player's gameShotNo, hands over its ball data, has BotPacing shorten its events and walks
 * through them in order. Gesture returns a wait or a nested routine for an event that takes time,
 * and Act carries out the others at once. The gesture routines send the last sample themselves,
 * because GestureTrack.Play stops short of it.
 */
using System.Collections;

namespace Veltrana.Game.Opponents;

/// <summary>The bot: it plays a recorded player's gestures through the operations that a human's touches reach.</summary>
public sealed class AI : Component
{
    /// <summary>
    /// IdleTurnSeconds is how long the bot waits before it times out on a shot that has no
    /// recording. The putt holds bound a random pause at full power before the release.
    /// </summary>
    const float IdleTurnSeconds = 5,
        ShortestPuttHold = 0.75f,
        LongestPuttHold = 1.5f;

    /// <summary>At a low frame rate the arrow can keep stepping over the recorded angle.</summary>
    const float LongestArrowWaitSeconds = 4;

    public PlayerController playerController = null!;
    public ReplayDataInternal replayData = null!;

    GameManager gm = null!;
    Routine? _replayRoutine;
    /// <summary>
    /// startsAfterInit remembers a start that was asked for before InitAI, which then clears it and
    /// starts the turn.
    /// </summary>
    bool AI_INITIALIZED,
        startsAfterInit;

    /// <summary>
    /// Shot numbers count from 1 and the list from 0. Past the end this falls back to the first
    /// shot, so the list must not be empty: with three recorded shots, shot 4 looks up index 3,
    /// finds nothing and gets index 0. Replay does not share this fallback and idles instead.
    /// </summary>
    public OneReplay CurrentReplay => Recorded(playerController.gameShotNo - 1) ?? replayData.replayData[0];

    /// <summary>The shot whose wind the local player gets.</summary>
    public OneReplay NextReplay => Recorded(playerController.gameShotNo) ?? replayData.replayData[0];

    /// <summary>
    /// Needs X.i.gm and X.i.replayData to be set already, since both are read here and kept.
    /// </summary>
    public void InitAI()
    {
        Log.AI("Initializing player AI");
        (gm, replayData, AI_INITIALIZED) = (X.i.gm, X.i.replayData!, true);
        Log.AI("Player AI initialized");
        if (!startsAfterInit)
            return;
        Log.AI("There was event after initialization, calling.");
        startsAfterInit = false;
        StartAiControl();
    }

    public void StartAiControl()
    {
        // Ends the routine of an earlier turn first, so that two replays do not drive the same
        // player at once.
        StopAiControl();
        if (AI_INITIALIZED)
        {
            _replayRoutine = Routine.Start(Replay(), this);
            return;
        }
        Log.Error("AI should be initialized, but it isn't!!");
        startsAfterInit = true;
    }

    public void StopAiControl() => _replayRoutine?.Stop();

    protected override void OnDisable()
    {
        if (AI_INITIALIZED)
            Log.AI("Player was disabled, AI paused");
    }

    protected override void OnEnable()
    {
        if (AI_INITIALIZED)
            Log.AI("Player was enabled, AI resumed");
    }

    /// <summary>
    /// A shootout has a single recording, which serves whatever the index. Otherwise an index
    /// outside the list gives null, and the caller chooses the fallback.
    /// </summary>
    OneReplay? Recorded(int index) =>
        X.i.IsShootout ? replayData.shootoutReplay : replayData.replayData.ElementAtOrDefault(index);

    IEnumerator Replay()
    {
        Log.AI("AI replay started");
        // With no recording for this shot, the bot waits five seconds and lets the turn time out.
        var shot = Recorded(playerController.gameShotNo - 1)
            ?? new(OneReplay.Singular) { events = [new ReplayDelay { delay = IdleTurnSeconds }, new ReplayTimeout()] };
        // The ball's recorded data goes to the controller before any event plays, so that it is
        // there when the stroke releases the ball.
        playerController.SetRemoteBallFlightData(shot.ballFlightData);
        playerController.SetRemoteBallRollData(shot.ballRollData);
        playerController.SetRemoteBallPuttData(shot.ballPuttData);
        // Changes the events' times in place, so it must come before the loop that reads them.
        BotPacing.Shorten(shot.events);
        foreach (var step in shot.events)
        {
            // The match can be torn down while a gesture plays, so the game manager is checked
            // again before each step.
            if (Live(gm) == null)
                yield break;
            // Null from Gesture means that the event takes no time of its own, and Act handles it.
            if (Gesture(step) is { } gesture)
                yield return gesture;
            else
                Act(step);
            yield return null;
        }
    }

    /// <summary>The playback of an event that takes time.</summary>
    object? Gesture(ReplayEvent step) =>
        step.eventType switch
        {
            REPLAY_TYPE.DELAY => Yield.Seconds(step.delay),
            REPLAY_TYPE.TARGET_M => Aim(GestureTrack.OfPoints(step)),
            REPLAY_TYPE.TERRAIN_M => step.newTerrainM
                ? Pan(GestureTrack.OfPoints(step))
                : PanByTouch(GestureTrack.OfPoints(step)),
            REPLAY_TYPE.ZOOM_ROT => GestureTrack
                .OfSeries(step)
                .Play(view => playerController.OnAiUpdateZoomRotateValue(view.X, view.Y)),
            REPLAY_TYPE.ACTION when step.action == UI_ACTION.SPIN_CHANGE => Spin(GestureTrack.OfPoints(step)),
            REPLAY_TYPE.POWER => Swing(GestureTrack.OfSeries(step, skipLast: 1), step.listFloat1![^1]),
            REPLAY_TYPE.PUTT => Putt(GestureTrack.OfSeries(step, skipLast: 1), step.random),
            _ => null,
        };

    void Act(ReplayEvent step)
    {
        // The first matching case wins: time-outs and emojis go by event type whatever their
        // action, the rest by action alone. An event that fits no case is passed over.
        switch (step.eventType, step.action)
        {
            case (REPLAY_TYPE.TIMEOUT, _):
                GameUI.i.TimeOutExternal();
                break;
            case (REPLAY_TYPE.EMOJI, _):
                OpponentEmotes.Play(step.arrayInt![0]);
                break;
            case (REPLAY_TYPE.TEXMOJI, _):
                OpponentEmotes.PlayText(step.arrayInt![0]);
                break;
            case (_, UI_ACTION.SWITCH_TO_SHOOT):
                gm.StartShooting();
                break;
            case (_, UI_ACTION.SWITCH_TO_AIM):
                gm.StartLongAim(shotStart: false);
                break;
            case (_, UI_ACTION.OPEN_SPIN_WINDOW or UI_ACTION.CLOSE_SPIN_WINDOW):
                GameUI.i.ExternalOnBallRotationShow(step.action == UI_ACTION.OPEN_SPIN_WINDOW);
                break;
            case (_, UI_ACTION.CLUB_SWAP):
                playerController.ChangeClubAI(step.arrayInt);
                break;
            case (_, UI_ACTION.PUTT_SWAP):
                playerController.ChangePutterAI(step.arrayInt);
                break;
            case (_, UI_ACTION.BALL_TEE_SWAP):
                playerController.ChangeBallAndTeeAi(step.arrayInt);
                break;
        }
    }

    IEnumerator Aim(GestureTrack track)
    {
        playerController.OnTargetClicked(track.First, network: false);
        yield return track.Play(point => playerController.OnTargetDrag(point, network: false, ai: true));
        // The release carries the last sample, which the drag above never reaches.
        playerController.OnTargetUp(track.Last, network: false, ai: true);
    }

    IEnumerator Pan(GestureTrack track)
    {
        playerController.OnNetworkTerrainDown(track.First, receive: true);
        yield return track.Play(point => playerController.OnNetworkTerrainDrag(point, receive: true));
        // Play ends before the last sample, so the pan is brought there by hand. The release
        // itself carries no movement, and the final call then pins the terrain to the recorded end
        // position.
        playerController.OnNetworkTerrainDrag(track.Last, receive: true);
        playerController.OnNetworkTerrainUp(Vector3.Zero, receive: true);
        playerController.OnNetworkFixTerrainPos(track.Last);
    }

    /// <summary>The older form of a pan holds the finger's positions, not the camera's.</summary>
    IEnumerator PanByTouch(GestureTrack track)
    {
        playerController.OnTerrainClicked(track.First, network: false);
        yield return track.Play(point => playerController.OnTerrainDrag(point, network: false));
        playerController.OnTerrainDrag(track.Last, network: false);
        playerController.OnTerrainUp(network: false);
    }

    IEnumerator Spin(GestureTrack track)
    {
        yield return track.Play(spin => playerController.OnNetworkSpinChange(spin.AsVector2(), receive: true));
        playerController.OnNetworkSpinFinish(track.Last.AsVector2(), receive: true);
    }

    /// <summary>
    /// The last value of listFloat1 is the release angle and not a power, so it comes apart from
    /// the track: 0.2, 0.6, 0.9, 12 gives three powers and a release at 12.
    /// </summary>
    IEnumerator Swing(GestureTrack track, float releaseAngle)
    {
        playerController.OnStartShooting(networkOrAi: true);
        yield return track.Play(power => GameUI.i.CheckAndSetShotPower(power.X));
        GameUI.i.CheckAndSetShotPower(track.Last.X);

        // Waits for the swinging arrow to reach the recorded angle, judged by the sign of what
        // remains. It stops when the arrow has just crossed the angle, or would cross it in the
        // next frame at its present speed: 9 and then 4 left predicts -1, so it releases now,
        // while 20 and then 14 predicts 8 and waits on.
        var before = Remaining();
        for (var waited = 0f; waited < LongestArrowWaitSeconds; waited += Time.Delta)
        {
            yield return null;
            var now = Remaining();
            var next = now + (now - before);
            if (before * now <= 0 || now * next <= 0)
                break;
            before = now;
        }
        // Passes on the recorded angle, not the arrow's, so the shot is released with it even when
        // the wait ran out.
        GameUI.i.GameOnLongShootUp(nonPlayer: true, releaseAngle);

        float Remaining() => Maths.DeltaAngle(playerController.shootingArrow.GetArrowRotation(), releaseAngle);
    }

    IEnumerator Putt(GestureTrack track, float random)
    {
        // A putt recorded on the green cannot be played from elsewhere; after the time-out the turn is the player's.
        if (!playerController.IsOnGreen)
        {
            GameUI.i.TimeOutExternal();
            yield break;
        }
        gm.PuttingStartBallGuide(nonPlayer: true);
        yield return track.Play(Show);
        // Holds the putt at its last sample for a random time, setting it again in every frame,
        // before letting go.
        for (var hold = Rng.Range(ShortestPuttHold, LongestPuttHold); hold > 0; hold -= Time.Delta)
        {
            Show(track.Last);
            yield return null;
        }
        GameUI.i.GameOnPuttingBallUp(nonPlayer: true, random);

        // X comes from the event's listFloat1 and Y from its listFloat2, or 0 where that has no
        // value.
        static void Show(Vector3 putt) => GameUI.i.CheckAndSetPuttPower(putt.X, putt.Y);
    }
}
