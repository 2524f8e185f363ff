/*
 * Keeps the shot clock and passes connection events on to the network popup. In play the time used
 * is worked out from the round's start on the network clock, not summed up frame by frame, so a
 * pause in the display does not lengthen a turn. Losing a connection stops the clock before the
 * popup opens; a recovery starts it again and closes the popup. When time is up, RunOutOfTime
 * picks the consequence by who controls the golfer.
 */
namespace Veltrana.Game.Hud;

// The shot clock, and the connection troubles that stop it.
public partial class GameUI
{
    /// <summary>Seconds past the limit after which a recording that plays no shot counts as having given up.</summary>
    const float BotGrace = 5;

    public Action? _onTimeOut;

    bool CHECK_PLAYER_TIMER;

    /// <summary>Seconds used of the running shot clock.</summary>
    public double CurrentTimerTime { get; private set; }

    public void ShowPlayerTimer()
    {
        (CurrentTimerTime, CHECK_PLAYER_TIMER) = (0, true);
        objTimer.Show(X.i.timeoutTime, X.i.timeoutTime);
        // A new clock means that play goes on, so a problem popup still open is closed.
        if (networkProblemPopup.IsVisible)
            networkProblemPopup.OpponentReconnected();
    }

    /// <summary>
    /// In a tutorial the clock is left exactly as it is, running or not.
    /// </summary>
    public void HidePlayerTimer()
    {
        if (X.i.isTutorial)
            return;
        StopTimer();
        objTimer.Clear();
    }

    /// <summary>
    /// Leaves the time used and the picture of the clock as they are; HidePlayerTimer also clears
    /// the picture.
    /// </summary>
    public void StopTimer() => CHECK_PLAYER_TIMER = false;

    public void TimeOutExternal() => Callbacks.Run(_onTimeOut);

    public void OpponentDisconnected()
    {
        Log.Net("Showing opponent disconnect popup");
        StopTimer();
        networkProblemPopup.PrepareAndShowOpponentProblem();
    }

    public void OpponentDisconnectTimeout() => networkProblemPopup.KillOpponentDisconnectTimeCheck();

    public void OpponentStartedReconnect() => networkProblemPopup.OpponentJoinedRoom();

    public void OpponentReconnected()
    {
        CHECK_PLAYER_TIMER = true;
        // Updates at once, so the time that passed during the break shows immediately and may
        // already end the turn.
        UpdatePlayerTimer();
        networkProblemPopup.OpponentReconnected();
    }

    public void LocalPlayerDisconnected()
    {
        StopTimer();
        networkProblemPopup.PrepareAndShowYourConnectionLoss();
    }

    public void LocalPlayerReconnected() => networkProblemPopup.YouReconnected();

    public void LocalPlayerDidntReconnectInTime() => networkProblemPopup.YourReconnectingFailed();

    public void RoomClosed(string reason)
    {
        StopTimer();
        networkProblemPopup.ShowRoomClosed(reason);
    }

    public void LocalPlayerFinishedReconnecting(bool silent)
    {
        // A silent finish changes nothing here: the clock flag and the popup keep their state.
        if (silent)
            return;
        CHECK_PLAYER_TIMER = true;
        networkProblemPopup.YouFullyReconnected();
        if (X.i.vibrationsEnabled)
            Device.Vibrate(milliseconds: 100, amplitude: 128);
    }

    public void LocalPlayerFinishedReconnectingOnTransition() => networkProblemPopup.YouFullyReconnected();

    void UpdatePlayerTimer()
    {
        if (
            X.i is not { } context
            || (context.isMultiplayer && PhotonController.LocalPlayerState != PlayerState.G_PLAYING)
        )
            return;
        // A start of -1 counts as no time used. With a limit of 30, a start at 100 and the network
        // clock at 112, 12 seconds are used and 18 are left.
        CurrentTimerTime = context.RoundStartTime == -1 ? 0 : Online.Rooms.NetworkTime - context.RoundStartTime;
        var left = context.timeoutTime - (float)CurrentTimerTime;
        objTimer.Show(left, context.timeoutTime);
        if (left <= 0 && Live(gm)?.CurrentPlayerController is not null)
            RunOutOfTime(secondsOver: -left);
    }

    // A live opponent's time-out is for the opponent's device to declare.
    void RunOutOfTime(float secondsOver)
    {
        // A local golfer with CHECK_SHOT_BUFFER set plays the shot instead of losing the turn;
        // without it the time-out is raised. A computer golfer gets 5 more seconds: at 3 over
        // nothing happens, at 5 he forfeits.
        if (Golfer.isControlledLocally && CHECK_SHOT_BUFFER)
            GameOnLongShootFromButton();
        else if (Golfer.isControlledLocally)
        {
            HidePlayerTimer();
            TimeOutExternal();
        }
        else if (Golfer.aiControlled && secondsOver >= BotGrace)
        {
            HidePlayerTimer();
            gm.OpponentForfeitedExternal();
        }
    }
}
