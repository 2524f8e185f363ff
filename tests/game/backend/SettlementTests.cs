/*
 * Checks the rules that turn a match result into trophies, coins, statistics, tasks, pins and
 * tournament progress, without a server. The class itself serves as the statistics store, and its
 * fields hold the rest of the player's state. Settlement builds a new MatchSettlement over those
 * fields, and Play settles a finished match with fixed prizes. Calls in one test therefore build
 * on each other, while xUnit creates a new instance, with fresh state, for each case.
 */
using Veltrana.Contracts;
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Tests;

public class SettlementTests : IStatistics
{
    const int Par = 4;
    const int Bonus = 7;

    readonly Dictionary<Statistic, int> statistics = [];
    /// <summary>
    /// The single tutorial entry starts at 0, so a test can see that a played match sets it to 1
    /// and a forfeit does not.
    /// </summary>
    readonly PlayerProfile profile = new() { tutorialProgress = [0] };
    readonly PinRoadUserData pinRoad = new();
    readonly TournamentPlayerData tournament = new() { activeTournament = new() };
    /// <summary>
    /// One task of each kind with a goal of 5, in the order of the enum, which is also the order
    /// expected by the test of the tasks.
    /// </summary>
    readonly DailyTask[] tasks =
    [
        .. Enum.GetValues<DailyTaskKind>()
            .Select(kind => new DailyTask { taskInfo = { id = (int)kind }, taskGameData = { value = 5 } }),
    ];
    int coins;

    /// <summary>
    /// A statistic that was never written reads as 0, as for a new player.
    /// </summary>
    public int this[Statistic statistic]
    {
        get => statistics.GetValueOrDefault(statistic);
        set => statistics[statistic] = value;
    }

    /// <summary>
    /// Equal balls are a draw outside a shootout, whatever the distances. In a shootout the smaller
    /// distance wins, 2.5 against 3, and equal distances leave it undecided.
    /// </summary>
    [Theory]
    [InlineData(1, 0, false, 0, 0, PlayerNum.FIRST)]
    [InlineData(0, 1, false, 0, 0, PlayerNum.SECOND)]
    [InlineData(1, 1, false, -1, -1, PlayerNum.NONE)]
    [InlineData(1, 1, true, 2.5f, 3, PlayerNum.FIRST)]
    [InlineData(1, 1, true, 999, 40, PlayerNum.SECOND)]
    [InlineData(2, 2, true, 0, 0, PlayerNum.NONE)]
    public void Balls_holed_decide_a_hole_and_distance_a_shootout(
        int holed,
        int otherHoled,
        bool shootout,
        float distance,
        float otherDistance,
        PlayerNum winner
    )
    {
        var result = new GameResultClient
        {
            wasDraw = shootout,
            player1 = { holed = holed, holeDistance = distance },
            player2 = { holed = otherHoled, holeDistance = otherDistance },
        };
        Assert.Equal(winner, MatchRules.Winner(result));

        // The other player's forfeit overrides the balls and distances of every case above,
        // including the lost ones.
        result.player2.forfeit = true;
        Assert.Equal(PlayerNum.FIRST, MatchRules.Winner(result));
    }

    /// <summary>
    /// A win adds 10 and a loss takes 12, but 5 stops at 0 and 25 stops at 20, the start of tour 1.
    /// Going from 95 to 105 enters tour 2 and adds the bonus, giving 112. Falling from 105 to 93
    /// returns to tour 1 while MaxTour stays 2. With MaxTour 1, even 10 trophies place the player
    /// in tour 1.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 0, false, 0, 0, 0)]
    [InlineData(25, 1, 1, false, 20, 1, 1)]
    [InlineData(0, 0, 1, true, 10, 1, 1)]
    [InlineData(95, 1, 1, true, 105 + Bonus, 2, 2)]
    [InlineData(105, 2, 2, false, 93, 1, 2)]
    [InlineData(195, 2, 2, true, 205, 2, 2)]
    public void Trophies_place_the_player_in_a_tour(
        int before,
        int tour,
        int maxTour,
        bool won,
        int after,
        int tourAfter,
        int maxTourAfter
    )
    {
        (this[Statistic.Trophies], profile.tour, this[Statistic.MaxTour]) = (before, tour, maxTour);
        var settlement = Play(won);
        Assert.Equal(
            (after, tourAfter, maxTourAfter),
            (this[Statistic.Trophies], profile.tour, this[Statistic.MaxTour])
        );
        // The one case that gains more than the 10 of a win is the one paid the bonus. Moving from
        // tour 0 back to an already reached tour 1 does not count as a change.
        Assert.Equal(after > before + 10, settlement.TourChanged);
    }

