/*
 * Does things that move a daily task on and checks that the game and the server then hold the same
 * figure. Each test prepares an account through SignInWith, acts through the Player calls,
 * settles, and compares the pair that Progress reads from both sides.
 */
using Veltrana.Contracts;
using Veltrana.Game.Backend;
using Veltrana.Server.Scripts;
using ItemClass = Veltrana.Contracts.GameGlobals.ItemClass;
using Player = Veltrana.Game.Backend.PlayFabPlayerData;

namespace Veltrana.Game.Tests;

/// <summary>The daily tasks' progress in the game is the server's, whatever order the replies come in.</summary>
public class TaskProgressTests : BackendTest
{
    /// <summary>
    /// Player 2 holes out in 3 shots while player 1 has taken 4 and has not holed. A new object is
    /// made at each use.
    /// </summary>
    static GameResultClient Loss => new() { player1 = { shots = 4 }, player2 = { holed = 1, shots = 3 } };

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_special_ball_counts_for_its_task_as_on_the_server_even_when_it_is_spent_after_the_result(
        bool afterResult
    )
    {
        SignInWith(c => c.AtTour(2).WithTask(0, DailyTaskKind.UseASpecialBalls).With("ball_01", 3));
        Player.StartGame(new() { levelID = PlayFabGameData.levelData.levels[0].id }, null);
        Settle();
        // The same ball is spent either before the result is asked for or after it has settled,
        // and both orders must end at 1 on both sides.
        if (!afterResult)
            Player.UseConsumableItem(ItemClass.ITEM_BALL, "ball_01");
        Player.GetGameResult(Loss, null);
        Settle();
        if (afterResult)
            Player.UseConsumableItem(ItemClass.ITEM_BALL, "ball_01");
        Settle();

        Assert.Equal((1, 1), Progress(DailyTaskKind.UseASpecialBalls));
    }

    [Fact]
    public void Coins_won_at_the_pin_exchange_count_for_the_coin_task_in_the_game_as_on_the_server()
    {
        SignInWith(c =>
            Seasons.PinRoad(c.AtTour(2).WithTask(0, DailyTaskKind.CollectCoins).WithPass().WithPins(150)).exchangePins =
                5
        );
        Player.ClaimPinRoadExchangeReward(null);
        Settle();

        Assert.Equal((250, 250), Progress(DailyTaskKind.CollectCoins));
    }

    void SignInWith(Action<ScriptContext> account)
    {
        LoadMenu();
        // The order matters: the account is changed on the server, the game is relaunched, and the
        // tasks are fetched by force, so that the game starts from the prepared task.
        OnServer(account);
        Relaunch();
        Player.GetDailyTasksUserData(null, forceFetch: true);
        Settle();
    }

    /// <summary>The task's progress in the game and on the server.</summary>
    (int Game, int Server) Progress(DailyTaskKind kind)
    {
        // No test expects -1, so it shows up if the server's figure is never read. The kind's
        // number serves both as the index into the server's progress and as the task's id in the
        // game.
        int server = -1;
        OnServer(c => server = TaskBooks.Progress(c)![(int)kind]);
        return (Player.DailyTask!.dailyTasks.Single(task => task?.taskInfo.id == (int)kind)!.value, server);
    }
}
