using Veltrana.Contracts;
using Veltrana.Game.Backend;
using Veltrana.Game.Menu;
using Veltrana.Game.Opponents;
using Veltrana.Game.Shell;
using Veltrana.Game.Tournaments;
using Veltrana.Server.Scripts;

namespace Veltrana.Tools;

// Moves in a tournament.
public sealed partial class Player
{
    /// <summary>Taps through all that the guide has to say.</summary>
    public void HearGuideOut(TutorialMenuManager.TutorialProgress track) =>
        WaitFor(
            () => !TryTap("Continue") && PlayFabPlayerData.GetTutorialProgress(track) > 0,
            "the guide to finish",
            60
        );

    /// <summary>Presses Play on the stage, again if the first press only fetched the course.</summary>
    public void StartTournamentHole(Action? whileLoading = null)
    {
        WaitFor(
            () => !TryTap("PlayHole") && SceneController.i.matchmakingScreen.Node.ActiveInHierarchy,
            "the hole to be announced"
        );
        whileLoading?.Invoke();
        WaitFor(() => PhotonController.LocalPlayerState == PlayerState.G_PLAYING && IsMyTurn, "the tee", 90);
    }

    /// <summary>Has holes count as played, on the server and here, and shows the stage anew.</summary>
    public void SkipTournamentHoles(params int[] scores)
    {
        OnServer(c => c.WithHoleScores(scores));
        foreach (var score in scores)
            TournamentRules.CompleteHole(TournamentScreenManager.tourProg!, TournamentScreenManager.StageHoles, score);
        TournamentScreenManager.I.Set(hideScreen: false);
        Wait(0.5);
    }

    public void ClaimTournamentRewards()
    {
        Tap("ClaimAll");
        CollectRewards();
    }
}
