namespace Veltrana.Contracts;

/// <summary>The platform store's word that a player bought a product. The server pays each order once.</summary>
public sealed record StoreReceipt(
    string OrderId,
    string ProductId,
    string PlayerId,
    long PurchasedAt,
    string Signature
);
