/*
 * Photographs the tournament from its locked button to its final result. Each set picks an account
 * and a moment, and Start turns them into a player waiting in the menu; the moments are reckoned
 * from TournamentCalendar.EndOf, so they follow the calendar if it changes. TakeWholeTournament
 * plays a tournament through, including a failed qualifier, while the other sets start at the one
 * state that they need.
 */
using Veltrana.Game.Backend;
using Veltrana.Game.Menu;
using Veltrana.Server;
using Veltrana.Server.Scripts;

namespace Veltrana.Tools;

static class TournamentShots
{
    [Shots("tournament")]
    static void TakeWholeTournament(string folder, Arguments arguments)
    {
        using var player = Start(folder, arguments, c => c.AtTour(3), TournamentCalendar.EndOf(3).AddDays(2));
        player.Photograph("tournament-button");
        player.PhotographAfter("Tournament", "tournament-tiers");
        player.PhotographAfter("tournament_tier_3_name", "tournament-tier-locked");
        player.Tap("tournament_tier_0_name");
        player.PhotographWindow("TournamentRules", "tournament-rules");
        player.PhotographAfter("Enter", "tournament-fee");
        player.PhotographAfter("Confirm", "tournament-qualifiers");
        player.PhotographWindow("TournamentPrizes", "tournament-prizes");

        // These scores add up to +1 and miss the qualification. The second try below, -1, 1 and
        // -2, makes -2 and gets through, so a change to either row can send the set down the wrong
        // path.
        player.SkipTournamentHoles(-1, 2, 0);
        player.Photograph("tournament-missed");
        player.PhotographAfter("GotIt", "tournament-missed-rewards");
        player.ClaimTournamentRewards();
        player.PhotographWindow("GiveUp", "tournament-give-up");
        player.PhotographAfter("Retry", "tournament-retry");
        player.Tap("Confirm");
        // The new attempt must be on screen before its holes can be skipped.
        player.Sees("PlayHole");
        player.SkipTournamentHoles(-1, 1, -2);
        player.Photograph("tournament-qualified");
        player.Tap("GotIt");
        player.Tap("Proceed");
        player.Sees("PlayHole");

        // Five holes of the final are skipped with a total of -7, which leaves a hole to be played
        // for real below.
        player.SkipTournamentHoles(-2, -1, -2, 0, -2);
        player.Photograph("tournament-final");
        // The picture of the next hole exists only while that hole loads, so it is taken from
        // inside the call.
        player.StartTournamentHole(whileLoading: () =>
        {
            player.Wait(0.6);
            player.Photograph("tournament-next-hole");
        });
        player.Wait(1);
        player.Photograph("tournament-tee");
        player.PlayHole(Skill.Best);
        player.Sees("Exit");
        player.Wait(1);
        player.Photograph("tournament-hole-result");
        player.Tap("Exit");
        player.WaitForMenu();
        player.TapThroughPopups("GotIt");
        player.TapThroughPopups("Tournament");
        player.ClaimTournamentRewards();
        player.PhotographAfter("PlayHole", "tournament-result");
    }

    [Shots("tournament-master")]
    static void TakeLongestStage(string folder, Arguments arguments)
    {
        // The account is already in tournament 3 with four holes scored, and the clock stands two
        // minutes before its end, so that the set can watch it run out.
        using var player = Start(
            folder,
            arguments,
            c => c.AtTour(11).WithPass().InTournament(3).WithHoleScores(-1, 0, 1, -2),
            TournamentCalendar.EndOf(3).AddMinutes(-2)
        );
        player.TapThroughPopups("Tournament");
        player.Wait(1);
        player.Photograph("tournament-master-vip");
        // Idles until about 10 seconds are left, so 100 remaining would mean 90 idle, and then
        // lets Sees wait for the stage to expire. The time is read only now, because the steps
        // above have used some of it.
        player.Idle(TimeSpan.FromSeconds(PlayFabPlayerData.Tournament!.remainingTime - 10));
        player.Sees("ClaimRewards");
        player.Wait(1);
        player.Photograph("tournament-master-expired");
        player.PhotographAfter("ClaimRewards", "tournament-master-closed");
    }

    [Shots("tournament-guide")]
    static void TakeGuide(string folder, Arguments arguments)
    {
        using var player = Start(
            folder,
            arguments,
            c => c.AtTour(3).Player.Profile.tutorialProgress[(int)TutorialMenuManager.TutorialProgress.Tournament] = 0,
            TournamentCalendar.EndOf(1)
        );
        player.TapThroughPopups("Tournament");
        player.Wait(4);
        player.Photograph("tournament-guide");
    }

    [Shots("tournament-locked")]
    static void TakeLockedButton(string folder, Arguments arguments)
    {
        // Tour 2 is one short of the tour 3 that the other sets use at the least, and the button
        // is still locked there.
        using var player = Start(folder, arguments, c => c.AtTour(2), TournamentCalendar.EndOf(2));
        player.Photograph("tournament-locked");
    }

    /// <summary>
    /// The set's account step runs after the onboarding is skipped and the money given, so it has
    /// the last word. The player is returned in the menu, and the caller must dispose of it.
    /// </summary>
    static Player Start(string folder, Arguments arguments, Action<ScriptContext> account, DateTimeOffset now)
    {
        var player = new Player(
            PlayerSetup.ForShots(folder, arguments) with
            {
                Now = now,
                Account = c => account(c.SkipOnboarding().WithMoney(5000, 200)),
            }
        );
        player.ArriveInMenu();
        return player;
    }
}
