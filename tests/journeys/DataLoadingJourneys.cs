/*
 * Plays a launch whose stored game state cannot be read, then removes that state on the server and
 * retries from the error's button until the initial data has loaded.
 */
using Veltrana.Contracts;
using Veltrana.Game.Backend;
using Veltrana.Game.Core;
using Veltrana.Server.Scripts;
using Veltrana.Tools;

namespace Veltrana.Journeys;

[Trait("Speed", "slow")]
public sealed class DataLoadingJourneys
{
    [Fact]
    public void When_a_loader_fails_the_errors_button_starts_the_game_again() =>
        Journey.Play(
            new PlayerSetup
            {
                Account = c => c.SkipOnboarding().Player.SetData(PlayerDataKeys.GameState, "unreadable"),
            },
            player =>
            {
                var isLoaded = false;
                PlayFabDataManager.OnInitialDataLoaded.Add(() => isLoaded = true);
                player.Sees(LocalizationKeys.ServerError);
                // Must come before the tap, since the retry would otherwise load the same
                // unreadable value again.
                player.OnServer(c => c.Player.RemoveData(PlayerDataKeys.GameState));
                player.Tap(LocalizationKeys.TryAgain);
                player.WaitFor(() => isLoaded, "the player's data");
            }
        );
}
