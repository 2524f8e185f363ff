namespace Veltrana.Contracts;

/// <summary>So many of one catalog item.</summary>
public sealed class ItemWithQuantity
{
    public string itemID = "";
    public int quantity;
}
