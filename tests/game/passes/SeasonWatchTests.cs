using Veltrana.Game.Passes;
using Veltrana.Game.Shell;
using Player = Veltrana.Game.Backend.PlayFabPlayerData;

namespace Veltrana.Game.Tests;

public sealed class SeasonWatchTests : BackendTest
{
    int warnings,
        reloads;

    // However long a tick is, the screens are told the season closes one tick before the next season is fetched.
    [Fact]
    public void The_season_closes_at_a_minute_left_and_reloads_on_a_later_tick()
    {
        LoadMenu();
        var manager = Stage.Add(new VIPPassManager());
        VIPPassManager.OnVIPPassExpired.Add(() => warnings++, manager);
        VIPPassManager.OnSeasonReaload.Add(() => reloads++, manager);
        Player.VIPPass.timeLeft = 62;
        manager.Set();

        Assert.Equal([(0, 0), (1, 0), (1, 0), (1, 1)], [Tick(1), Tick(1), Tick(59), Tick(1)]);
        Assert.True(Player.VIPPass.timeLeft > VIPPassManager.ClosingSeconds);

        // Back from a long stay in the background.
        Player.VIPPass.timeLeft = 100;
        Assert.Equal([(2, 1), (2, 2)], [Tick(1000), Tick(1)]);
    }

    (int, int) Tick(int seconds)
    {
        GameTimeManager.CallSeconds(seconds);
        Settle();
        return (warnings, reloads);
    }
}
