using Veltrana.Contracts;
using Veltrana.Game.Backend;
using Veltrana.Game.Cards;
using Veltrana.Game.Menu;
using Veltrana.Game.Rewards;
using Veltrana.Game.Tournaments;
using static Veltrana.Contracts.GameGlobals;
using static Veltrana.Game.Rewards.LootBoxSlotUIObject;

namespace Veltrana.Tools;

// What is done between two matches.
public sealed partial class Career
{
    const int DailyFromTour = 2;
    const double PointsFlyingSeconds = 10;

    static List<LootBoxSlotUIObject> Slots => LootBoxManager.I.slotLootBoxes;

    void RunErrands()
    {
        GoHome();
        TendBags();
        if (MaxTour > 0 && TrophyRoadScreenManager.GetAviableRewardsCount() > 0)
            ClaimTrophyRoad();
        if (played % MatchesInSitting != 0)
            return;
        if (MaxTour >= DailyFromTour)
            ClaimGiftsAndTasks();
        if (MaxTour > 0)
            Shop();
        ImproveClubs();
        ChooseBallAndTee();
        if (MaxTour >= TournamentsFromTour)
            VisitTournament();
    }

    void TendBags()
    {
        while (Slots.Find(slot => slot.canOpen) is { } ready)
            Do("bags_opened", () => OpenBag(ready));
        if (
            Slots.Find(slot => slot.state == LootboxState.Opening && slot.gemPrice * 5 < Gems) is { } cheap
            && Sometimes(3)
        )
            Do("bags_opened_for_gems", () => OpenBag(cheap, "OpenNow"));
        if (
            !PlayFabPlayerData.LootBox.isLootBoxOpening
            && Slots.Find(slot => slot.state == LootboxState.Locked) is { } next
        )
            Do("unlocks", () =>
            {
                Open($"BagSlot{Slots.IndexOf(next)}");
                player.Tap("StartUnlock");
                player.WaitFor(() => next.state != LootboxState.Locked, "the unlocking");
            });
    }

    void OpenBag(LootBoxSlotUIObject slot, string? button = null)
    {
        const int Attempts = 3;
        for (var attempt = 1; attempt <= Attempts; attempt++)
        {
            Open($"BagSlot{Slots.IndexOf(slot)}");
            if (button is not null)
                player.Tap(button);
            if (player.TryWaitFor(() => RewardOpener.I.IsActive, 5))
                break;
            // A window that opened by itself at that moment, as when a tournament ends, took the tap.
            GoHome();
            if (slot.lootBox is null)
                return;
        }
        player.CollectRewards();
    }

    void ClaimTrophyRoad()
    {
        Open("TrophyRoad");
        HearGuide();
        player.TryTap("SkipReplay");
        while (
            PlayFabGameData
                .trophyRoadData.SelectMany(TrophyRoadRules.Places)
                .Where(TrophyRoadRewardUIObject.CanClaim)
                .ToList()
                is [.., var place]
        )
            Do("trophy_road_rewards", () =>
            {
                int lost = player.Network.RepliesLost;
                Reach($"Claim{place.Reward.rewardId}");
                Collect();
                // The player who saw the error taps the claim again.
                if (player.Network.RepliesLost > lost)
                {
                    player.WaitFor(CloseLostReplysError, "the error");
                    Reach($"Claim{place.Reward.rewardId}");
                    Collect();
                }
                player.WaitFor(() => !TrophyRoadRewardUIObject.CanClaim(place), "the claim");
            });
    }

    /// <summary>Scrolls to a control and taps it.</summary>
    void Reach(string control)
    {
        player.Wait(0.5);
        player.ScrollUntil(() => player.CanTap(control), control);
        player.Tap(control);
    }

    void ClaimGiftsAndTasks()
    {
        Open("DailyTasks");
        HearGuide();
        foreach (var gift in Enumerable.Range(0, PlayFabPlayerData.DailyGift!.dailyGifts.Length))
            TakeIfOffered("gifts", $"Gift{gift}");
        foreach (var slot in Enumerable.Range(0, PlayFabPlayerData.DailyTask!.dailyTasks.Length))
        {
            TakeIfOffered("tasks", $"ClaimTask{slot}");
            if (Gems > 50 && Sometimes(6))
                TakeIfOffered("tasks_changed", $"ChangeTask{slot}", "ConfirmTask");
        }
        // Until it is full, and its points have flown in, the bag only shows what it holds.
        if (
            DailyTasksBagPanel.CanClaimBag()
            && player.TryWaitFor(() => DailyTasksBagPanel.I.Progress.Value >= 1, PointsFlyingSeconds)
        )
            TakeIfOffered("task_bags", "TaskBag");
    }

