/*
 * Enters the weekly tournament when the entry fee can be paid, then plays up to two holes a visit.
 * IsHoleWaiting runs before each hole: it clears windows, claims what is offered and moves the
 * stage on, so its answer reflects the screen after those taps. Each hole ends back in the menu,
 * from where the next check finds its way to the tournament again.
 */
using Veltrana.Game.Backend;
using static Veltrana.Game.Tournaments.TournamentScreenManager;

namespace Veltrana.Tools;

// The weekly tournament, a few holes at each sitting.
public sealed partial class Career
{
    const int TournamentsFromTour = 3;
    const int HolesInSitting = 2;

    /// <summary>The coins that are kept back for the first tier.</summary>
    static int EntryFee => MaxTour < TournamentsFromTour ? 0 : PlayFabGameData.tournamentData!.tiers[0].entrieFee;

    void VisitTournament()
    {
        GoHome();
        if (!player.TryTap("Tournament") && !player.TryTap("ClaimRewards"))
            return;
        player.Wait(1);
        HearGuide();
        if (PlayFabPlayerData.ActiveTournament is null && Coins >= EntryFee)
            TakeIfOffered("tournaments", IsVip ? "EnterAsVip" : "Enter", "Confirm");
        for (var hole = 0; hole < HolesInSitting && IsHoleWaiting(); hole++)
            Do("tournament_holes", PlayTournamentHole);
        // Called for its claims alone: what the last hole earned is collected now, and the answer
        // is dropped.
        IsHoleWaiting();
    }

    /// <summary>Claims what is due, and moves on to the next stage or out of the tournament if that is next.</summary>
    bool IsHoleWaiting()
    {
        if (PlayFabPlayerData.ActiveTournament is null)
            return false;
        player.Wait(1);
        // An open "GotIt" window counts as not there yet, so ClearWay closes it before anything is
        // claimed.
        ClearWay("the tournament", () =>
            !player.TryWaitFor(() => player.CanTap("GotIt"), 1) && (player.CanTap("TournamentPrizes") || IsAtHome)
        );
        if (IsAtHome && (player.TryTap("Tournament") || player.TryTap("ClaimRewards")))
            player.Wait(1);
        TakeIfOffered("tournament_claims", "ClaimAll");
        TakeIfOffered("qualifications", "Proceed");
        if (CanAffordRetry && Sometimes(2))
            TakeIfOffered("tournament_retries", "Retry", "Confirm");
        TakeIfOffered("tournaments_given_up", "GiveUp", "Confirm");
        if (finishedTour || tourClosed)
        {
            // Once the tour is over, "PlayHole" leads to the prizes, so it is tapped here and
            // false is returned lest the caller start a hole.
            TakeIfOffered("tournaments_finished", "PlayHole", "ClaimPrizes");
            TakeIfOffered("tournaments_closed", "CloseTournament");
            return false;
        }
        return player.CanTap("PlayHole");
    }

    void PlayTournamentHole()
    {
        player.StartTournamentHole();
        player.PlayHole(Skill.Best);
        player.Tap("Exit");
        player.Watch(() => player.IsInMenu, "the menu");
    }
}
