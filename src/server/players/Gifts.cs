namespace Veltrana.Server.Players;

/// <summary>The gifts between a player and friends: the latest one in each direction.</summary>
public sealed class Gifts(Transaction db, string playerId, DateTimeOffset now)
{
    /// <summary>When the player last sent a gift, by friend.</summary>
    public async Task<Dictionary<string, DateTimeOffset>> Sent() =>
        (
            await db.Query<(string Receiver, long At)>(
                "SELECT receiver, sent_at FROM gifts WHERE sender = @playerId",
                new { playerId }
            )
        ).ToDictionary(gift => gift.Receiver, gift => DateTimeOffset.FromUnixTimeSeconds(gift.At));

    /// <summary>The friends whose gift waits for the player.</summary>
    public Task<List<string>> Waiting() =>
        db.Query<string>("SELECT sender FROM gifts WHERE receiver = @playerId AND claimed = 0", new { playerId });

    public Task Send(string friendId) =>
        db.Execute(
            """
            INSERT INTO gifts (sender, receiver, sent_at, claimed) VALUES (@playerId, @friendId, @at, 0)
            ON CONFLICT (sender, receiver) DO UPDATE SET sent_at = @at, claimed = 0
            """,
            new
            {
                playerId,
                friendId,
                at = now.ToUnixTimeSeconds(),
            }
        );

    /// <summary>True once for each gift.</summary>
    public async Task<bool> Claim(string friendId) =>
        await db.Execute(
            "UPDATE gifts SET claimed = 1 WHERE sender = @friendId AND receiver = @playerId AND claimed = 0",
            new { playerId, friendId }
        ) == 1;
}
