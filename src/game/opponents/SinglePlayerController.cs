namespace Veltrana.Game.Opponents;

/// <summary>Starts a tournament hole, which is played alone on the level that the server picks.</summary>
public sealed class SinglePlayerController : Component
{
    public void TournamentMatchmakingStart()
    {
        X.i.ResetVariables();
        (X.i.isTournament, X.i.mpState) = (true, MultiplayerState.SINGLEPLAYER);
        X.i.SetLocalPlayer(PlayerNum.FIRST);
        X.i.playFabTour = PlayFabPlayerData.GetPlayerTour();
        X.i.StrNameP1 = PlayFabPlayerData.AccountInfo.DisplayName;
        PlayFabPlayerData.StartGame(
            new GameStateServer { tournamentGame = true },
            game => Load(LevelRotation.GetLevel(game.levelID)),
            GoBack
        );
    }

    protected override void OnWake() => SceneController.onTournamentMatchmakingStart.Add(TournamentMatchmakingStart);

    /// <summary>No hole will come, and behind the search there may be only the last hole's spent result.</summary>
    static void GoBack()
    {
        SceneController.i.matchmakingScreen.SetActive(false);
        if (!SceneController.i.isInMenu)
            X.i.LoadMainMenuScene().Forget();
    }

    static void Load(string level) =>
        SceneController.i.matchmakingScreen.SetNextLevelData(level, () =>
            SceneController.i.LoadLevelAsync(level, isBot: false)
        );
}
