namespace Veltrana.Contracts;

/// <summary>The parameter of "getTournamentGameData".</summary>
public sealed record TourRequest(int tourId);