    void TakeIfOffered(string what, string control, string? confirmation = null)
    {
        if (player.CanTap(control))
            Do(what, () =>
            {
                player.Tap(control);
                if (confirmation is not null)
                    player.Tap(confirmation);
                Collect();
            });
    }

    /// <summary>
    /// Of each kind of club, the one that plays best once the cards it holds are spent on it goes into the bag and gets
    /// what upgrades can be paid for.
    /// </summary>
    void ImproveClubs()
    {
        var kinds = InventoryScreenManager.I.ClubCards.GroupBy(club => club.itemClass);
        foreach (
            var best in kinds
                .Select(kind => kind.Where(club => club.isUnlocked).MaxBy(club => (Worth(club, kind), club.ItemId)))
                .OfType<ClubCardUIObject>()
                .ToList()
        )
        {
            if (!CanUpgrade(best) && IsEquipped(best))
                continue;
            OpenPage(NavigationPanel.InventoryPage);
            if (!IsEquipped(best))
                Do("clubs_equipped", () => Select(best.ItemId));
            if (CanUpgrade(best))
                Reach($"Bag {best.itemClass}");
            while (CanUpgrade(best))
                Do("upgrades", () =>
                {
                    TapAgainIfLost("Upgrade", () => player.CanTap("TapToContinue"));
                    player.Tap("TapToContinue");
                    player.WaitFor(
                        () => !player.TryTap("TapToContinue") && player.CanTap("Close"),
                        "the upgrade to end"
                    );
                });
        }

        static bool CanUpgrade(ClubCardUIObject club) => club.IsUpradable() && club.UpgradePrice <= Coins - EntryFee;
        static bool IsEquipped(ClubCardUIObject club) =>
            PlayFabPlayerData.GetEquippedCardId(club.itemClass) == club.ItemId;
    }

    /// <summary>
    /// What a club is worth at the level that its cards reach: its reach counts twice, and its accuracy, or a putter's
    /// aim and overpower, once, each as a share of the best of its kind. The spins are not used.
    /// </summary>
    static float Worth(ClubCardUIObject club, IEnumerable<ClubCardUIObject> kind)
    {
        var level = club.level;
        for (var cards = club.count; level < club.maxLevel && cards >= club.GetNextLevelCardCount(level); level++)
            cards -= club.GetNextLevelCardCount(level);
        return club
            .properties.properties.Where(property => !property.name.Contains("Spin"))
            .Sum(property =>
                (property.name == "distance" ? 2 : 1)
                * club.ValueAt(property, level)
                / kind.Max(other => other.GetPropertyMaxValue(property.name))
            );
    }

    /// <summary>The ball and the tee that help most, of those in stock, are the ones played.</summary>
    void ChooseBallAndTee()
    {
        foreach (var itemClass in new[] { ItemClass.ITEM_BALL, ItemClass.ITEM_TEE })
        {
            var best = InventoryScreenManager
                .I.ConsumableCards.Where(card => card.itemClass == itemClass && card.CanBeUsed)
                .MaxBy(card => (Help(card), card.ItemId));
            if (best is null || InventoryScreenManager.I.GetEquippedConsumableCard(itemClass) == best)
                continue;
            OpenPage(NavigationPanel.InventoryPage);
            Do(itemClass == ItemClass.ITEM_BALL ? "balls_chosen" : "tees_chosen", () => Select(best.ItemId));
        }

        // Yards and accuracy as they are, a point of power as five, and wind that is not felt; spin is not used.
        static float Help(ConsumableCardUIObject card) =>
            card.customData.properties.Sum(property =>
                property.name switch
                {
                    "distance" or "accuracy" => property.value,
                    "power" => 5 * property.value,
                    "wind" => -property.value,
                    _ => 0,
                }
            );
    }

    void Select(string card)
    {
        Reach(card);
        player.Tap("Select");
        ClearWay("the cards", () => player.CanTap("NavHome"));
    }
}
