namespace Veltrana.Contracts;

/// <summary>One store as this player sees it.</summary>
public sealed class ClientStore
{
    public string storeID = "";
    public List<ClientStoreItem> storeItems = [];
}
