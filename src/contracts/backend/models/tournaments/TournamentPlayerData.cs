namespace Veltrana.Contracts;

/// <summary>The tier that the player is in, and those already won.</summary>
public sealed class TournamentPlayerData
{
    public ActiveTournamentProgressData? activeTournament;
    public List<BlockedTournamentTier> blockedTiers = [];
}
