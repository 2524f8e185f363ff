namespace Veltrana.Contracts;

/// <summary>A store's item and whether this player may buy it now.</summary>
public sealed class ClientStoreItem
{
    public string itemID = "";
    public bool canBuy;
}
