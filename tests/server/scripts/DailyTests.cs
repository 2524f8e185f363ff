/*
 * Checks daily gifts and daily tasks by running scripts as a player and reading replies, balances
 * and errors. Each test sets up its own player through NewPlayer, often with chosen tasks in
 * chosen slots, and moves Server.Clock instead of waiting. Task progress comes in two ways that
 * the tests keep apart: what the game reports through UpdateTaskValues, which the server limits by
 * the match, and what the server counts itself, such as granted coins. The order of start, clock,
 * result or forfeit, and report matters, since it decides how many shots a report may add.
 */
using Veltrana.Server.Scripts;
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Server.Tests;

public class DailyTests : ScriptTest
{
    const int Driver = (int)DailyTaskKind.UseDriver;
    const int Coins = (int)DailyTaskKind.CollectCoins;
    static readonly TaskRequest Wins = new((int)DailyTaskKind.WinMatches);

    /// <summary>
    /// The gifts are fetched again after each claim, because the waiting times are told from the
    /// present clock. The second claim is made at once and must be refused. The expected balance is
    /// fixed before the first claim as the present points plus those of the whole cycle, so a gift
    /// paid twice or not at all shows at the end.
    /// </summary>
    [Fact]
    public async Task Gifts_come_one_by_one_and_a_new_cycle_starts_the_next_day()
    {
        var player = await NewPlayer(c => c.AtTour(2));
        for (int cycle = 0; cycle < 4; cycle++)
        {
            var gifts = await player.Script<DailyGiftUserData>(ScriptNames.GetDailyGifts);
            Assert.Equal(cycle, gifts.dailyGiftCycleIdx);
            int points = await player.Balance(VirtualCurrency.TP) + gifts.dailyGifts.Sum(gift => gift.TP);
            for (int index = 0; index < gifts.dailyGifts.Length; index++)
            {
                Server.Clock.Advance(TimeSpan.FromSeconds(gifts.dailyGifts[index].remainingTime));
                await player.Script(ScriptNames.ClaimDailyGift);
                Assert.Equal(ScriptError.CantCollectDailyGift, await player.Failure(ScriptNames.ClaimDailyGift));
                gifts = await player.Script<DailyGiftUserData>(ScriptNames.GetDailyGifts);
            }
            Assert.Equal(points, await player.Balance(VirtualCurrency.TP));
            // With the last gift claimed, remainingTime is the wait for the next cycle. Moving the
            // clock by it is what lets the next round find an index one higher.
            Assert.InRange(gifts.remainingTime, 1, DailyTables.DaySeconds);
            Server.Clock.Advance(TimeSpan.FromSeconds(gifts.remainingTime));
        }
    }

    /// <summary>
    /// Progress of 2 is not enough for the claim, and one more win is. A running task has no next
    /// one to buy and a claimed task can no longer be changed, so both requests answer
    /// TaskNotFound.
    /// </summary>
    [Fact]
    public async Task A_task_counts_wins_pays_once_and_is_followed_by_another()
    {
        var player = await NewPlayer(c => c.AtTour(2).WithTask(0, DailyTaskKind.WinMatches, progress: 2));
        Assert.Equal(ScriptError.CantClaimTask, await player.Failure(ScriptNames.ClaimTask, Wins));
        Assert.Equal(ScriptError.TaskNotFound, await player.Failure(ScriptNames.BuyNextTask, Wins));
        await Play(player, won: true);

        var board = await player.Script<DailyTaskUserData>(ScriptNames.ClaimTask, Wins);
        Assert.Equal(ScriptError.CantClaimTask, await player.Failure(ScriptNames.ClaimTask, Wins));
        Assert.Equal(ScriptError.TaskNotFound, await player.Failure(ScriptNames.ChangeTask, Wins));
        Assert.Equal(ScriptError.NoEnoughTaskPoints, await player.Failure(ScriptNames.ClaimTaskBag));
        Assert.Equal(5, await player.Balance(VirtualCurrency.TP));
        Assert.Null(board.dailyTasks[2]);

        // The claimed slot counts down to its next task. A fetch after that time finds a new one
        // there, told by a claimDate of 0.
        Server.Clock.Advance(TimeSpan.FromSeconds(board.dailyTasks[0]!.secondsToNewTask));
        Assert.Equal(0, (await player.Script<DailyTaskUserData>(ScriptNames.GetDailyTasks)).dailyTasks[0]!.claimDate);
    }

