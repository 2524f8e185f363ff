using static Veltrana.Server.Refusals;

namespace Veltrana.Server.StandIns;

/// <summary>
/// Stands in for the advert network's server: it notes when an advert starts, and signs a proof for it once it has
/// played to its end. A reward script pays each proof once.
/// </summary>
static class StandInAdverts
{
    /// <summary>
    /// A player watches one advert at a time: the one started last. Those started before it end unwatched, and the
    /// player's lock puts adverts started at once in one order.
    /// </summary>
    public static async Task<string> Start(ScriptContext c)
    {
        string viewId = Secrets.NewToken();
        await c.Db.Execute("DELETE FROM advert_views WHERE player_id = @Id", new { c.Player.Id });
        await c.Db.Execute(
            "INSERT INTO advert_views (id, player_id, started_at) VALUES (@viewId, @Id, @UnixNow)",
            new
            {
                viewId,
                c.Player.Id,
                c.UnixNow,
            }
        );
        return viewId;
    }

    public static async Task<AdvertProof> Finish(ScriptContext c, string viewId)
    {
        long? startedAt = await c.Db.First<long?>(
            "SELECT started_at FROM advert_views WHERE id = @viewId AND player_id = @Id",
            new { viewId, c.Player.Id }
        );
        Require(startedAt != null, "No such advert is playing.", BackendErrorCode.NotFound);
        Require(c.UnixNow - startedAt >= AdvertRules.Seconds, "The advert has not played to its end.");
        await c.Db.Execute("DELETE FROM advert_views WHERE id = @viewId", new { viewId });
        return c.Slips.Proof(viewId, c.Player.Id, c.Now);
    }

    /// <summary>Refuses a reward that no unspent proof of this player's stands behind.</summary>
    public static async Task RequireWatched(this ScriptContext c, AdvertRewardRequest request, ScriptError otherwise) =>
        Require(
            c.Slips.IsGenuine(request.proof, c.Player.Id) && await Slips.SpendOnce(c.Db, request.proof, c.UnixNow),
            otherwise
        );
}
