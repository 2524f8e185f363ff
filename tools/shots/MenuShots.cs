/*
 * Photographs the splash, the pages of the main menu, and the windows that open by themselves when
 * the menu starts. Both commands work on a fresh Player whose account decides what appears.
 */
using Veltrana.Game.Menu;
using Veltrana.Server.Scripts;

namespace Veltrana.Tools;

static class MenuShots
{
    [Shots("menu")]
    static void Take(string folder, Arguments arguments)
    {
        var tour = arguments.Number("tour", 4);
        using var player = new Player(
            PlayerSetup.ForShots(folder, arguments) with
            {
                Account = c =>
                    c.SkipOnboarding()
                        .AtTour(tour)
                        .WithMoney(12450, 320)
                        .WithBag("bag_standard")
                        .WithBag("bag_advanced", 6000)
                        .WithBag("bag_epic", 0),
            }
        );
        // The splash has to be caught before WaitForMenu, which returns only once the menu has
        // taken over.
        player.Wait(0.6);
        player.Photograph("splash");
        player.WaitForMenu();
        player.Wait(2);
        player.ClosePopups();
        // Counting from the store to the leaderboard, both included, relies on the page values
        // being consecutive. A page placed between them is picked up without a change here.
        for (var page = NavigationPanel.StorePage; page <= NavigationPanel.LeaderboardPage; page++)
        {
            player.OpenPage(page);
            // The outfit guide is followed to its end first, so that it does not stand in the way
            // of this page's picture.
            if (page == NavigationPanel.CustomisationPage)
                player.FollowOutfitGuide();
            player.Photograph($"menu-page-{page}");
        }
    }

    /// <summary>Windows that fall due together at a menu's start open one after another, each when the last is closed.</summary>
    [Shots("windows-in-turn")]
    static void TakeWindowsInTurn(string folder, Arguments arguments)
    {
        // Setting the Secure step back to 0 makes its window due again, which gives the second
        // picture its subject.
        using var player = new Player(
            PlayerSetup.ForShots(folder, arguments) with
            {
                Account = c =>
                    c.SkipOnboarding().AtTour(1).Player.Profile.tutorialProgress[
                        (int)TutorialMenuManager.TutorialProgress.Secure
                    ] = 0,
            }
        );
        player.WaitForSplashToLift();
        player.Sees(Game.Core.LocalizationKeys.WelcomeOffer);
        player.Wait(1);
        player.Photograph("windows-in-turn-1-offer");
        player.Tap("Close");
        player.Sees(Game.Core.LocalizationKeys.ConnectToFacebook);
        player.Wait(1);
        player.Photograph("windows-in-turn-2-secure");
        player.Tap("Later");
        player.Wait(1.5);
        player.Photograph("windows-in-turn-3-name");
    }
}