    /// <summary>
    /// Without a match no report counts. After the match the driver reports of 2, 2 and -4 give 3:
    /// the second is cut to what the match has left, and the negative one takes nothing back. The
    /// coins report is ignored, and the 40 on that task come from the grant alone.
    /// </summary>
    [Fact]
    public async Task The_game_reports_only_what_its_last_match_held_and_the_server_counts_the_rest_itself()
    {
        var player = await NewPlayer(c =>
            c.AtTour(2).WithTask(0, DailyTaskKind.UseDriver).WithTask(1, DailyTaskKind.CollectCoins)
        );
        TaskToUpdate[] greedy = [new(Driver, int.MaxValue), new(Coins, int.MaxValue), new(999, 1)];

        Assert.All(await player.Script<DailyTask[]>(ScriptNames.UpdateTaskValues, greedy), task =>
            Assert.Equal(0, task.value)
        );
        await Start(player);
        Server.Clock.Advance(TimeSpan.FromMinutes(2));
        await player.Script(ScriptNames.GetGameResult, Report(won: true));
        var counted = await player.Script<DailyTask[]>(
            ScriptNames.UpdateTaskValues,
            new TaskToUpdate[] { new(Driver, 2), new(Driver, 2), new(Driver, -4), new(Coins, 5) }
        );
        Assert.Equal([(Driver, 3), (Coins, 0)], counted.Select(task => (task.taskInfo.id, task.value)));
        // The shots of the match are used up, so even the largest report leaves the driver task at
        // 3.
        await player.Script(ScriptNames.UpdateTaskValues, greedy);

        await player.Edit(c => c.Grant(nameof(VirtualCurrency.PC), 40));
        var tasks = (await player.Script<DailyTaskUserData>(ScriptNames.GetDailyTasks)).dailyTasks;
        Assert.Equal((3, 40), (tasks[0]!.value, tasks[1]!.value));
    }

    /// <summary>
    /// The match holds one shot at its start and one more for each second here: 1 at once, 3 after
    /// two seconds. The forfeit stops the count. The second match ran one second before the login
    /// and adds 1 + 1, so the total is 5; the hour between login and forfeit adds nothing.
    /// </summary>
    [Fact]
    public async Task A_match_that_runs_or_was_given_up_holds_only_the_shots_that_its_time_holds()
    {
        var player = await NewPlayer(c => c.AtTour(2).WithTask(0, DailyTaskKind.UseDriver));
        await Start(player);
        Assert.Equal(1, await Reported(int.MaxValue));
        Server.Clock.Advance(TimeSpan.FromSeconds(2));
        Assert.Equal(3, await Reported(int.MaxValue));

        await player.Script(ScriptNames.ForfeitGame);
        Server.Clock.Advance(TimeSpan.FromHours(1));
        Assert.Equal(3, await Reported(int.MaxValue));

        // A restart leaves the match, and the next start forfeits it for the game.
        await Start(player);
        Server.Clock.Advance(TimeSpan.FromSeconds(1));
        await player.Script(ScriptNames.OnLogin);
        Server.Clock.Advance(TimeSpan.FromHours(1));
        await player.Script(ScriptNames.ForfeitGame);
        Assert.Equal(5, await Reported(int.MaxValue));

        // Returns the running total of the task, not what this call added. Single also demands
        // that the reply holds only the task reported on.
        async Task<int> Reported(int shots) =>
            (await player.Script<DailyTask[]>(ScriptNames.UpdateTaskValues, new TaskToUpdate[] { new(Driver, shots) }))
                .Single()
                .value;
    }

    /// <summary>
    /// The result carries shootout distances but no shot counts, so the three minutes of the match
    /// set the limit, and all 4 reported shots are taken.
    /// </summary>
    [Fact]
    public async Task A_shootout_whose_result_counts_none_of_the_hole_s_shots_leaves_them_to_the_time_of_the_match()
    {
        var player = await NewPlayer(c => c.AtTour(2).WithTask(0, DailyTaskKind.UseDriver));
        await Start(player);
        Server.Clock.Advance(TimeSpan.FromMinutes(3));
        var shootout = new GameResultClient
        {
            wasDraw = true,
            player1 = new() { holeDistance = 2, longestShot = 30 },
            player2 = new() { holeDistance = 9, longestShot = 30 },
        };
        await player.Script(ScriptNames.GetGameResult, shootout);
        var counted = await player.Script<DailyTask[]>(
            ScriptNames.UpdateTaskValues,
            new TaskToUpdate[] { new(Driver, 4) }
        );
        Assert.Equal(4, counted.Single().value);
    }

