/*
 * Photographs bags and the cards that come out of them. TakeBags goes the way a player would, from
 * the slots through unlocking to an opened bag, while TakeRewards calls the reward screen directly
 * to choose which cards appear. Both start from the account that Start sets up, and both use Film
 * for things that move.
 */
using Veltrana.Contracts;
using Veltrana.Game.Backend;
using Veltrana.Game.Rewards;
using Veltrana.Server.Scripts;
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Tools;

static class RewardShots
{
    [Shots("bags")]
    static void TakeBags(string folder, Arguments arguments)
    {
        using var player = Start(folder, arguments);
        player.Photograph("bags-slots");
        // The order of the slots makes the different windows: bag 2 is opened while nothing is
        // unlocking, and bag 1 only after bag 2 has started, so that it shows as queued.
        player.Tap("BagSlot2");
        Photograph(player, "bags-locked");
        player.Tap("StartUnlock");
        Photograph(player, "bags-unlocking");
        player.Tap("Close");
        player.Tap("BagSlot1");
        Photograph(player, "bags-queued");
        player.Tap("Close");
        Photograph(player, "bags-slots-unlocking");

        // The bubble is opened through its manager and not by a tap. It is photographed and closed
        // again inside the staged step, so that it does not cover the slot tapped next.
        player.Stage(() =>
        {
            var slot = LootBoxManager.I.slotLootBoxes[0];
            LootBoxInfoWindowManager.I.ShowBasicWindow(
                slot.catalogItem,
                slot,
                null,
                BasicLootBoxInfoWindowUIObject.WindowOrientation.Top
            );
            Photograph(player, "bags-bubble");
            player.Back();
        });

        player.Tap("BagSlot0");
        player.WaitFor(() => RewardOpener.Content == RewardOpener.RewardOpenerContent.LootBox, "the bag");
        // The gaps add up to pictures at about 0.18, 0.32, 0.54, 0.79, 1.19, 1.79 and 3.79
        // seconds, closest together where the opening begins.
        Film(player, "bags-opening", 0.18, 0.14, 0.22, 0.25, 0.4, 0.6, 2);
        player.Tap("RevealAll");
        // New cards may hold up the reveal, so the loop presses on until the window can be closed.
        // Each round tries to skip only if there was no new card to continue from.
        while (!player.CanTap("CloseReward"))
        {
            player.Wait(0.4);
            _ = player.TryTap("NewCardContinue") || player.TryTap("SkipReward");
        }
        Photograph(player, "bags-revealed");
    }

    [Shots("rewards")]
    static void TakeRewards(string folder, Arguments arguments)
    {
        using var player = Start(folder, arguments);
        // A bag's opening and the trophy road's choice lead here too; this set shows every kind of card in turn.
        player.Stage();
        var opener = RewardOpener.I;
        // The queue sets the order of the cards. The first is taken by hand below and the callback
        // takes the others, one for each of the three taps on NextReward; a fourth would find the
        // queue empty and throw.
        Queue<Action> rewards = new([
            () => opener.ShowCurrencyCard(VirtualCurrency.GM, 120),
            () => opener.ShowItemCard("d4_epic_t2", 2, show: false),
            () => opener.ShowItemCard("d2_common_t1", 5, show: true),
            () => opener.ShowItemCard("ball_04", 25, show: true),
        ]);
        RewardOpener.showCurrencyPanel = true;
        opener.InitRewardOpening(true, true);
        opener.StartMultipleRewardOpening(
            () => rewards.Dequeue()(),
            ["GM", "d4_epic_t2", "d2_common_t1", "ball_04", "card_rare", "bag_epic", "PC"]
        );
        rewards.Dequeue()();
        Film(player, "rewards-gems", 1.8);
        player.Tap("NextReward");
        // This card was queued with show: false, and it is the one that gets a tap of its own
        // before the set can continue from it.
        player.Tap("RewardCard");
        Film(player, "rewards-new-card", 0.9, 0.9, 5);
        player.Tap("NewCardContinue");
        Film(player, "rewards-counted", 1.5);
        player.Tap("NextReward");
        Film(player, "rewards-stack-full", 3);
        player.Tap("NextReward");
        Film(player, "rewards-balls", 4);
        // The card window is closed before the trophy road's choice takes over the same opener.
        opener.CloseWindow();

        opener.InitTrophyRoadCardSelection([
            new() { id = "d4_epic_t2", quantity = 3 },
            new() { id = "d2_common_t1", quantity = 12 },
        ]);
        opener.ShowTrophyRoadCards(true);
        Film(player, "rewards-choice", 2.5);
    }

    /// <summary>
    /// The three bags are the ones TakeBags taps as slots 0 to 2, so their order matters there. The
    /// player comes back in the menu with its popups closed, and the caller disposes of it.
    /// </summary>
    static Player Start(string folder, Arguments arguments)
    {
        var player = new Player(
            PlayerSetup.ForShots(folder, arguments) with
            {
                Account = c =>
                    c.SkipOnboarding()
                        .AtTour(4)
                        .WithMoney(5000, 200)
                        .WithClub("d2_common_t1", 10, 0, equipped: false)
                        .WithBag("bag_legendary", 0)
                        .WithBag("bag_advanced")
                        .WithBag("bag_professional"),
            }
        );
        player.WaitForMenu();
        player.ClosePopups();
        return player;
    }

    /// <summary>
    /// Waits a second first, so that a window just opened or closed has time to settle.
    /// </summary>
    static void Photograph(Player player, string name)
    {
        player.Wait(1);
        player.Photograph(name);
    }

    /// <summary>
    /// Each interval counts from the picture before it, not from the start. A single interval keeps
    /// the bare name; several add a number from 1, so 0.9, 0.9, 5 gives three pictures at about
    /// 0.9, 1.8 and 6.8 seconds, ending in -1, -2 and -3.
    /// </summary>
    static void Film(Player player, string name, params double[] intervals)
    {
        foreach (var (frame, seconds) in intervals.Index())
        {
            player.Wait(seconds);
            player.Photograph(intervals.Length == 1 ? name : $"{name}-{frame + 1}");
        }
    }
}
