namespace Veltrana.Game.Opponents;

/// <summary>The fields that are stored with a replay, and that a search compares.</summary>
public sealed record ReplayParams
{
    public string playerId = "";
    public int tour,
        levelId,
        currentTrophies,
        maxTrophies;
    public bool isTournament;
    public int replayScore,
        scoreDeviation,
        currentTrophiesDeviation,
        maxTrophiesDeviation;

    public ReplayParams() { }

    public ReplayParams(int tour, int levelId, int currentTrophies, int maxTrophies, bool isTournament, int replayScore)
    {
        (this.tour, this.levelId, this.isTournament, this.replayScore) = (tour, levelId, isTournament, replayScore);
        (this.currentTrophies, this.maxTrophies) = (currentTrophies, maxTrophies);
    }

    /// <summary>The fields under which a replay is uploaded for a tour.</summary>
    public static ReplayParams Of(ReplayDataInternal replay, int tour) =>
        new(
            tour,
            LevelRotation.GetLevel(replay.lvlName),
            replay.trophiesCount,
            replay.maxTrophyCount == 0 ? replay.trophiesCount : replay.maxTrophyCount,
            replay.gameMode == GameMode.TOURNAMENT,
            replay.rating
        )
        {
            playerId = replay.playerData?.FirstOrDefault() ?? "",
        };
}