    [Fact]
    public async Task A_task_that_the_server_completed_itself_is_told_to_the_game_that_reports_on_it()
    {
        const int Coins = (int)DailyTaskKind.CollectCoins;
        var player = await NewPlayer(c => c.AtTour(2).WithTask(1, DailyTaskKind.CollectCoins));
        // The target is read from the task itself, as it is not fixed by the test. The 7 coins
        // beyond it show that the value is not cut at the target, and that the reported 5 is not
        // added.
        var target = (await player.Script<DailyTaskUserData>(ScriptNames.GetDailyTasks)).dailyTasks[1]!
            .taskGameData
            .value;
        await player.Edit(c => c.Grant(nameof(VirtualCurrency.PC), target + 7));

        var told = await player.Script<DailyTask[]>(ScriptNames.UpdateTaskValues, new TaskToUpdate[] { new(Coins, 5) });
        Assert.Equal([(Coins, target + 7)], told.Select(task => (task.taskInfo.id, task.value)));
    }

    /// <summary>
    /// The price is the one on the board the player saw last. The first change is free and the
    /// second costs 10. On the next day the old board still showed 10, so the third costs that too,
    /// and its reply shows the free change that the fourth uses.
    /// </summary>
    [Fact]
    public async Task One_change_a_day_is_free_and_each_costs_what_was_last_shown()
    {
        var player = await NewPlayer(c => c.AtTour(5).WithMoney(0, 100));
        var board = await player.Script<DailyTaskUserData>(ScriptNames.GetDailyTasks);
        foreach (var (daysLater, gemsLeft) in new[] { (0, 100), (0, 90), (1, 80), (0, 80) })
        {
            Server.Clock.Advance(TimeSpan.FromDays(daysLater));
            int[] before = [.. board.dailyTasks.Select(task => task!.taskGameData.id)];
            board = await player.Script<DailyTaskUserData>(ScriptNames.ChangeTask, new TaskRequest(before[0]));
            Assert.DoesNotContain(board.dailyTasks[0]!.taskGameData.id, before);
            Assert.Equal(gemsLeft, await player.Balance(VirtualCurrency.GM));
        }
    }

    [Fact]
    public async Task Every_kind_of_task_has_a_reward_that_can_be_paid()
    {
        var player = await NewPlayer(c => c.AtTour(2));
        foreach (var kind in Enum.GetValues<DailyTaskKind>())
        {
            // With slot 1 fixed, PlayMatches is the one kind that both slots can hold, and its
            // finished task is then in slot 0. The claim itself is the check.
            await player.Edit(c => c.WithTask(1, DailyTaskKind.PlayMatches).WithTask(0, kind, progress: 1_000_000));
            await player.Script(ScriptNames.ClaimTask, new TaskRequest((int)kind));
        }
    }

    /// <summary>
    /// The stored answer of a repeated call comes with the tasks as they are now. Two uses bring
    /// the balls task to 2; the repeat under the key "first" returns the first result and uses no
    /// third ball, yet tells 2 and not 1. Equipping moves no task, so its Tasks is null.
    /// </summary>
    [Fact]
    public async Task A_reply_tells_the_tasks_progress_when_the_script_moved_any_and_a_repeated_call_as_it_stands()
    {
        const int Balls = (int)DailyTaskKind.UseASpecialBalls;
        var player = await NewPlayer(c =>
            c.AtTour(2)
                .WithTask(0, DailyTaskKind.UseASpecialBalls)
                .WithTask(1, DailyTaskKind.PlayMatches)
                .With("ball_01", 3)
        );
        var use = new UseConsumableRequest(nameof(ItemClass.ITEM_BALL), "ball_01");

        var first = await player.Run(ScriptNames.UseConsumableItem, use, callKey: "first");
        Assert.Equal(1, first.Tasks![Balls]);
        await player.Script(ScriptNames.UseConsumableItem, use);
        Assert.Null((await player.Run(ScriptNames.EquipCards, Array.Empty<EquippedCard>())).Tasks);

        var again = await player.Run(ScriptNames.UseConsumableItem, use, callKey: "first");
        Assert.Equal((first.FunctionResult, 2), (again.FunctionResult, again.Tasks![Balls]));
        Assert.Equal(0, again.Tasks[(int)DailyTaskKind.PlayMatches]);
    }
}
