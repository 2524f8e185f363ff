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
        player.Wait(0.6);
        player.Photograph("splash");
        player.WaitForMenu();
        player.Wait(2);
        player.ClosePopups();
        for (var page = NavigationPanel.StorePage; page <= NavigationPanel.LeaderboardPage; page++)
        {
            player.OpenPage(page);
            if (page == NavigationPanel.CustomisationPage)
                player.FollowOutfitGuide();
            player.Photograph($"menu-page-{page}");
        }
    }
}
