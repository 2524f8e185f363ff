namespace Veltrana.Contracts;

/// <summary>One change to an outfit slot.</summary>
public sealed class ChangedCustomItem
{
    public int setId;
    public GameGlobals.Sex sex;
    public GameGlobals.ItemClass itemClass;
    public string itemId = "";
}
