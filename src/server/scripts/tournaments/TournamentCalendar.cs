/*
 * Works out each weekly tournament from its number and the rows of the tournament table, storing
 * nothing per week. IdAt turns a time into a week number, and Definition turns that number into
 * tiers, each with its holes, hole rewards and ranks. Since a definition is rebuilt on every call
 * and entries keep only ids, the same week must keep giving the same ids. Editing the table
 * therefore also changes tournaments that players have already entered.
 */
namespace Veltrana.Server.Scripts;

/// <summary>The weekly tournaments, which follow one another for ever. A tournament's id alone decides its holes.</summary>
public sealed class TournamentCalendar(Economy economy) : IEconomyPart
{
    const int WeekSeconds = 7 * 24 * 60 * 60;
    const int MedalsOfTier = 1000;

    /// <summary>Shares no factor with nine, so that nine steps visit every hole of a course.</summary>
    const int HoleStep = 2;

    /// <summary>Each of a tier's four lists of hole rewards has a hundred ids to itself.</summary>
    const int RewardIds = 100;

    /// <summary>
    /// Midnight UTC, the zero point of all week numbers. Moving it renumbers every week, and ids
    /// saved in entries would then mean other weeks.
    /// </summary>
    static readonly long FirstStart = new DateTimeOffset(2026, 12, 14, 0, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();
    static readonly string[] RankColumns = ["gold", "silver", "bronze", "star"];

    readonly List<TableRow> tiers = economy.ReadTable("economy/tournaments.txt");

    /// <summary>Counts from 1.</summary>
    public static int IdAt(DateTimeOffset time) =>
        (int)(Math.Max(0, time.ToUnixTimeSeconds() - FirstStart) / WeekSeconds) + 1;

    /// <summary>
    /// The end is the first second of the next week: at EndOf(1), IdAt already gives 2. The cast to
    /// long keeps the product from overflowing an int.
    /// </summary>
    public static DateTimeOffset EndOf(int id) =>
        DateTimeOffset.FromUnixTimeSeconds(FirstStart + (long)id * WeekSeconds);

    /// <summary>
    /// Stays at 0 once the week is over, so callers never see a negative time.
    /// </summary>
    public static int SecondsLeft(int id, DateTimeOffset time) =>
        (int)Math.Max(0, EndOf(id).ToUnixTimeSeconds() - time.ToUnixTimeSeconds());

    public Tournament Definition(int id) =>
        new()
        {
            tourId = id,
            name = $"Week {id}",
            tiers = [.. tiers.Select((row, tier) => Tier(row, tier, id))],
        };

    /// <summary>
    /// The id is the row's place in the table, which entries save as tierId, so reordering rows
    /// moves entered players to another tier.
    /// </summary>
    static TournamentTier Tier(TableRow row, int id, int week)
    {
        int[] qualifiers = Holes(row, week, row.Int("qualifiers"), firstHole: week);
        // The tour goes on where the qualifiers stopped. In week 1 with three qualifiers and nine
        // holes to a course, those are holes 2, 4 and 6, and the tour starts at 7 % 9 + 1 = 8.
        int[] holes = Holes(row, week, row.Int("holes"), firstHole: week + qualifiers.Length * HoleStep);
        return new()
        {
            id = id,
            colorIdx = id,
            name = row["name"],
            unlocksAt = row.Int("fromTour"),
            pointsRequiredToQualify = row.Int("qualify"),
            entrieFee = row.Int("fee"),
            vipEntrieFee = row.Int("vipFee"),
            retryPrice = row.Int("retry"),
            qualificationHoles = qualifiers,
            tourHoles = holes,
            qualificationRewards = HoleRewards(row.List("holeRewards"), qualifiers, list: 0),
            vipQualificationRewards = HoleRewards(row.List("vipHoleRewards"), qualifiers, list: 1),
            tourRewards = HoleRewards(row.List("holeRewards"), holes, list: 2),
            vipTourRewards = HoleRewards(row.List("vipHoleRewards"), holes, list: 3),
            ranks = Ranks(row, id),
        };
    }

    /// <summary>
    /// Walks a course in steps of HoleStep and takes the next course after each full round,
    /// wrapping round the list. In week 1, with nine holes to a course, index 0 to 8 gives holes 2,
    /// 4, 6, 8, 1, 3, 5, 7, 9.
    /// </summary>
    static int[] Holes(TableRow row, int week, int count, int firstHole)
    {
        int[] courses = row.Ints("courses");
        return
        [
            .. Enumerable
                .Range(0, count)
                .Select(index =>
                    new LevelId(
                        courses[(week - 1 + index / LevelId.LevelsInTour) % courses.Length],
                        (firstHole + index * HoleStep) % LevelId.LevelsInTour + 1,
                        row.Int("tee")
                    ).Id
                ),
        ];
    }

    /// <summary>
    /// Rewards repeat when there are more holes than entries: with four entries, the fifth hole
    /// gets the first again. The third list's fourth reward has id 2 * 100 + 3 = 203, so a list
    /// must stay within a hundred holes to keep ids unique.
    /// </summary>
    static TournamentReward[] HoleRewards(string[] cycle, int[] holes, int list) =>
        [
            .. holes.Select(
                (hole, index) =>
                {
                    var (item, amount) = Reward.Parse(cycle[index % cycle.Length]);
                    return new TournamentReward
                    {
                        id = list * RewardIds + index,
                        holeId = hole,
                        rewardId = item,
                        amount = amount,
                    };
                }
            ),
        ];

    static TournamentRank[] Ranks(TableRow row, int tier)
    {
        // At least one limit is needed. A rank past the last one gets that limit plus one: limits
        // 30, 33, 36 give the fourth rank 37.
        int[] limits = row.Ints("ranks");
        return
        [
            .. RankColumns.Select(
                (column, rank) =>
                    new TournamentRank
                    {
                        score = rank < limits.Length ? limits[rank] : limits[^1] + 1,
                        medalId = (tier + 1) * MedalsOfTier + rank,
                        rewards =
                        [
                            .. row.List(column)
                                .Select(Reward.Parse)
                                .Select(
                                    (reward, index) =>
                                        new TournamentRankReward
                                        {
                                            id = index,
                                            rewardId = reward.Id,
                                            amount = reward.Quantity,
                                        }
                                ),
                        ],
                    }
            ),
        ];
    }
}
