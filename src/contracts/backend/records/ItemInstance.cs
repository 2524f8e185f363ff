namespace Veltrana.Contracts;

/// <summary>A catalog item in a player's inventory.</summary>
public sealed class ItemInstance
{
    public string ItemId { get; set; } = "";
    public string ItemClass { get; set; } = "";
    public Dictionary<string, string> CustomData { get; set; } = [];
}
