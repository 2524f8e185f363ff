namespace Veltrana.Server.Scripts;

/// <summary>
/// Both players report a duel, each from his own device, and the first report to arrive settles it. Each side's
/// settlement is a row, and the database keeps two of them from both having won. A duel belongs to those who sat in
/// its room as the first of them started it, and only they start or report it.
/// </summary>
static class Duels
{
    /// <summary>A duel's id is the match id that both games share, a GUID in its usual form.</summary>
    internal const int MaxIdLength = 64;

    /// <summary>
    /// How a report is taken, given the other side's settlement. Only a claim to have won can contradict it: a player
    /// who finished the hole and won it was there, so the claim that he was gone is not taken, and counts as lost;
    /// where both lost each other, or both say they won the play, neither can tell who is right, and the later report
    /// counts neither way. A claim that the opponent was gone, where the service lost him, counts neither way either:
    /// he did not leave.
    /// </summary>
    public static async Task<(ReportVerdict Verdict, bool ServiceLost)> Judge(
        ScriptContext c,
        string matchId,
        GameResultClient played
    )
    {
        // Until this transaction ends, the other side's report waits here and then finds this one's row.
        await c.Db.Lock("duel " + matchId);
        var seats = await SeatsOf(c, matchId);
        // A duel started before its seats were kept has none, and is judged as it was.
        Require(seats.Count == 0 || seats.Contains(c.Player.Id), ScriptError.DataError);
        if (MatchRules.Winner(played) != PlayerNum.FIRST)
            return (ReportVerdict.Settled, false);
        if (IsByAbsence(played) && await IsUnkept(c, matchId, absent: seats.Find(seat => seat != c.Player.Id) ?? ""))
            return (ReportVerdict.NotPlayed, true);
        var winner = await c.Db.First<int?>(
            "SELECT by_absence FROM duels WHERE match_id = @matchId AND player_id <> @id AND won = 1",
            new { matchId, id = c.Player.Id }
        );
        var verdict = winner switch
        {
            null => ReportVerdict.Settled,
            0 when IsByAbsence(played) => ReportVerdict.Lost,
            _ => ReportVerdict.NotPlayed,
        };
        return (verdict, false);
    }

    /// <summary>
    /// The first start of a duel binds its id to the seats of the player's room, which the game has just filled; a
    /// later start, the other seat's or a shootout's, must come from one of them. An id that a stranger sends along is
    /// not his to play, so nobody outside the room can report a result under it, or spoil the result of those inside.
    /// </summary>
    public static async Task Open(ScriptContext c, string matchId)
    {
        await c.Db.Lock("duel " + matchId);
        var seats = await SeatsOf(c, matchId);
        if (seats.Count > 0)
        {
            Require(seats.Contains(c.Player.Id), ScriptError.DataError);
            return;
        }
        var seated = await c.SeatedWith();
        Require(seated.Contains(c.Player.Id), ScriptError.DataError);
        foreach (string seat in seated)
            await c.Db.Execute(
                "INSERT INTO duel_seats (match_id, player_id) VALUES (@matchId, @seat)",
                new { matchId, seat }
            );
        await c.HoldDuel(matchId);
    }

    /// <summary>
    /// Whether the service, not a player, lost the duel: a seat of it ran out, or the absent player's is away, after
    /// its server died, stopped or stood still. Once the player's rooms say so it is noted for good, and so counts for
    /// neither side whoever says what later. A player who left the duel by starting his game again while his rooms
    /// cannot be asked, as while their server stands still, was cut off from it by the service as well: the room's
    /// own word of that can come only once its server runs again, after his start has closed his side.
    /// </summary>
    /// <param name="hasLeft">The absent player is the caller, who started again or started another match.</param>
    public static async Task<bool> IsUnkept(ScriptContext c, string matchId, string absent, bool hasLeft = false)
    {
        if (await IsNoted(c.Db, matchId))
            return true;
        bool? said = await c.IsUnkeptByRooms(matchId, absent);
        if (said == false || said == null && !hasLeft)
            return false;
        return await NoteUnkept(c.Db, matchId, c.UnixNow);
    }

    /// <summary>
    /// Notes the duel as one that the service could not keep, unless a side of it has already won it: a room that ends
    /// after the duel's result, as its players' server stops while they look at it, says nothing of the duel. Gives
    /// whether the duel is noted.
    /// </summary>
    public static async Task<bool> NoteUnkept(Transaction db, string matchId, long at)
    {
        // A report that settles a win takes the same lock before it writes its side.
        await db.Lock("duel " + matchId);
        await db.Execute(
            "INSERT INTO unkept_duels (match_id, noted_at) SELECT @matchId, @at "
                + "WHERE NOT EXISTS (SELECT 1 FROM duels WHERE match_id = @matchId AND won = 1) "
                + "ON CONFLICT (match_id) DO NOTHING",
            new { matchId, at }
        );
        return await IsNoted(db, matchId);
    }

    static async Task<bool> IsNoted(Transaction db, string matchId) =>
        await db.First<int?>("SELECT 1 FROM unkept_duels WHERE match_id = @matchId", new { matchId }) != null;

    static Task<List<string>> SeatsOf(ScriptContext c, string matchId) =>
        c.Db.Query<string>("SELECT player_id FROM duel_seats WHERE match_id = @matchId", new { matchId });

    public static Task Record(ScriptContext c, string matchId, GameResultClient played, bool won) =>
        c.Db.Execute(
            "INSERT INTO duels (match_id, player_id, won, by_absence, settled_at) VALUES (@matchId, @id, @won, @byAbsence, @at)",
            new
            {
                matchId,
                id = c.Player.Id,
                won = won ? 1 : 0,
                byAbsence = IsByAbsence(played) ? 1 : 0,
                at = c.UnixNow,
            }
        );

    /// <summary>
    /// The side of a player who gave the duel up, or left it and started again, which he has lost without a report. A
    /// side that is settled already stays as it is.
    /// </summary>
    public static Task RecordLoss(ScriptContext c, string matchId) =>
        c.Db.Execute(
            "INSERT INTO duels (match_id, player_id, won, by_absence, settled_at) VALUES (@matchId, @id, 0, 0, @at) "
                + "ON CONFLICT (match_id, player_id) DO NOTHING",
            new
            {
                matchId,
                id = c.Player.Id,
                at = c.UnixNow,
            }
        );

    /// <summary>The report says that the opponent gave up or dropped out, rather than that he lost the play.</summary>
    static bool IsByAbsence(GameResultClient played) => played.player2 is { forfeit: true } or { disconnect: true };
}
