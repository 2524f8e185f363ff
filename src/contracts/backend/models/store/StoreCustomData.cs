namespace Veltrana.Contracts;

/// <summary>A store's metadata: its section's place and info line.</summary>
public sealed class StoreCustomData
{
    public string info = "";
    public string infoKey = "";
    public string itemClass = "";
    public int order;
    public string virtualCurrency = "";
}
