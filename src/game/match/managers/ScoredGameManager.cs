namespace Veltrana.Game.Match;

/// <summary>A hole that counts, online or in a tournament: aimed freely, against the clock, and settled by the backend.</summary>
public abstract partial class ScoredGameManager : GameManager
{
    const int BackendRetries = 6;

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

    /// <summary>Sends a request until it succeeds. After the last retry the restart is offered, and the task never ends.</summary>
    protected static Task<T> Insist<T>(Action<Action<T>, Action> send)
    {
        var reply = new TaskCompletionSource<T>();
        Send(retries: 0);
        PhotonController.LocalPlayerState = PlayerState.G_FINISHED;
        return reply.Task;

        void Send(int retries) =>
            send(
                value =>
                {
                    Log.State("Result data received successfully");
                    reply.SetResult(value);
                },
                () =>
                {
                    if (retries < BackendRetries)
                    {
                        Send(retries + 1);
                        return;
                    }
                    Log.Error("Error getting result");
                    OfferRestart(LocalizationKeys.ServerError);
                }
            );
    }

    protected static void OfferRestart(string headerKey) =>
        SceneController.ShowRestartMessage(
            LocalizationManager.GetString(headerKey).Capitalize() + "!",
            LocalizationKeys.PleaseCheckYourNetworkAndRestartTheGame
        );
}
