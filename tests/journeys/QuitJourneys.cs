/*
 * Plays one session to pin down when Escape leads to quitting. It presses the key over the
 * settings and on the store page, where the quit question may not show, then on the home page,
 * where it must. The request itself is raised by the QuitGame button, not by the key.
 */
using Veltrana.Engine;
using Veltrana.Game.Core;
using Veltrana.Game.Menu;
using Veltrana.Server.Scripts;
using Veltrana.Tools;

namespace Veltrana.Journeys;

[Trait("Speed", "slow")]
public sealed class QuitJourneys
{
    [Fact]
    public void The_back_key_on_the_home_page_asks_to_quit_and_elsewhere_only_closes_what_is_open() =>
        Journey.Play(new PlayerSetup { Account = c => c.SkipOnboarding().AtTour(1) }, player =>
        {
            player.WaitForMenu();
            player.ClosePopups();

            player.Tap("Settings");
            player.PressKey(Key.Escape);
            player.Wait(1);
            Assert.False(player.CanSee(LocalizationKeys.QuitTheGame));

            player.Tap("NavStore");
            player.Wait(1);
            player.PressKey(Key.Escape);
            player.Wait(1);
            Assert.False(player.CanSee(LocalizationKeys.QuitTheGame));

            player.Tap("NavHome");
            player.Wait(1);
            player.PressKey(Key.Escape);
            player.Sees(LocalizationKeys.QuitTheGame);
            // A second Escape takes the question back unanswered, so QuitRequested must still be
            // false before the question is raised again below.
            player.PressKey(Key.Escape);
            player.Wait(1);
            Assert.False(player.CanSee(LocalizationKeys.QuitTheGame));
            Assert.False(App.QuitRequested);

            player.PressKey(Key.Escape);
            player.Tap("QuitGame");
            Assert.True(App.QuitRequested);
        });
}
