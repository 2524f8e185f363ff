namespace Veltrana.Game.Match;

// Both devices play every shot back, so each ends it on its own and then waits for the other.
public sealed partial class MultiplayerGameManager
{
    /// <summary>The first end reported for the present shot. It may be waiting for a connection to come back.</summary>
    ShotEnd? reportedEnd;

    /// <summary>The present shot's tee, ball and daily tasks have been counted.</summary>
    bool shotIsCounted;

    protected override void OneShotComplete(ShotEnd end)
    {
        if (phase != Phase.Turn)
            return;
        reportedEnd ??= end;
        var waitsForOpponent = !IsCurrentControlled && _opponentDisconnected && !OpponentFullyDisconnected;
        if (!waitsForOpponent && !_localPlayerDisconnected && !awaitsState)
            EndShot(reportedEnd.Value).Forget();
    }

    void ForgetShot() => (reportedEnd, shotIsCounted, controlsAreShown, _ballInHole) = (null, false, false, false);

    async Task EndShot(ShotEnd end)
    {
        // A time-out of the opponent can arrive while his turn is still being announced here.
        Interrupt();
        phase = Phase.Banner;
        RecordShot(end);
        end = JudgeByLie(end);
        var (golfer, other) = (CurrentPlayerController, SecondPlayerController);
        var endsHole = HoleRules.IsOver(_ballInHole, golfer.gameShotNo, other.IsHoled, other.gameShotNo, IsShootout);
        if (OpponentIsOut)
            SetResultDataForfeit();
        else if (endsHole)
            SetResultData();

        await OneShotCompleteFinish(end);
        await FadeOutCameraOnShotEnd();
        Log.Game("OnComplete one shot complete");
        PlaceBallForNextShot(end);
        if (endsHole || OpponentIsOut)
        {
            await FinishHole();
            return;
        }
        if (_ballInHole)
            Log.Game("Ball holed, second player continues");
        ChangeActivePlayer();
        await PreShootInitialization();
    }

    void RecordShot(ShotEnd end)
    {
        var golfer = CurrentPlayerController;
        golfer.ResetRoomTimer();
        golfer.RecordShotData(end.Flop, end.OutOfBounds, end.WaterHazard);
        if (shotIsCounted)
            return;
        shotIsCounted = true;
        golfer.DailyTaskCheckBallStop(end.WaterHazard);
        if (_ballInHole && golfer.isPutt)
            golfer.DailyTaskCheckPuttInHole();
        SpendEquipment(end);
    }

    void ChangeActivePlayer() => MakeCurrent(Other(currentPlayer));

    async Task FadeOutCameraOnShotEnd()
    {
        (phase, playersFinishedShot) = (Phase.ShotBarrier, false);
        localPlayer.PlayerFinishedShot();
        if (_opponentForfeited)
            Log.Game("Opponent forfeited, fade out camera on shot end continue");
        else if (IsCurrentControlled && _opponentDisconnected)
            Log.Game("Opponent disconnected, fade out camera on shot end continue");
        else
        {
            await WaitFor(() =>
                playersFinishedShot
                || OpponentIsOut
                || (_opponentDisconnected && (IsCurrentControlled || IsDecided))
                || (IsDecided && !Rooms.InRoom)
            );
            Log.Game("Fade out camera on shot end");
        }
        phase = Phase.Fade;
        await WaitFor(CurrentCameras.FadeOutCamera(ShotFadeSeconds));
    }
}
