/*
 * Plays one duel at a time through the driven player and tallies how it ended. PlayMatch raises
 * the shared count of matches, and that count's place in a repeating round decides whether the
 * duel goes to PlayOut or Abandon. Both start on the menu's far side, with a match running, and
 * return only once the menu is back. The tutorial match takes a path of its own but raises the
 * same count.
 */
using Veltrana.Contracts;
using Veltrana.Game.Backend;
using Veltrana.Game.Match;
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Tools;

// Duels: most are played well, some badly, and some are given up or walked away from.
public sealed partial class Career
{
    /// <summary>Which match of every so many goes another way.</summary>
    const int Round = 25,
        BadDay = 7,
        GivenUp = 5,
        WalkedAwayFrom = 18;

    static int Wins => PlayFabPlayerData.GetStatistic(Statistic.GamesWon);

    void PlayFirstMatch()
    {
        player.PlayTutorialHole();
        PlayOut(Skill.Best);
        player.FinishOnboarding();
        played++;
    }

    /// <returns>What the game holds once back home.</returns>
    (double Heap, double Held) PlayMatch()
    {
        GoHome();
        player.StartSearch();
        player.Watch(() => player.IsMyTurn || Player.HasResult, "the first turn");
        var level = PlayFabPlayerData.GameState!.levelID;
        // The count rises before the choice, so with a round of 25, matches 5 and 30 are given up,
        // 18 and 43 are walked away from, and 7 and 32 are played as a beginner.
        switch (++played % Round)
        {
            case GivenUp:
                Do("forfeits", () => Abandon(player.GiveUp), withEquipment: true);
                break;
            case WalkedAwayFrom:
                Do(
                    "restarts",
                    () => Abandon(() => player.StayAway(TimeSpan.FromMinutes(dice.Next(1, 30)))),
                    withEquipment: true
                );
                break;
            case var place:
                Do(
                    "matches_played_out",
                    () => PlayOut(place == BadDay ? Skill.Beginner : Skill.Best),
                    withEquipment: true
                );
                break;
        }
        var resident = ResidentMegabytes();
        var (heap, held) = Measure();
        Report?.Invoke(
            $"match {played} on {Now:MM-dd HH:mm} level {level}: {Wins} wins, tour {PlayFabPlayerData.GetPlayerTour()}, {PlayFabPlayerData.GetStatistic(Statistic.Trophies)} trophies, {Coins} coins, {Gems} gems, heap {heap:0.0} MB, rss {resident:0.0} MB, held {held:0.0} MB, {System.Runtime.JitInfo.GetCompiledMethodCount()} methods compiled"
        );
        return (heap, held);
    }

    /// <summary>
    /// A win is known by the games-won statistic rising above its value at entry, so this must be
    /// called before the result is booked.
    /// </summary>
    void PlayOut(Skill skill)
    {
        var (wins, wasDrawn) = (Wins, false);
        for (; ; )
        {
            player.Watch(() => player.IsMyTurn || player.CanTap("Exit"), "the turn or the result", 300);
            if (!player.IsMyTurn)
                break;
            // Looked at on each of the player's turns and kept once true, since a shootout follows
            // a draw.
            wasDrawn |= GameManager.I.gameMode == GameMode.SHOOTOUT;
            player.PlayShot(skill);
        }
        Count(Wins > wins ? "wins" : "losses");
        if (wasDrawn)
            Count("draws");
        if (wasDrawn && Wins > wins)
            Count("shootouts_won");
        player.Tap("Exit");
        player.Watch(() => player.IsInMenu, "the menu");
    }

    void Abandon(Action leave)
    {
        player.PlayShot(Skill.Average);
        // The match may end before the turn comes back; then there is nothing left to leave, and
        // only the way home remains.
        player.Watch(() => player.IsMyTurn || Player.HasResult, "the second turn");
        if (player.IsMyTurn)
            leave();
        player.Wait(1);
        player.Watch(() => player.IsInMenu || player.TryTap("Exit"), "the way out");
        GoHome();
    }
}
