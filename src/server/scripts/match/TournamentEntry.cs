namespace Veltrana.Server.Scripts;

/// <summary>A player's tournament record, which settlement changes in place, and the tournament that it belongs to.</summary>
/// <param name="IsOver">Its time has run out: a hole under way still counts, but no new one starts.</param>
public sealed record TournamentEntry(TournamentPlayerData Player, Tournament Definition, bool IsOver)
{
    public TournamentTier? Tier => Definition.tiers.FirstOrDefault(tier => tier.id == Player.activeTournament?.tierId);

    /// <summary>The stage being played.</summary>
    public TournamentProgress? Stage =>
        Player.activeTournament is { } entry ? entry.tournamentProgress ?? entry.qualificationProgress : null;

    /// <summary>The level id of the hole to play now, or the script's refusal.</summary>
    public int NextHole()
    {
        var entry = Player.activeTournament;
        Require(entry != null, ScriptError.TournamentUserDataNotFound);
        Require(!IsOver, ScriptError.TournamentClosed);
        Require(Tier != null, ScriptError.TournamentTierNotFound);
        var (holes, refusal) =
            entry.tournamentProgress == null
                ? (Tier.qualificationHoles, ScriptError.TournamentQualificcationAlredyCompleted)
                : (Tier.tourHoles, ScriptError.TournamentAlreadyCompleted);
        Require(Stage!.completedHoles.Count < holes.Length, refusal);
        return holes[Stage.holdeIdx];
    }
}
