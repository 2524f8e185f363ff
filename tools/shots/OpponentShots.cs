using Veltrana.Contracts;
using Veltrana.Game.Core;
using Veltrana.Game.Match;
using Veltrana.Game.Opponents;
using Veltrana.Game.Shell;
using Veltrana.Server.Scripts;

namespace Veltrana.Tools;

/// <summary>A recorded opponent, from being found to the putt.</summary>
static class OpponentShots
{
    [Shots("opponents")]
    static void Take(string folder, Arguments arguments)
    {
        using var player = new Player(
            PlayerSetup.ForShots(folder, arguments) with
            {
                Account = account => account.SkipOnboarding().AtTour(1),
            }
        );
        player.GetReadyToPlay();
        player.Tap("Play");
        player.WaitFor(() => PhotonController.LocalPlayerState == PlayerState.LOADING, "an opponent");
        // The hole's tee, wind and green fade in once the scorecard has opened, and the reel of portraits stops.
        player.Wait(2.5);
        player.Photograph("opponent-found");
        player.WaitForHoleToStart();

        Photograph(GameState.LONG_SHOT_AIM, after: 5, "opponent-aims");
        Photograph(GameState.LONG_SHOT, after: 2, "opponent-swings");
        Photograph(GameState.PUTTING, after: 4, "opponent-putts");
        player.Watch(() => Player.HasResult, "the result", 600);
        // The card fills in row by row; it is whole once its total is named.
        player.Sees(LocalizationKeys.Total, patience: 60);
        player.Wait(2);
        player.Photograph("opponent-wins");

        void Photograph(GameState state, double after, string name)
        {
            player.Watch(() => !GameManager.I.IsCurrentControlled && GameManager.I.gameState == state, name, 600);
            player.Wait(after);
            player.Photograph(name);
        }
    }
}
