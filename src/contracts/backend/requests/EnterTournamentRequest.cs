namespace Veltrana.Contracts;

/// <summary>The parameter of "enterTournament".</summary>
public sealed record EnterTournamentRequest(int tierId, int tourId);
