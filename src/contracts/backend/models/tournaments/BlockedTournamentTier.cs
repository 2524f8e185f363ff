namespace Veltrana.Contracts;

/// <summary>A tier that the player won, and cannot enter again.</summary>
public sealed class BlockedTournamentTier
{
    public int tourId;
    public int tierId;
}
