namespace Veltrana.Contracts;

/// <summary>One reward of the track.</summary>
public sealed class DailyCollectionReward
{
    public int id;
    public string itemId = "";
    public int quantity;
    public int unlockTime;
}
