/*
 * Checks the countdowns of PlayFabDataTimerManager by handing elapsed seconds straight to
 * GameTimeManager, so no real time passes. The timers and the player data are static, so Dispose
 * clears both to keep one test's countdowns out of the next.
 */
using Veltrana.Contracts;
using Veltrana.Game.Backend;
using Veltrana.Game.Shell;
using static Veltrana.Game.Backend.PlayFabDataTimerManager;
using Player = Veltrana.Game.Backend.PlayFabPlayerData;

namespace Veltrana.Game.Tests;

public sealed class CountdownTests : IDisposable
{
    public void Dispose()
    {
        GameTimeManager.SecondsCall.Clear();
        Player.Clear();
    }

    [Fact]
    public void A_countdown_runs_once_however_often_it_is_started_and_stops_below_zero()
    {
        (Player.ClientStore, Player.Tournament) = (new() { remainingTime = 6 }, new() { remainingTime = 6 });
        StartStoreTimer();
        StartStoreTimer();
        StartTournamentTimer();

        // From 6, the ticks give 5 and then -55, where the countdown stops, so the last tick
        // changes nothing. A second handler would have counted twice.
        Tick(1, 60, 1);

        Assert.Equal((-55, -55), (Player.ClientStore.remainingTime, Player.Tournament.remainingTime));
        Assert.False(GameTimeManager.SecondsCall.HasHandlers);
    }

    [Fact]
    public void The_task_countdown_cannot_be_stopped_while_any_claimed_task_waits()
    {
        DailyTask?[] tasks =
        [
            new() { claimDate = 1, secondsToNewTask = 1 },
            null,
            new() { claimDate = 1, secondsToNewTask = 10 },
            new() { secondsToNewTask = 10 },
        ];
        Player.DailyTask = new() { dailyTasks = tasks };
        StartDailyTaskTimer();
        Tick(1);
        // The third task is claimed and still has 9 seconds left, so this stop is ignored. The
        // first task rests at 0, and the unclaimed one does not move.
        StopDailyTaskTimer();
        Tick(1);
        Assert.Equal([0, null, 8, 10], tasks.Select(task => task?.secondsToNewTask));
    }

    [Fact]
    public void Gifts_wait_for_their_cycle_and_the_renewal_offer_ends_at_zero()
    {
        var gift = new DailyGift { waitingStarted = true, remainingTime = 50 };
        Player.DailyGift = new() { remainingTime = 2, dailyGifts = [gift] };
        Player.VIPPass = new()
        {
            canRenew = true,
            renewTimeLeft = 2,
            timeLeft = 100,
        };
        StartDailyGifsTimer();
        StartRenewTimer();
        StartSeasonTimer();

        // The first two ticks use up the cycle and the renewal offer, so the gift loses a second
        // only on the third.
        Tick(1, 1, 1);

        Assert.Equal((49, false, 97), (gift.remainingTime, Player.VIPPass.canRenew, Player.VIPPass.timeLeft));
    }

    [Fact]
    public void The_tournament_countdown_is_stopped_only_while_a_tournament_is_held()
    {
        Player.Tournament = new() { remainingTime = 10 };
        StartTournamentTimer();
        Player.Tournament = null;
        // With no tournament held this stop does nothing, so the countdown still runs for the next
        // one.
        StopTournamentTimer();
        Player.Tournament = new() { remainingTime = 10 };
        Tick(1);
        Assert.Equal(9, Player.Tournament.remainingTime);

        StopTournamentTimer();
        Tick(1);
        Assert.Equal(9, Player.Tournament.remainingTime);
    }

    /// <summary>
    /// Each number is one call that reports that many seconds at once.
    /// </summary>
    static void Tick(params int[] ticks) => Array.ForEach(ticks, GameTimeManager.CallSeconds);
}