    /// <summary>
    /// A null result stands for a forfeit. The matchmaking streak stays within 0 and 7: a win at 7
    /// keeps it and a forfeit at 0 does too. A loss lowers 3 to 2 when the losing streak was 1, but
    /// leaves 3 when it was 0.
    /// </summary>
    [Theory]
    [InlineData(7, 0, true, 7)]
    [InlineData(3, 2, true, 4)]
    [InlineData(3, 0, false, 3)]
    [InlineData(3, 1, false, 2)]
    [InlineData(3, 0, null, 2)]
    [InlineData(0, 0, null, 0)]
    public void A_forfeit_always_eases_matchmaking_and_a_loss_only_on_a_losing_streak(
        int streak,
        int losing,
        bool? won,
        int after
    )
    {
        (profile.mmStreak, profile.losingStreak) = (streak, losing);
        if (won is null)
            Settlement().SettleForfeit(MatchSettlement.ForfeitPenalty);
        else
            Play(won.Value);
        Assert.Equal((after, 0), (profile.mmStreak, profile.losingStreak));
        Assert.Equal(won is null ? 0 : 1, profile.tutorialProgress[0]);
    }

    [Fact]
    public void A_won_birdie_pays_and_counts_towards_statistics_and_open_tasks()
    {
        (this[Statistic.WinStreak], this[Statistic.LongestDrive]) = (2, 240);
        // A claimed task no longer counts, nor does one already at its goal of 5. An open one may
        // pass the goal: 4 plus 3 shots gives 7.
        Task(DailyTaskKind.WinMatches).claimDate = 1;
        Task(DailyTaskKind.HitShots).value = 4;
        Task(DailyTaskKind.PlayMatches).value = 5;

        Play(won: true, shots: Par - 1);

        // The prizes 100, 10 and 1 make 111, and WeeklyWins grows by the same sum of coins, not by
        // one per win.
        Assert.Equal((111, 111), (coins, this[Statistic.WeeklyWins]));
        Assert.Equal((3, 1, 250), (this[Statistic.WinStreak], this[Statistic.Birdies], this[Statistic.LongestDrive]));
        Assert.Equal(
            [
                (DailyTaskKind.PlayMatches, 5),
                (DailyTaskKind.WinMatchesInARow, 3),
                (DailyTaskKind.HitShots, 7),
                (DailyTaskKind.ScoreBirdies, 1),
            ],
            tasks.Where(task => task.value > 0).Select(task => ((DailyTaskKind)task.taskInfo.id, task.value))
        );
    }

    /// <summary>
    /// Three tiers of 5 pins make a road of 15. From 14, two pins fill it and the surplus one is
    /// not carried into the exchange. On a finished road 4 plus 2 gives 6, but an exchange already
    /// at 5 takes no more. A holed value of -1 changes nothing.
    /// </summary>
    [Theory]
    [InlineData(9, 1, 0, 1, 10, 2, 0)]
    [InlineData(14, 2, 0, 2, 15, 3, 0)]
    [InlineData(15, 3, 4, 2, 15, 3, 6)]
    [InlineData(15, 3, 5, 1, 15, 3, 5)]
    [InlineData(7, 1, 0, -1, 7, 1, 0)]
    public void Pins_fill_the_road_and_then_the_exchange(
        int pins,
        int tier,
        int exchange,
        int holed,
        int pinsAfter,
        int tierAfter,
        int exchangeAfter
    )
    {
        (pinRoad.pins, pinRoad.tier, pinRoad.exchangePins) = (pins, tier, exchange);
        pinRoad.completed = pinRoad.canExchange = pins == 15;
        Settlement().SettleResult(new() { wasDraw = true, player1 = { holed = holed } }, new());
        Assert.Equal(
            (pinsAfter, tierAfter, exchangeAfter, pinsAfter == 15),
            (pinRoad.pins, pinRoad.tier, pinRoad.exchangePins, pinRoad.completed)
        );
    }

