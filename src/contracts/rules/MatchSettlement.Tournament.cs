/*
 * Books a hole's score into the qualification stage until the entry qualifies, and into the tour
 * stage from then on. The tour stage's last hole leads on to the rank, the result and the medal.
 * Without an active entry and its tier, nothing changes.
 */
namespace Veltrana.Contracts;

/// <summary>A tournament hole's score, and the rank and medal after the last one.</summary>
public sealed partial class MatchSettlement
{
    const int NoMedal = 0;

    void SetTournamentOnGameResult(int score)
    {
        if (Tournament?.activeTournament is not { } entry)
            return;
        if (TournamentDefinition?.tiers.FirstOrDefault(tier => tier.id == entry.tierId) is not { } tier)
            return;

        if (!TournamentRules.IsQualified(entry, tier))
        {
            if (entry.tournamentProgress is null)
                TournamentRules.CompleteHole(entry.qualificationProgress, tier.qualificationHoles, score);
        }
        else if (entry.tournamentProgress is { } stage && TournamentRules.CompleteHole(stage, tier.tourHoles, score))
            FinishTournament(Tournament, entry, tier);
    }

    void FinishTournament(TournamentPlayerData player, ActiveTournamentProgressData entry, TournamentTier tier)
    {
        // With no ranks, the last-rank fallback below would throw.
        if (tier.ranks.Length == 0)
            return;
        var earned = TournamentRules.RankEarned(tier, TournamentRules.Total(entry.tournamentProgress));
        // A total too high for every rank still takes the last: with rank scores 10 and 20, a
        // total of 25 earns null and gets the 20 rank.
        var rank = earned ?? tier.ranks[^1];
        entry.result = new() { medalId = rank.medalId, rewards = [.. rank.rewards] };
        // Compares what was earned, not the fallback: in a tier with one rank, the fallback is
        // also the first.
        if (earned == tier.ranks[0])
        {
            player.blockedTiers.Add(new() { tourId = entry.tourId, tierId = entry.tierId });
            Statistics[GameGlobals.Statistic.TournamentsWon]++;
        }
        if (rank.medalId != NoMedal)
            AwardMedal(rank.medalId);
        UpdateTask(DailyTaskKind.FinishTournaments);
    }

    void AwardMedal(int medalId)
    {
        if (Profile.medals.Find(medal => medal.id == medalId) is { } held)
            held.wins++;
        else
            Profile.medals.Add(new() { id = medalId, wins = 1 });
    }
}
