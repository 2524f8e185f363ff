namespace Veltrana.Contracts;

/// <summary>The player's progress through both stages of a tier.</summary>
public sealed class ActiveTournamentProgressData
{
    public int tourId;
    public int tierId;
    public TournamentProgress qualificationProgress = new();
    public TournamentProgress? tournamentProgress;
    public int retryPrice;
    public TournamentResult? result;
}
