using Veltrana.Server.Scripts;
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Server.Tests;

public class DailyTests : ScriptTest
{
    static readonly TaskRequest Wins = new((int)DailyTaskKind.WinMatches);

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
            Assert.InRange(gifts.remainingTime, 1, DailyTables.DaySeconds);
            Server.Clock.Advance(TimeSpan.FromSeconds(gifts.remainingTime));
        }
    }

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

        Server.Clock.Advance(TimeSpan.FromSeconds(board.dailyTasks[0]!.secondsToNewTask));
        Assert.Equal(0, (await player.Script<DailyTaskUserData>(ScriptNames.GetDailyTasks)).dailyTasks[0]!.claimDate);
    }

    [Fact]
    public async Task Reported_progress_adds_up_even_when_a_batch_names_a_task_twice()
    {
        const int Shots = (int)DailyTaskKind.HitShots;
        var player = await NewPlayer(c => c.AtTour(2).WithTask(0, DailyTaskKind.HitShots, progress: 1));

        var counted = await player.Script<DailyTask[]>(
            ScriptNames.UpdateTaskValues,
            new TaskToUpdate[] { new(Shots, 2), new(Shots, 3), new(Shots, -4), new(999, 1) }
        );

        var task = Assert.Single(counted);
        Assert.Equal((6, Shots, Shots), (task.value, task.taskGameData.infoId, task.taskInfo.id));
        Assert.Equal(6, (await player.Script<DailyTaskUserData>(ScriptNames.GetDailyTasks)).dailyTasks[0]!.value);
    }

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
            await player.Edit(c => c.WithTask(1, DailyTaskKind.PlayMatches).WithTask(0, kind, progress: 1_000_000));
            await player.Script(ScriptNames.ClaimTask, new TaskRequest((int)kind));
        }
    }
}
