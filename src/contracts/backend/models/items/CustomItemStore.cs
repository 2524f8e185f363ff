namespace Veltrana.Contracts;

/// <summary>Names the store that sells clothing.</summary>
public sealed class CustomItemStore
{
    public string storeID = "";
}
