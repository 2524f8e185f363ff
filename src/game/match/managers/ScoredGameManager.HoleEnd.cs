namespace Veltrana.Game.Match;

// How a hole ends: with a result, or given up.
public abstract partial class ScoredGameManager
{
    /// <summary>The shots, and the shootout distance, of a player who did not finish.</summary>
    protected const int Unfinished = 99999;

    protected const float ResultFadeSeconds = 0.5f;

    protected static PlayerResultClient ResultOf(PlayerController golfer, bool shootout) =>
        new()
        {
            longestShot = golfer.GetLongestShotDistance(),
            perfectShots = golfer.GetPerfectShots(),
            holeDistance =
                shootout ? golfer.GetShootoutDistance()
                : golfer.ballsInHoleCount > 0 ? -1
                : 0,
            shots = golfer.shotsInNormalPlay,
            holed = golfer.ballsInHoleCount,
            holesInOne = golfer.holesInOneCount,
            shootoutTimeout = shootout && golfer.shootoutTimeout,
            shootoutWaterHazard = shootout && golfer.shootoutWaterHazard,
            shootoutOutOfBounds = shootout && golfer.shootoutOutOfBounds,
        };

    protected static PlayerResultClient AbsentPlayer() =>
        new()
        {
            longestShot = -1,
            perfectShots = -1,
            holeDistance = -1,
            shots = Unfinished,
            holed = -1,
            holesInOne = -1,
        };

    protected Task<GameResultServer> RequestResult() =>
        Insist<GameResultServer>(
            (onSuccess, onUndelivered, onRefused) =>
                PlayFabPlayerData.GetGameResult(levelResultLocal, onSuccess, onUndelivered, onRefused)
        );

    /// <summary>Stops the hole where it stands.</summary>
    protected void StopPlay()
    {
        Interrupt();
        _oneShotComplete = true;
        input.DisableInput();
        CurrentPlayerController.StopAiImmediately();
        CurrentPlayerController.StopEverythingImmediately();
        HideControls();
        StopScreen();
        flag.ReinsertFlagPole(time: 1, delay: 0);
    }

    protected static void StopScreen()
    {
        MatchScreen.StopTimer();
        MatchScreen.StopUiUpdateOnResult();
    }

    /// <summary>Takes the golfers off the course, and leaves the camera on the green.</summary>
    protected void ClearCourse()
    {
        p1Controller.ResetMyPositionAndDisable();
        p2Controller.ResetMyPositionAndDisable();
        // Through the last golfer's rig, which lowers its own cameras as it raises the green's.
        CurrentCameras.ChangeCameraCut(CAMERA.GREEN);
        currentPlayer = PlayerNum.NONE;
    }

    protected async Task GiveUp(Action? onConfirmed = null)
    {
        StopPlay();
        // A ball in the hole was spent with the shot that put it there.
        if (!p1Controller.IsHoled)
            p1Controller.UseBallAndTee();
        await Owned(GameForfeited());
        onConfirmed?.Invoke();
        await WaitFor(CurrentCameras.FadeOutCamera(ResultFadeSeconds));
        MatchScreen.ShowGameUI(false);
        ClearCourse();
        X.i.LoadMainMenuScene().Forget();
    }

    Task GameForfeited() =>
        Insist<bool>(
            (onSuccess, onUndelivered, onRefused) =>
                PlayFabPlayerData.ForfeitGame(() => onSuccess(true), onUndelivered, onRefused)
        );
}
