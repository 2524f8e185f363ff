/*
 * Checks that the economy's data agree with each other, and then plays through them to see that a
 * player keeps advancing. Tours, seasons, bags and wind levels are read through the economy field,
 * while grants and games go through a test player. Grants are made inside the set-up of NewPlayer,
 * where a script context is at hand. CheckBag compares an opened bag with its label.
 * OpenBagsAndUpgrade does the chores between games in the long progress test and relies on
 * CanUpgrade to choose the next club.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Server.Tests;

public sealed class EconomyTests : ScriptTest
{
    readonly Economy economy = new(Resources.Root);

    /// <summary>
    /// One player is granted each id found in the road, the seasons, the league and the bag cycle;
    /// the grant is the check. Assert.All goes through the whole list before it reports, so one run
    /// names all the ids that fail.
    /// </summary>
    [Fact]
    public async Task Every_reward_of_the_roads_and_the_league_can_be_granted()
    {
        var road = economy.TrophyRoad.SelectMany(tour => tour.basicRewards.Concat(tour.VIPRewards)).ToList();
        var seasons = Enumerable.Range(1, 4).Select(id => economy.SeasonData(id).pinroad.pinRoadSeason).ToList();
        var ids = road.SelectMany(reward => reward.items)
            .Select(item => item.id)
            .Concat(
                seasons
                    .SelectMany(season => season.BasicRewards.Concat(season.VIPRewards))
                    .Select(reward => reward.rewardId)
            )
            .Concat(economy.LeagueRewards.Select(reward => reward.rewardId))
            .Concat(economy.Rules.BagCycle);

        await NewPlayer(c => Assert.All(ids, id => c.Grant(id)));

        Assert.Distinct(road.Select(reward => reward.rewardId));
        Assert.All(road.Where(reward => reward.canSelect), reward =>
            Assert.Equal(2, reward.items.Count(item => economy.FindClub(item.id) != null))
        );
        Assert.All(seasons, season => Assert.Equal(Seasons.Days, season.VIPRewards.Length));
    }

    /// <summary>
    /// Each tour is compared with the one before it. A tour has two thresholds more than reward
    /// rows, so 10 rows need 12, and its first threshold is the last one of the tour below.
    /// </summary>
    [Fact]
    public void The_tours_join_up_and_have_a_threshold_for_every_row()
    {
        foreach (var (lower, tour) in economy.TrophyRoad.Zip(economy.TrophyRoad.Skip(1)))
        {
            Assert.Equal(lower.requiredTrophies[^1], tour.requiredTrophies[0]);
            Assert.Equal(tour.basicRewards.Length + 2, tour.requiredTrophies.Length);
            Assert.Equal(tour.basicRewards.Length, tour.VIPRewards.Length);

            // A promotion is placed before its bonus is added, so the two must not reach the next tour.
            Assert.True(
                tour.requiredTrophies[0] + lower.trophiesForWin + economy.Tours[tour.tourId].PromotionBonus
                    < tour.requiredTrophies[^1]
            );
        }
    }

    /// <summary>
    /// Even the calmest course of a tour must blow at least as hard as the strongest wind on any
    /// lower tee. Between neighbours on the same tee the wind must not fall either, but a tour of
    /// several courses is excused from that second check.
    /// </summary>
    [Fact]
    public void The_wind_grows_with_the_tour_and_a_world_tour_blows_as_hard_as_its_tee()
    {
        var levels = Json.Read<LevelPlayFabData>(economy.FindTitleData("LEVELS")!);
        var winds = economy
            .Tours.Select(tour =>
                (
                    tour.Id,
                    tour.Tee,
                    IsWorldTour: tour.Courses.Length > 1,
                    Strongest: tour.Courses.Select(course => Strongest(course, tour.Tee)).ToArray()
                )
            )
            .ToList();

        foreach (var (lower, tour) in winds.Zip(winds.Skip(1)))
        {
            // The tours of the lowest tee have none below them. DefaultIfEmpty then gives 0, where
            // Max alone would throw.
            float lowerTees = winds.Where(w => w.Tee < tour.Tee).Select(w => w.Strongest.Max()).DefaultIfEmpty().Max();
            Assert.True(tour.Tee >= lower.Tee && tour.Strongest.Min() >= lowerTees, $"Tour {tour.Id} is calmer.");
            if (tour.Tee == lower.Tee && !tour.IsWorldTour)
                Assert.True(tour.Strongest[0] >= lower.Strongest.Max(), $"Tour {tour.Id} is calmer.");
        }

        // Tours count tees from 1 and levels from 0, so tee 2 looks for teeIdx 1. A course without
        // a level for the tee makes Max throw, which fails the test.
        float Strongest(int course, int tee) =>
            levels
                .levels.Where(level => level.tour == course && level.teeIdx == tee - 1)
                .SelectMany(level => level.windIds)
                .Max(id => levels.winds[id].MaxWindSpedd);
    }

    [Fact]
    public async Task Every_bag_holds_what_its_label_promises()
    {
        await NewPlayer(c =>
        {
            // The fixed seed repeats the same rolls in each run, so a failure can be reproduced.
            c.Random = new Random(1);
            foreach (var bag in economy.ItemsOf(ItemClass.LOOTBOX))
                for (int roll = 0; roll < 20; roll++)
                    CheckBag(bag, c.Grant(bag.ItemId).Bag!);
        });
    }

    /// <summary>
    /// After every third game the player opens bags, upgrades clubs and lets 3/12 of a day, six
    /// hours, pass. The loop for a tour ends when his MaxTour reaches it.
    /// </summary>
    [Fact]
    public async Task A_player_who_wins_two_games_in_three_and_spends_nothing_keeps_advancing()
    {
        const int GamesADay = 12;
        const int MostGamesInTour = 200;
        var player = await NewPlayer();
        int games = 0,
            upgrades = 0;
        foreach (var tour in economy.Tours.Skip(1))
        {
            var (gamesBefore, upgradesBefore) = (games, upgrades);
            while (await Read(player, c => c.Player.MaxTour) < tour.Id)
            {
                // The counter is raised after it is read: games 0 and 1 are won, 2 is lost, 3 is
                // won again.
                await Play(player, won: games++ % 3 != 2);
                // This also bounds the loop: a player who gets stuck fails at game 201 of the tour
                // instead of playing on without end.
                Assert.InRange(games - gamesBefore, 1, MostGamesInTour);
                if (games % 3 != 0)
                    continue;
                upgrades += await OpenBagsAndUpgrade(player);
                Server.Clock.Advance(TimeSpan.FromDays(3.0 / GamesADay));
            }
            TestContext.Current.TestOutputHelper!.WriteLine(
                $"tour {tour.Id}: {games} games, {upgrades} upgrades, {await player.Balance(VirtualCurrency.PC)} coins"
            );
            // An upgrade is demanded only on the way to tours 4 to 11.
            Assert.True(
                tour.Id is < 4 or > 11 || upgrades > upgradesBefore,
                $"No club improved on the way to tour {tour.Id}."
            );
        }
    }

    /// <summary>
    /// The coins must lie within the label's range and the card total must match it exactly, with
    /// one stack for each club. The guaranteed counts are minimums, since the bag's other cards may
    /// be of the same rarity.
    /// </summary>
    void CheckBag(CatalogItem bag, OpenedLootBoxData opened)
    {
        var label = Json.Read<LootboxCustomData>(bag.CustomData);
        var stacks = opened.lootBoxCardItems;
        Assert.InRange(opened.coins, label.pc[0], label.pc[1]);
        Assert.Equal(label.maxCards, stacks.Sum(stack => stack.amount));
        Assert.Distinct(stacks.Select(stack => stack.itemId));
        Assert.InRange(stacks.Length, 1, 7);
        // A tag of 0 is read as tour 1, so such a bag may hold the cards that unlock there.
        int tour = Math.Max(1, int.Parse(bag.Tags[LOOT_BOX_TOUR_TAG_IDX]));
        Assert.All(stacks, stack =>
            Assert.True(stack.amount > 0 && economy.FindClub(stack.itemId)!.Card.unlocksAtTour <= tour)
        );

        // The sure rarities are the commonest ones, which the label lists first.
        foreach (var (rarity, cards) in label.rarity.Zip(label.garanted).Take(bag.Container!.ResultTableContents.Count))
            Assert.True(stacks.Where(stack => stack.rarity == rarity).Sum(stack => stack.amount) >= cards);
    }

    /// <summary>Opens what is ready, starts the next unlock, and upgrades whatever the coins allow.</summary>
    async Task<int> OpenBagsAndUpgrade(TestPlayer player)
    {
        // Read once: both the bags to open and the next one to unlock are chosen from this state,
        // before any opening changes the slots.
        var slots = await player.Script<LootBoxSlotsData>(ScriptNames.GetLootBoxData);
        foreach (var bag in slots.lootBoxes.Where(bag => bag is { canOpen: true }))
            await player.Script(ScriptNames.OpenSlotLootBox, new SlotRequest(bag!.slotId));
        if (
            !slots.isLootBoxOpening
            && Array.Find(slots.lootBoxes, bag => bag is { openingStarted: false }) is { } locked
        )
            await player.Script(ScriptNames.StartLootBoxOpening, new SlotRequest(locked.slotId));

        int upgrades = 0;
        // The player is read again before each upgrade, because the last one spent coins. The loop
        // ends when Find returns null.
        for (; await Read(player, c => c.Player.Inventory.Find(item => CanUpgrade(c, item))) is { } club; upgrades++)
            await player.Script(ScriptNames.UpgradeCard, new ItemRequest(club.ItemId));
        return upgrades;
    }

    /// <summary>
    /// Items that are no clubs give no card and are passed over. The level limit comes before the
    /// count and the price, so neither is asked for beyond the card's last level.
    /// </summary>
    bool CanUpgrade(ScriptContext c, ItemInstance owned) =>
        economy.FindClub(owned.ItemId)?.Card is { } card
        && owned.Level < UpgradeRules.MaxLevel(card)
        && owned.Count >= UpgradeRules.CardsToReach(card, owned.Level + 1)
        && c.Player.Balance(VirtualCurrency.PC) >= UpgradeRules.Price(card, owned.Level, isVip: false);
}
