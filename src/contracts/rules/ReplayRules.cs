namespace Veltrana.Contracts;

/// <summary>How a stored replay is rated: the game files it so, and the store checks it.</summary>
public static class ReplayRules
{
    public const int BestRating = 1,
        WorstRating = 5;
    const int RatingOfPar = 3;

    /// <summary>From 1 for two under par or better to 5 for two over or worse.</summary>
    public static int Rating(int shots, int par) => Math.Clamp(shots - par + RatingOfPar, BestRating, WorstRating);
}
