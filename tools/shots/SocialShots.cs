/*
 * Makes one long visit to the social side of the game: the rating window, the leaderboard, the
 * profile, the settings and the choice between two accounts. It is a single walk with one player,
 * so each step needs the page or window that the one before left open. Signing in comes last,
 * because the friends and profile pictures show a player with no linked account.
 */
using Veltrana.Contracts;
using Veltrana.Game.Core;
using Veltrana.Game.Menu;
using Veltrana.Server.Scripts;

namespace Veltrana.Tools;

static class SocialShots
{
    [Shots("social")]
    static void Take(string folder, Arguments arguments)
    {
        using var player = new Player(
            PlayerSetup.ForShots(folder, arguments) with
            {
                Account = c =>
                {
                    c.SkipOnboarding().AtTour(2);
                    (c.Player[GameGlobals.Statistic.WeeklyWins], c.Player[GameGlobals.Statistic.WinStreak]) = (645, 1);
                },
            }
        );
        player.WaitForMenu();
        // Clears what lies over the rating window but leaves that window open for its picture;
        // ClosePopups then closes it too.
        player.CloseWhatCovers(LocalizationKeys.RateUs);
        player.Photograph("social-rate-us");
        player.ClosePopups();
        // The rivals have to exist before the leaderboard page is opened below.
        player.AddRivals(40, top: 900);

        player.OpenPage(NavigationPanel.LeaderboardPage);
        player.Wait(3);
        player.Photograph("social-weekly");
        player.ScrollTo("OwnRow");
        player.Photograph("social-weekly-gap");
        player.PhotographWindow("PlayerRow", "social-other-profile");
        player.PhotographAfter(LocalizationKeys.LeaderboardTab3Text, "social-friends-unlinked");

        player.OpenPage(NavigationPanel.MainPage);
        player.PhotographAfter("Profile", "social-profile");
        player.PhotographWindow("EditName", "social-name");
        player.PhotographWindow("EditPicture", "social-picture");
        player.Tap("Close");
        player.PhotographAfter("Settings", "settings");
        player.PhotographWindow("Language", "settings-language");
        player.PhotographWindow(LocalizationKeys.HelpAndSupport, "settings-support");
        player.PhotographWindow(LocalizationKeys.Privacy, "settings-privacy");
        player.PhotographWindow(LocalizationKeys.About, "settings-about");
        player.PhotographWindow("Facebook", "account-facebook");

        // The second account is linked to the Google name before the player signs in with it. The
        // sign-in then meets an account that already exists, which brings up the choice between
        // the two.
        player.AddAccount("Robin", c => c.AtTour(5)).LinkTo(player, SocialProvider.Google, "robin");
        player.Tap("Google");
        player.SignInAs("robin");
        player.Wait(2);
        player.Photograph("account-choice");
        player.PhotographAfter("Recover", "account-recover");
    }
}
