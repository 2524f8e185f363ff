/*
 * Photographs the daily tasks and gifts of a prepared account, by tapping through the window and,
 * near the end, by changing the server's data. Shoot leaves open what it tapped, while Glance goes
 * back afterwards, so the choice between them decides where the next tap lands. The collection
 * comes last, in a window built here and filled from the server's rules.
 */
using Veltrana.Contracts;
using Veltrana.Engine.Widgets;
using Veltrana.Game.Menu;
using Veltrana.Game.Rewards;
using Veltrana.Server.Scripts;

namespace Veltrana.Tools;

static class DailyShots
{
    [Shots("daily")]
    static void Take(string folder, Arguments arguments)
    {
        using var player = new Player(
            PlayerSetup.ForShots(folder, arguments) with
            {
                Account = c =>
                    c.SkipOnboarding()
                        .AtTour(3)
                        .WithMoney(12450, 320)
                        .WithTask(0, DailyTaskKind.WinMatches, 3)
                        .WithTask(1, DailyTaskKind.CollectCoins, 40)
                        .Credit(GameGlobals.VirtualCurrency.TP, 17),
            }
        );
        player.WaitForMenu();
        player.ClosePopups();
        player.Photograph("daily-button");
        Shoot("DailyTasks", "daily");
        Shoot("Gift0", "daily-gift", 1.1);
        player.Wait(2);
        Glance("ChangeTask1", "daily-replace");
        Shoot("ClaimTask0", "daily-bag-ready", 4);
        Glance("TaskBagInfo", "daily-bag-contents");
        Glance("BuyNextTask0", "daily-buy-next");
        // The date is changed on the server only, so the gifts are reloaded before the picture is
        // taken.
        player.OnServer(c => DailyGifts.Of(c).waitingStartedDate = (int)c.UnixNow);
        player.Stage();
        DailyGiftManager.I.ReloadGifts();
        player.Wait(1);
        player.Photograph("daily-cycle-over");
        player.Back();
        ShootCollection(player);

        // For what opens on top of the daily window and has to be gone before the next button is
        // tapped.
        void Glance(string button, string name)
        {
            Shoot(button, name);
            player.Back();
        }

        void Shoot(string button, string name, double seconds = 0.8)
        {
            player.Tap(button);
            player.Wait(seconds);
            player.Photograph(name);
        }
    }

    static void ShootCollection(Player player)
    {
        // Filled in by the callback on the next line. The loop below counts on that having run by
        // the time OnServer returns.
        DailyCollectionReward[] rewards = [];
        player.OnServer(c => rewards = c.Economy.Part<DailyTables>().Rules.collection);
        player.Stage();
        var collection = UIManager.I.windowsCvs.Add(new DailyCollectionWindow());
        // The window needs a card for each reward, and a light for each from the third on.
        foreach (var (index, reward) in rewards.Index())
        {
            collection.cards[index].Set(reward);
            // Leaves the lights of the first two cards as they are and dims those from the third
            // on.
            if (index > 1)
                collection.lights[index].SetLowIntensity();
        }
        collection.window.Open();
        // The menu button is put into the same window so that one picture shows both.
        collection.Add(Ui.Stack(new DailyCollectionMenuButton()).At(Anchor.BottomRight, 0, 200).Size(400, 112));
        player.Wait(1);
        player.Photograph("daily-collection");
    }
}
