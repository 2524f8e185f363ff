namespace Veltrana.Contracts;

/// <summary>One claimable item of a bundle.</summary>
public sealed class BundleItem
{
    public int id;
    public string itemID = "";
    public int quantity;
}
