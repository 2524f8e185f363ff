namespace Veltrana.Contracts;

/// <summary>Scores, qualification and ranks of a tournament. Lower is better.</summary>
public static class TournamentRules
{
    public static int Total(TournamentProgress? stage) => stage?.completedHoles.Sum(hole => hole.score) ?? 0;

    public static bool IsQualified(ActiveTournamentProgressData entry, TournamentTier tier) =>
        entry.qualificationProgress.completedHoles.Count == tier.qualificationHoles.Length
        && Total(entry.qualificationProgress) <= tier.pointsRequiredToQualify;

    /// <summary>The best rank that the total earns, if it earns any.</summary>
    public static TournamentRank? RankEarned(TournamentTier tier, int total) =>
        Array.Find(tier.ranks, rank => rank.score >= total);

    /// <summary>Notes the score of the stage's current hole and moves on. True when that was its last hole.</summary>
    public static bool CompleteHole(TournamentProgress stage, int[] holes, int score)
    {
        stage.completedHoles.Add(new() { holeId = holes[stage.holdeIdx], score = score });
        if (stage.holdeIdx >= holes.Length - 1)
            return true;
        stage.holdeIdx++;
        return false;
    }
}
