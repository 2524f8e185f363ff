using Veltrana.Contracts;
using Veltrana.Game.Backend;
using Veltrana.Server;
using Veltrana.Server.Scripts;
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Tools;

/// <summary>What one side believes that the player has, in a form that can be laid beside the other side's.</summary>
public sealed record Books(
    Func<VirtualCurrency, int> Balance,
    Func<Statistic, int> Statistic,
    List<ItemInstance> Inventory,
    PlayerProfile Profile,
    LootBoxSlotsData Bags,
    PinRoadUserData PinRoad,
    VIPPass Pass,
    CollectedTrophyRoadRewards? TrophyRoad,
    DailyTaskUserData? Tasks,
    DailyGiftUserData? Gifts,
    ActiveTournamentProgressData? Tournament,
    EquippedCard[] Equipment,
    EquippedCustomItemsSets Outfits
)
{
    /// <summary>
    /// The lines on which game and server differ. The game sends what is equipped and worn only before a match. It
    /// reads its statistics once, so its copy of the week's wins holds only until the server starts a new week.
    /// </summary>
    public static List<string> Differences(Player player, bool withEquipment, int weekOfStatistics)
    {
        var game = OfGame();
        var (theirs, week) = player.PeekAtServer(async c =>
            (
                (await OfServer(c, game))
                    .Lines(withEquipment, c.Leaderboards.CurrentWeek == weekOfStatistics)
                    .ToArray(),
                c.Leaderboards.CurrentWeek
            )
        );
        string[] ours = [.. game.Lines(withEquipment, week == weekOfStatistics)];
        return
        [
            .. ours.Except(theirs).Select(line => $"game:   {line}"),
            .. theirs.Except(ours).Select(line => $"server: {line}"),
        ];
    }

    static Books OfGame() =>
        new(
            PlayFabPlayerData.GetVirtualCurrency,
            PlayFabPlayerData.GetStatistic,
            PlayFabPlayerData.Inventory,
            PlayFabPlayerData.Profile,
            PlayFabPlayerData.LootBox,
            PlayFabPlayerData.PinRoad,
            PlayFabPlayerData.VIPPass,
            PlayFabPlayerData.CollectedTrophyRoadRewards,
            PlayFabPlayerData.DailyTask,
            PlayFabPlayerData.DailyGift,
            PlayFabPlayerData.ActiveTournament,
            PlayFabPlayerData.EquippedCards,
            PlayFabPlayerData.CustomItemsSets
        );

    /// <summary>The server settles a game that a restart left at the next script, and that is what the game shows.</summary>
    static async Task<Books> OfServer(ScriptContext c, Books game)
    {
        await Matches.SettleAbandoned(c);
        return new(
            c.Player.Balance,
            statistic => c.Player[statistic],
            c.Player.Inventory,
            c.Player.Profile,
            BagSlots.Of(c),
            Seasons.PinRoad(c),
            Seasons.Pass(c),
            c.Player.TrophyRoadRewards,
            // Tasks and gifts as stored: a fetch would deal those that have come due, which the game has yet to see.
            game.Tasks
                is null
                ? null
                : new() { dailyTasks = c.Player.FindData<TaskBoard>(TaskBoard.Key)?.Slots ?? [] },
            game.Gifts is null ? null : c.Player.FindData<DailyGiftUserData>(DailyGifts.Key),
            Server.Scripts.Tournaments.FindEntry(c)?.Player.activeTournament,
            [.. c.Player.EquippedCards],
            c.Player.Outfits
        );
    }

    IEnumerable<string> Lines(bool withEquipment, bool withWeeklyWins) =>
        [
            .. Enum.GetValues<VirtualCurrency>().Select(currency => $"{currency} {Balance(currency)}"),
            .. Enum.GetValues<Statistic>()
                .Where(statistic => withWeeklyWins || statistic != GameGlobals.Statistic.WeeklyWins)
                .Select(statistic => $"{statistic} {Statistic(statistic)}"),
            .. Inventory
                .GroupBy(item => item.ItemId)
                .Select(same =>
                    $"{same.Key} {string.Join(" and ", same.Select(item => $"x{item.Count} level {item.Level}"))}"
                ),
            .. Bags
                .lootBoxes.Where(bag => !BagRules.IsEmpty(bag))
                .Select(bag => $"slot {bag!.slotId} {bag.lootBoxId} started {bag.openingStarted} ready {bag.canOpen}"),
            .. (Tasks?.dailyTasks ?? [])
                .OfType<DailyTask>()
                .Select(task => $"task {task.taskGameData.id} at {task.value} claimed {task.claimDate > 0}"),
            .. (TrophyRoad?.rewards ?? []).Select(id => $"trophy road reward {id}"),
            .. PinRoad.collectedRewards.Select(id => $"pin road reward {id}"),
            $"tour {Profile.tour} streaks {Profile.mmStreak} {Profile.losingStreak} guides {Json.Write(Profile.tutorialProgress)} medals {Json.Write(Profile.medals)}",
            $"pins {PinRoad.pins} tier {PinRoad.tier} completed {PinRoad.completed} to exchange {PinRoad.exchangePins}",
            $"pass {Pass.active} season {Pass.seasonId}",
            $"gift {Gifts?.dailyGiftIdx} of cycle {Gifts?.dailyGiftCycleIdx}",
            $"tournament {Tournament?.tourId} tier {Tournament?.tierId} {Describe(Tournament?.qualificationProgress)}, {Describe(Tournament?.tournamentProgress)}",
            withEquipment ? $"equipped {string.Join(' ', Equipment.Select(card => card.id).Order())}" : "",
            withEquipment ? $"outfits {Json.Write(Outfits)}" : "",
        ];

    static string Describe(TournamentProgress? stage) =>
        stage is null
            ? "-"
            : $"{Json.Write(stage.completedHoles)} claimed {string.Join(' ', stage.collectedRewards.Order())}";
}
