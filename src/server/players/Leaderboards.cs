/*
 * Stores and ranks scores by statistic and version, in one order throughout: highest value first,
 * equal values by player id. Write replaces a player's score under the present version. Page
 * checks a request, then reads either from a given position through Range or about the player
 * through Around, which uses Standing to find the place. Standing and Range must keep the same
 * order, or a player's position would not match the row shown.
 */
namespace Veltrana.Server.Players;

/// <summary>The ranked statistics. The weekly board starts anew every Monday at 00:00 UTC; its past weeks stay.</summary>
public sealed class Leaderboards(Transaction db, DateTimeOffset now)
{
    public const string Weekly = "weekly_wins";
    public const string Global = "trophies";

    const int MaxPage = 100;
    const string OfBoard = "FROM scores WHERE statistic = @statistic AND version = @version";

    static readonly DateTimeOffset FirstMonday = new(1970, 1, 5, 0, 0, 0, TimeSpan.Zero);
    static readonly TimeSpan Week = TimeSpan.FromDays(7);

    /// <summary>The weekly board's present version.</summary>
    public int CurrentWeek => WeekOf(now);

    /// <summary>
    /// Counts whole weeks since Monday 5 January 1970: the 11th at 23:59 UTC is still week 0, the
    /// 12th at 00:00 is week 1.
    /// </summary>
    public static int WeekOf(DateTimeOffset time) => (int)((time - FirstMonday).Ticks / Week.Ticks);

    /// <summary>
    /// The end is exclusive, being the first moment of the next week: week 0 ends on 12 January
    /// 1970 at 00:00.
    /// </summary>
    public static DateTimeOffset EndOfWeek(int week) => FirstMonday.AddTicks(Week.Ticks * (week + 1));

    /// <summary>A player's place, from 0, and score on a version of a board, as last committed.</summary>
    public async Task<(int Position, int Value)?> Standing(string statistic, int version, string playerId)
    {
        if (
            await db.First<int?>(
                $"SELECT value {OfBoard} AND player_id = @playerId",
                new
                {
                    statistic,
                    version,
                    playerId,
                }
            )
            is not { } value
        )
            return null;
        // Counts the rows that sort before the player's. With a and b at 50 and c at 40, b has one
        // ahead and c has two, so ties still get distinct places.
        int ahead = await db.First<int>(
            $"SELECT COUNT(*) {OfBoard} AND value >= @value AND (value > @value OR player_id < @playerId)",
            new
            {
                statistic,
                version,
                value,
                playerId,
            }
        );
        return (ahead, value);
    }

    public async Task<List<LeaderboardEntry>> Range(string statistic, int version, int start, int count)
    {
        var rows = await db.Query<(string Id, int Value)>(
            $"SELECT player_id, value {OfBoard} ORDER BY value DESC, player_id LIMIT @count OFFSET @start",
            new
            {
                statistic,
                version,
                start,
                count,
            }
        );
        var entries = new List<LeaderboardEntry>(rows.Count);
        // The count before each addition gives the position: from start 20, the rows get 20, 21
        // and so on.
        foreach (var (id, value) in rows)
            entries.Add(await Entry(start + entries.Count, value, id));
        return entries;
    }

    internal static bool IsRanked(string statistic) => statistic is Weekly or Global;

    /// <summary>
    /// The trophies board has the single version 0, so its scores are overwritten and no past
    /// boards are kept.
    /// </summary>
    internal static int VersionOf(string statistic, DateTimeOffset time) => statistic == Weekly ? WeekOf(time) : 0;

    /// <summary>
    /// The value replaces the stored one and is not added to it, so callers pass the new total.
    /// </summary>
    internal Task Write(string statistic, string playerId, int value) =>
        db.Execute(
            """
            INSERT INTO scores (statistic, version, player_id, value) VALUES (@statistic, @version, @playerId, @value)
            ON CONFLICT (statistic, version, player_id) DO UPDATE SET value = @value
            """,
            new
            {
                statistic,
                version = VersionOf(statistic, now),
                playerId,
                value,
            }
        );

    internal async Task<LeaderboardPage> Page(BackendApi.BoardRequest request, string playerId)
    {
        string statistic = request.Statistic;
        Refusals.Require(IsRanked(statistic), "No such leaderboard.", BackendErrorCode.NotFound);
        Refusals.Require(
            request is { Start: null or >= 0, Count: >= 1 and <= MaxPage },
            $"A page has 1 to {MaxPage} rows, from position 0 on."
        );
        int current = VersionOf(statistic, now);
        // Without a version the present one is meant; future weeks are refused below.
        int version = request.Version ?? current;
        Refusals.Require(
            version >= 0 && version <= current,
            "That leaderboard version is not available.",
            BackendErrorCode.LeaderboardVersionNotAvailable
        );

        var entries = request.Start is { } start
            ? await Range(statistic, version, start, request.Count)
            : await Around(statistic, version, playerId, request.Count);
        return new LeaderboardPage(entries, version, statistic == Weekly ? EndOfWeek(current).UtcDateTime : null);
    }

    /// <summary>A player without a score comes last, with 0.</summary>
    async Task<List<LeaderboardEntry>> Around(string statistic, int version, string playerId, int count)
    {
        int size = await db.First<int>($"SELECT COUNT(*) {OfBoard}", new { statistic, version });
        // Centres the page on the player, then shifts it to stay on the board: of 100 rows with a
        // count of 10, position 50 starts at 46, and position 98 at 90 instead of 94. The inner
        // Max keeps the upper bound from going below 0 on a board shorter than the page.
        if (await Standing(statistic, version, playerId) is var (position, _))
            return await Range(
                statistic,
                version,
                Math.Clamp(position - (count - 1) / 2, 0, Math.Max(0, size - count)),
                count
            );
        // One row is kept for the player: with 100 scores and a count of 10, positions 91 to 99
        // are read and the player follows at 100.
        return
        [
            .. await Range(statistic, version, Math.Max(0, size - count + 1), count - 1),
            await Entry(size, 0, playerId),
        ];
    }

    /// <summary>
    /// Looks up the profile anew for each row, and relies on the player having one.
    /// </summary>
    async Task<LeaderboardEntry> Entry(int position, int value, string playerId) =>
        new(position, value, (await Player.FindProfile(db, playerId, now))!.ToProfile());
}
