namespace Veltrana.Game.Menu;

/// <summary>The hole that the player's tournament entry plays next.</summary>
sealed record TournamentHole(int Tier, string StageNameKey, int Index, LevelId Level)
{
    /// <summary>Null without an entry, and once its stage has been played to the end.</summary>
    public static TournamentHole? Current
    {
        get
        {
            if (
                PlayFabPlayerData.Tournament?.playerData.activeTournament is not { } entry
                || PlayFabGameData.tournamentData?.tiers.ElementAtOrDefault(entry.tierId) is not { } tier
            )
                return null;
            var (stage, progress, holes) = entry.tournamentProgress is { } final
                ? ("tour", final, tier.tourHoles)
                : ("qualification", entry.qualificationProgress, tier.qualificationHoles);
            return progress.holdeIdx < holes.Length
                ? new(
                    entry.tierId,
                    $"tournament_tier_{entry.tierId}_{stage}_name",
                    progress.holdeIdx,
                    LevelId.FromId(holes[progress.holdeIdx])
                )
                : null;
        }
    }
}
