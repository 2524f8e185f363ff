namespace Veltrana.Contracts;

/// <summary>One reward granted by a tournament claim.</summary>
public sealed class ClaimedTournamentReward
{
    public string itemId = "";
    public int amount;
}
