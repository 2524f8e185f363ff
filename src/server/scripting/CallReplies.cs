namespace Veltrana.Server.Scripts;

/// <summary>
/// The reply of each call that came with a key, stored in the call's own transaction: a call sent again after its
/// reply was lost is answered alike, and does its work once.
/// </summary>
static class CallReplies
{
    public const int MaxKeyLength = 64;

    /// <summary>Longer than any client goes on sending one call.</summary>
    static readonly TimeSpan Kept = TimeSpan.FromDays(2);

    public static async Task<ScriptResult?> Find(ScriptContext c, string key) =>
        await c.Db.First<string>(
            "SELECT reply FROM script_replies WHERE player_id = @Id AND call_key = @key",
            new { c.Player.Id, key }
        )
            is { } stored
            ? Wire.Read<ScriptResult>(stored)
            : null;

    public static async Task Keep(ScriptContext c, string key, ScriptResult reply)
    {
        await c.Db.Execute(
            "DELETE FROM script_replies WHERE player_id = @Id AND made_at < @before",
            new { c.Player.Id, before = (c.Now - Kept).ToUnixTimeSeconds() }
        );
        await c.Db.Execute(
            $"INSERT INTO script_replies (player_id, call_key, made_at, reply) VALUES (@Id, @key, @UnixNow, {c.Db.Json("@reply")})",
            new
            {
                c.Player.Id,
                key,
                c.UnixNow,
                reply = Wire.Write(reply),
            }
        );
    }
}
