namespace Veltrana.Contracts;

/// <summary>The player's stores and the seconds until they change.</summary>
public sealed class ClientStoreData
{
    public ClientStore[] userStores = [];
    public int startedDate;
    public int remainingTime;
}