    [Theory]
    [InlineData(-3, 3, true)]
    [InlineData(-1, 2, false)]
    [InlineData(2, 0, false)]
    public void The_last_tournament_hole_gives_the_rank_and_only_the_first_rank_closes_the_tier(
        int eachHole,
        int medal,
        bool isWinner
    )
    {
        var entry = tournament.activeTournament!;
        // The restart penalty scores hole 11 as 1 over par, and the birdie that follows scores
        // hole 12 as -1.
        Settlement(inTournament: true).SettleForfeit(MatchSettlement.RestartPenalty);
        Play(won: true, shots: Par - 1, inTournament: true);
        Assert.Equal(
            [(11, 1), (12, -1)],
            entry.qualificationProgress.completedHoles.Select(hole => (hole.holeId, hole.score))
        );

        // The test opens the final stage by hand. It has two holes, so the result must still be
        // missing after the first.
        entry.tournamentProgress = new();
        Play(won: true, shots: Par + eachHole, inTournament: true);
        Assert.Null(entry.result);
        Play(won: true, shots: Par + eachHole, inTournament: true);

        // Two holes at -3 total -6 and reach the rank for -5; two at -1 total -2 and reach the
        // second. A total of 4 is worse than every rank, so the result carries medal 0 and no
        // medal is added to the profile.
        Assert.Equal(medal, entry.result?.medalId);
        Assert.Equal(medal == 0 ? [] : [(medal, 1)], profile.medals.Select(won => (won.id, won.wins)));
        Assert.Equal((isWinner, isWinner), (tournament.blockedTiers.Count == 1, this[Statistic.TournamentsWon] == 1));
        // Tournament holes leave the coins, games played and trophies of ordinary matches
        // untouched.
        Assert.Equal((0, 0, 0), (coins, this[Statistic.GamesPlayed], this[Statistic.Trophies]));
    }

    /// <summary>
    /// The time is rounded up to steps of 600 seconds at 3 gems each: 600 seconds cost 3 and 601
    /// cost 6. With no time left the price is still 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 3)]
    [InlineData(600, 3)]
    [InlineData(601, 6)]
    public void Opening_a_bag_now_costs_a_step_for_each_started_ten_minutes(int secondsLeft, int gems) =>
        Assert.Equal(gems, BagRules.OpenNowPrice(secondsLeft, gemsPerStep: 3));

    DailyTask Task(DailyTaskKind kind) => tasks.Single(task => task.taskInfo.id == (int)kind);

    /// <summary>
    /// The outcome is given twice, as a ball holed and as gameWon, and the two must agree. The
    /// longest shot of 250.5 is recorded as 250.
    /// </summary>
    MatchSettlement Play(bool won, int shots = Par, bool inTournament = false)
    {
        var settlement = Settlement(inTournament);
        settlement.SettleResult(
            new()
            {
                player1 =
                {
                    holed = won ? 1 : 0,
                    shots = shots,
                    longestShot = 250.5f,
                },
            },
            new()
            {
                gameWon = won,
                matchPrizeCoinWon = 100,
                longestShotPrize = 10,
                perfectShotsPrize = 1,
                matchPrizeTrophiesWon = 10,
                matchPrizeTrophiesLost = 12,
                bonusTrophies = Bonus,
            }
        );
        return settlement;
    }

    /// <summary>
    /// Neighbouring tours share a threshold, 20 and 100, where one ends and the next begins. The
    /// three VIP rewards give the pin road its three tiers.
    /// </summary>
    MatchSettlement Settlement(bool inTournament = false) =>
        new()
        {
            Game = new() { playing = true, tournamentGame = inTournament },
            Level = new() { par = Par },
            TrophyRoad =
            [
                new() { requiredTrophies = [0, 20] },
                new() { tourId = 1, requiredTrophies = [20, 50, 100] },
                new() { tourId = 2, requiredTrophies = [100, 200] },
            ],
            Statistics = this,
            Profile = profile,
            AddCoins = amount => coins += amount,
            PinRoad = pinRoad,
            PinRoadSeason = new() { VIPRewards = [new(), new(), new()] },
            IsVip = true,
            Tasks = tasks,
            Tournament = tournament,
            TournamentDefinition = new()
            {
                tiers =
                [
                    new()
                    {
                        // Both stages have two holes. Ranks run from best to worst, and each score
                        // is the highest total that still earns the rank.
                        qualificationHoles = [11, 12],
                        tourHoles = [21, 22],
                        ranks =
                        [
                            new() { score = -5, medalId = 3 },
                            new() { score = -2, medalId = 2 },
                            new() { score = 0 },
                        ],
                    },
                ],
            },
        };
}
