namespace Veltrana.Contracts;

/// <summary>An inbox message with a gift. Its texts are indexed by language.</summary>
public sealed class PlayerGiftData
{
    public int dateEpoch;
    public string[] headers = [];
    public string[] messages = [];
    public ItemWithQuantity gift = new();
}
