namespace Veltrana.Game.Match;

/// <summary>A hole that counts, online or in a tournament: aimed freely, against the clock, and settled by the backend.</summary>
public abstract partial class ScoredGameManager : GameManager
{
    /// <summary>The pause before each of the six tries again, growing so that a server on its way back can breathe.</summary>
    static readonly float[] RetryPauseSeconds = [0.5f, 1, 2, 4, 8, 16];

    CancellationTokenSource course = new();

    protected static void StartAmbience()
    {
        var ambience = X.i.tourNum switch
        {
            3 => AMB.ISLANDS,
            5 or 8 => AMB.DESERT,
            6 => AMB.WINDY,
            <= 8 => AMB.FOREST,
            _ => AMB.NONE,
        };
        if (ambience != AMB.NONE)
            AM.i.PlayAmbientSound(ambience, play: true);
    }

    protected override void SetupLevelData()
    {
        remoteLevelData = PlayFabGameData.GetLevelInfo(levelId)!;
        base.SetupLevelData();
    }

    protected void ListenToBall(PlayerController golfer, Action<bool, bool, bool> onCamChange) =>
        golfer.mainBall.SetupExternalEvents(
            OnBallStop,
            onCamChange,
            WaterHazardFromSimulation,
            OutOfBounds,
            BallSlowDownEnter,
            BallSlowDownExit
        );

    protected void ListenToLevel()
    {
        var level = GameObjectFinder.i;
        level.holeTrigger.enterEvent.Set(BallInHole);
        foreach (var water in level.waterTriggers)
            water.enterEvent.Set(WaterHazardFromCollision);
        MatchScreen._onTimeOut = OutOfTime;
    }

    /// <summary>Abandons the turn or ending that is being shown, at whichever of the waits below it stands.</summary>
    protected void Interrupt()
    {
        using var abandoned = course;
        course = new();
        abandoned.Cancel();
    }

    protected Task Pause(float seconds) => Delay(seconds, course.Token);

    protected Task WaitFor(Func<bool> condition) => condition() ? Task.CompletedTask : Until(condition, course.Token);

    protected Task WaitFor(Tween tween) => WaitFor(() => tween.IsComplete || !tween.IsActive);

    protected Task WaitFor(Task shown) => WaitFor(() => shown.IsCompleted);

    /// <summary>
    /// Sends a request until it succeeds, pausing longer before each try again. When every try has failed, or the
    /// server refused, the player chooses: try again, or back to the menu, where a result that was not answered waits
    /// on the device to be sent first at the next chance. Until then the task does not end.
    /// </summary>
    /// <param name="send">Sends once, and calls back with the reply, with no reply, or with a refusal.</param>
    protected Task<T> Insist<T>(Action<Action<T>, Action, Action> send)
    {
        var reply = new TaskCompletionSource<T>();
        Send(tries: 0);
        PhotonController.LocalPlayerState = PlayerState.G_FINISHED;
        return reply.Task;

        void Send(int tries) =>
            send(
                value =>
                {
                    Log.State("Result data received successfully");
                    reply.TrySetResult(value);
                },
                () => Undelivered(tries).Forget(),
                // The refusal is on the screen already; however it is closed, the menu comes next.
                () => MessageWindow.I.ThenOnClose(BackToMenu)
            );

        async Task Undelivered(int tries)
        {
            if (tries < RetryPauseSeconds.Length)
            {
                await Wait.Seconds(RetryPauseSeconds[tries], owner: this);
                Send(tries + 1);
                return;
            }
            Log.Error("Error getting result");
            MessageWindow.I.Ask(
                LocalizationManager.GetString(LocalizationKeys.ServerError).Capitalize() + "!",
                LocalizationManager.GetString(LocalizationKeys.UnableToConnectToServerTryAgain),
                LocalizationManager.GetString(LocalizationKeys.TryAgain).Capitalize(),
                () => Send(tries: 0),
                LocalizationManager.GetString(LocalizationKeys.Menu).Capitalize(),
                BackToMenu
            );
        }
    }

    /// <summary>
    /// The server settled the duel from the opponent's report, which it had first and which this one contradicts: the
    /// player is told how it counts for him, in place of a result screen that would say otherwise, and goes back.
    /// </summary>
    protected void ShowOverruled(GameResultServer overruled)
    {
        var (header, text) = overruled switch
        {
            { verdict: ReportVerdict.Lost } => (LocalizationKeys.MatchLost, LocalizationKeys.MatchLostToFinishedHole),
            { serviceLost: true } => (LocalizationKeys.MatchNotCounted, LocalizationKeys.MatchNotCountedServiceLost),
            _ => (LocalizationKeys.MatchNotCounted, LocalizationKeys.MatchNotCountedText),
        };
        Log.Game($"The server settled the match from the opponent's report: {overruled.verdict}");
        MessageWindow.I.Show(
            LocalizationManager.GetString(header),
            LocalizationManager.GetString(text),
            LocalizationManager.GetString(LocalizationKeys.Menu).Capitalize()
        );
        MessageWindow.I.ThenOnClose(BackToMenu);
    }

    /// <summary>Leaves a match whose ending the server has not taken, without waiting for it.</summary>
    void BackToMenu()
    {
        Interrupt();
        MatchScreen.ShowGameUI(false);
        ClearCourse();
        X.i.LoadMainMenuScene().Forget();
    }

    protected static void OfferRestart(string headerKey) =>
        SceneController.ShowRestartMessage(
            LocalizationManager.GetString(headerKey).Capitalize() + "!",
            LocalizationKeys.PleaseCheckYourNetworkAndRestartTheGame
        );
}
