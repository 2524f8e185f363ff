/*
 * Reads the tours and turns the reward tables into road, season and league data. ReadTours comes
 * first, since the bags, levels and trophy road use Tours; AddTrophyRoad then completes the same
 * road objects that the tours hold. The trophy road and the league are fixed at start, whereas the
 * pin road's rows are kept as read, and SeasonData parses them for the season asked for.
 */
namespace Veltrana.Server;

/// <summary>The tours and the rewards along the trophy road, the pin road and the weekly league.</summary>
public sealed partial class Economy
{
    /// <summary>Followed by a rarity, it names a card that is drawn when claimed. The catalog has no such item.</summary>
    public const string RandomCardPrefix = "random_";

    /// <summary>
    /// Leaves 50 ids for each column of a tour: tour 3 numbers its basic rewards from 300 and its
    /// VIP rewards from 350. More than 50 in a column would run into the next block.
    /// </summary>
    const int RewardIdsInTour = 100;
    const int FirstVipRewardId = 50;

    /// <summary>
    /// Filled by AddSeasons; until then SeasonData would give empty reward columns.
    /// </summary>
    List<TableRow> pinRoadRows = [];

    /// <summary>By tour number, from 0.</summary>
    public IReadOnlyList<Tour> Tours { get; }
    public IReadOnlyList<TrophyRoadData> TrophyRoad { get; private set; } = [];
    public IReadOnlyList<WeeklyLeaderboardReward> LeagueRewards { get; private set; } = [];

    public InitialSeasonData SeasonData(int seasonId)
    {
        // A copy, because one season's rewards are written into it and Rules.PinRoad is shared by
        // the seasons.
        var road = Json.Copy(Rules.PinRoad);
        road.pinsInTier = MatchSettlement.PinsInTier;
        road.pinRoadSeason = new()
        {
            id = seasonId,
            BasicRewards = Column("basic", 0),
            VIPRewards = Column("vip", FirstVipRewardId),
        };
        var renewal = Reward.Parse(Rules.PassRenewalReward);
        return new()
        {
            pinroad = road,
            season = new()
            {
                id = seasonId,
                name = $"season_{seasonId}",
                seasonNumber = seasonId,
                days = Seasons.Days,
                renewRewardId = renewal.Id,
                renewRewardAmount = renewal.Quantity,
            },
        };

        // A cell may list rewards that take turns by season: "a/b" gives a in season 4 and b in
        // season 5. Each row makes one tier in both columns.
        PinRoadReward[] Column(string column, int firstId) =>
            [
                .. pinRoadRows
                    .Select(row => row[column].Split('/'))
                    .Select(turns => Reward.Parse(turns[seasonId % turns.Length]))
                    .Select(
                        (reward, tier) =>
                            new PinRoadReward
                            {
                                id = firstId + tier,
                                rewardId = reward.Id,
                                quantity = reward.Quantity,
                            }
                    ),
            ];
    }

    /// <summary>
    /// The rows must stand in the order of their tour numbers, from 0, because other code takes a
    /// tour by its position.
    /// </summary>
    List<Tour> ReadTours() =>
        [
            .. ReadTable("economy/tours.txt")
                .Select(row => new Tour(
                    RoadOf(row),
                    row.Int("bonus"),
                    row.Float("growth"),
                    row.Int("tee"),
                    row.Ints("courses")
                )),
        ];

    /// <summary>
    /// The name is the tour's English text, or empty if the text table has none. Only the two ends
    /// of the trophy range are set here; AddTrophyRoad merges in the steps.
    /// </summary>
    TrophyRoadData RoadOf(TableRow tour) =>
        new()
        {
            tourId = tour.Int("tour"),
            tourIdString = tour["tour"],
            tourName = texts.Find(text => text.key == $"trophy_road_tour_{tour["tour"]}_name")?.en ?? "",
            trophiesForWin = tour.Int("win"),
            trophiesForLose = tour.Int("lose"),
            winPrize = tour.Int("prize"),
            requiredTrophies = [(int)tour.Range("trophies").First, (int)tour.Range("trophies").Last],
        };

    void AddTrophyRoad()
    {
        TrophyRoad = [.. Tours.Select(tour => tour.Road)];
        foreach (var rows in ReadTable("economy/trophy-road.txt").GroupBy(row => row.Int("tour")))
        {
            var tour = TrophyRoad[rows.Key];
            // Sorted and without duplicates: ends of 0 and 100 with rows at 50 and 100 give 0, 50,
            // 100.
            tour.requiredTrophies = [.. tour.requiredTrophies.Union(rows.Select(row => row.Int("trophies"))).Order()];
            tour.basicRewards = Column("basic", 0);
            tour.VIPRewards = Column("vip", FirstVipRewardId);

            // The index counts only the rows with a cell in this column, so ids stay consecutive
            // across blanks. A reward inserted midway shifts the ids after it.
            TrophyRoadReward[] Column(string column, int firstId) =>
                [
                    .. rows.Where(row => row.Has(column))
                        .Select(
                            (row, index) =>
                                RoadReward(
                                    Reward.Parse(row[column]),
                                    rows.Key,
                                    rows.Key * RewardIdsInTour + firstId + index
                                )
                        ),
                ];
        }
        AddTitleData("TROPHY_ROAD_DATA", TrophyRoad);
    }

    TrophyRoadReward RoadReward(Reward reward, int tour, int id)
    {
        // Reward.Parse has already cut off the quantity, so "a|b*5" offers a or b, 5 of either. A
        // kind of bag becomes the tour's own bag; other ids stay as they are.
        string[] choices = reward.Id.Split('|');
        return new()
        {
            rewardId = id,
            canSelect = choices.Length > 1,
            itemsToSelect = 1,
            items =
            [
                .. choices.Select(choice => new TrophyRoadItem
                {
                    id = BagRules.IdForTour(bagKinds, choice, tour) ?? choice,
                    isRandom = choice.StartsWith(RandomCardPrefix),
                    quantity = reward.Quantity,
                }),
            ],
        };
    }

    void AddSeasons()
    {
        pinRoadRows = ReadTable("economy/pin-road.txt");
        AddProduct(new(GameGlobals.VIP_PASS_PRODUCT_ID, Rules.PassPriceCents));
    }

    void AddLeague()
    {
        // The ranges keep the order of the table, and a reward written without "*" counts as one.
        LeagueRewards =
        [
            .. ReadTable("economy/league.txt")
                .Select(row => (Positions: row.Range("positions"), Reward: Reward.Parse(row["reward"])))
                .Select(row => new WeeklyLeaderboardReward
                {
                    rankRange = [(int)row.Positions.First, (int)row.Positions.Last],
                    rewardId = row.Reward.Id,
                    quantity = row.Reward.Quantity,
                }),
        ];
        AddTitleData("WEEKLY_LEADERBOARD", LeagueRewards);
    }
}
