namespace Veltrana.Game.Opponents;

/// <summary>Where a player stands when a search starts, and the ever wider lobby filters that follow from it.</summary>
public sealed record MatchmakingProfile(
    int Tour,
    int LevelId,
    int Par,
    int Trophies,
    int MaxTrophies,
    int WinStreak,
    int WinTrophies
)
{
    const int MaxTrophiesDeviation = 999;
    const int AnyLevelPhase = 4,
        AnyParPhase = 5,
        AnybodyPhase = 6;

    /// <summary>A winning player is matched as if the next few wins were already in.</summary>
    public int RatedTrophies =>
        Trophies
        + WinTrophies
            * WinStreak switch
            {
                <= 3 => WinStreak,
                <= 6 => 5,
                _ => 6,
            };

    /// <summary>The rating asked of a recorded opponent: the longer the streak, the better the hole.</summary>
    public int TargetScore =>
        WinStreak switch
        {
            0 or 1 => 5,
            2 => 4,
            3 or 4 => 3,
            5 or 6 => 2,
            _ => 1,
        };

    public Dictionary<string, int> LobbyValues =>
        new()
        {
            ["C0"] = Tour,
            ["C1"] = LevelId,
            ["C2"] = Par,
            ["C3"] = RatedTrophies,
            ["C4"] = MaxTrophies,
        };

    public static MatchmakingProfile OfPlayer(int tour, string levelName)
    {
        var level = LevelRotation.GetLevel(levelName);
        return new(
            tour,
            level,
            LevelRotation.GetLevelPar(level),
            PlayFabPlayerData.GetStatistic(GameGlobals.Statistic.Trophies),
            PlayFabPlayerData.GetStatistic(GameGlobals.Statistic.HighestTrophies),
            PlayFabPlayerData.Profile.mmStreak,
            PlayFabGameData.GetTrophyRoadDataByTour(tour).trophiesForWin
        );
    }

    public IEnumerable<string> Filters(bool simplified) =>
        Enumerable.Range(1, simplified ? AnybodyPhase : AnyParPhase).Select(Filter);

    /// <summary>The trophies that a recorded opponent shows: their own if these fit the tour, else about the player's.</summary>
    public int ShownTrophies(int recorded, int tourStart, int tourEnd)
    {
        const int Margin = 10;
        if (tourStart <= recorded && recorded < tourEnd)
            return recorded;
        var least = Math.Max(tourStart + Margin, Trophies - 5 * Tour);
        var limit = Math.Min(Trophies + 7 * Tour, tourEnd - Margin);
        return limit > least ? Rng.Range(least, limit) : least;
    }

    string Filter(int phase)
    {
        if (phase == AnybodyPhase)
            return $"C0 = {Tour} AND C1 > 0 AND C2 > 0 AND C3 > 0 AND C4 > 0;";
        var level = phase < AnyLevelPhase ? $"= {LevelId}" : "> 0";
        var par = phase < AnyParPhase ? $"= {Par}" : "> 0";
        var trophies = Around(RatedTrophies, Math.Min(phase, 3) * WinTrophies);
        return $"C0 = {Tour} AND C1 {level} AND C2 {par} AND (C3 {trophies}) AND (C4 {Around(MaxTrophies, MaxTrophiesDeviation)});";
    }

    static string Around(int middle, int reach) =>
        FormattableString.Invariant($"BETWEEN {middle - reach} AND {middle + reach}");
}
