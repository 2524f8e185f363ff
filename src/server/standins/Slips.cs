using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;

namespace Veltrana.Server.StandIns;

/// <summary>
/// Signs the slips that the stand-in services hand out, as a platform's own servers sign theirs, and pays each slip
/// once. A key that is not set is made at start, which suits one process; several processes need the same one.
/// </summary>
public sealed class Slips(string? storeKey, string? advertKey)
{
    readonly byte[] store = KeyOf(storeKey);
    readonly byte[] advert = KeyOf(advertKey);

    public StoreReceipt Receipt(string productId, string playerId, DateTimeOffset now)
    {
        var receipt = new StoreReceipt(Secrets.NewId(), productId, playerId, now.ToUnixTimeSeconds(), "");
        return receipt with { Signature = Sign(store, Text(receipt)) };
    }

    public AdvertProof Proof(string viewId, string playerId, DateTimeOffset now)
    {
        var proof = new AdvertProof(viewId, playerId, now.ToUnixTimeSeconds(), "");
        return proof with { Signature = Sign(advert, Text(proof)) };
    }

    /// <summary>Signed by the store, for this player.</summary>
    public bool IsGenuine([NotNullWhen(true)] StoreReceipt? receipt, string playerId) =>
        receipt != null && receipt.PlayerId == playerId && Matches(store, Text(receipt), receipt.Signature);

    /// <summary>Signed by the advert service, for this player.</summary>
    public bool IsGenuine([NotNullWhen(true)] AdvertProof? proof, string playerId) =>
        proof != null && proof.PlayerId == playerId && Matches(advert, Text(proof), proof.Signature);

    /// <summary>True the first time only.</summary>
    public static Task<bool> SpendOnce(Transaction db, StoreReceipt receipt, long now) =>
        SpendOnce(db, "receipt:" + receipt.OrderId, receipt.PlayerId, now);

    /// <inheritdoc cref="SpendOnce(Transaction, StoreReceipt, long)"/>
    public static Task<bool> SpendOnce(Transaction db, AdvertProof proof, long now) =>
        SpendOnce(db, "advert:" + proof.ViewId, proof.PlayerId, now);

    // The kind leads, so that no slip of one service passes for another's.
    static string Text(StoreReceipt receipt) =>
        $"receipt\n{receipt.OrderId}\n{receipt.ProductId}\n{receipt.PlayerId}\n{receipt.PurchasedAt}";

    static string Text(AdvertProof proof) => $"advert\n{proof.ViewId}\n{proof.PlayerId}\n{proof.WatchedAt}";

    static async Task<bool> SpendOnce(Transaction db, string id, string playerId, long now) =>
        await db.Execute(
            "INSERT INTO spent_slips (id, player_id, spent_at) VALUES (@id, @playerId, @now) ON CONFLICT DO NOTHING",
            new
            {
                id,
                playerId,
                now,
            }
        ) == 1;

    static byte[] KeyOf(string? text) =>
        string.IsNullOrEmpty(text) ? RandomNumberGenerator.GetBytes(32) : Encoding.UTF8.GetBytes(text);

    static string Sign(byte[] key, string text) =>
        Convert.ToHexString(HMACSHA256.HashData(key, Encoding.UTF8.GetBytes(text)));

    static bool Matches(byte[] key, string text, string? signature) =>
        signature != null
        && CryptographicOperations.FixedTimeEquals(
            Encoding.ASCII.GetBytes(Sign(key, text)),
            Encoding.ASCII.GetBytes(signature.ToUpperInvariant())
        );
}
