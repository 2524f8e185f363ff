/*
 * Runs a player's daily tasks as scripts over one stored TaskBoard, which Board creates on first
 * use and the methods change in place. Claim, Change and BuyNext each alter one slot and then
 * answer through Of, which refreshes the countdowns, deals what is due and sets the price of the
 * next change. Deal picks a design and Make turns it into this player's task, while TaskBooks
 * decides how much reported progress counts.
 */
namespace Veltrana.Server.Scripts;

/// <summary>The three task slots, and the bags that their points earn.</summary>
public static class DailyTasks
{
    /// <summary>Deals a task to each open slot that is due one.</summary>
    [Script(ScriptNames.GetDailyTasks)]
    public static async Task<DailyTaskUserData> Of(ScriptContext c)
    {
        var (board, rules) = (Board(c), Rules(c));
        for (int slot = 0; slot < board.Slots.Length; slot++)
        {
            // Must run before the test below, which reads the countdown. With 4 hours to wait and
            // a claim one hour ago, 14400 - 3600 leaves 10800 seconds; zero or less means that a
            // new task is due.
            if (board.Slots[slot] is { claimDate: not 0 } claimed)
                claimed.secondsToNewTask = (int)(claimed.claimDate + rules.hoursToNextTask * 3600L - c.UnixNow);
            // An unclaimed task stays however old it is, and an empty slot stays null until the
            // player reaches its tour.
            if (
                board.Slots[slot] is null or { claimDate: not 0, secondsToNewTask: <= 0 }
                && c.Player.MaxTour >= rules.slotsUnlockAtTours[slot]
            )
                await Deal(c, slot);
        }
        // Stored because Change charges this figure rather than working it out again, so a price
        // shown before midnight still holds after it.
        board.ChangePrice = board.DayOfFreeChange == Today(c) ? rules.changeTaskGems : 0;
        return new()
        {
            dailyTasks = board.Slots,
            bagInfo = OfferedBag(c),
            taskChangePrice = board.ChangePrice,
            newTaskPrice = rules.nextTaskGems,
            unlocksAt = rules.slotsUnlockAtTours,
        };
    }

    /// <summary>Puts a task of a kind into a slot, for tools and tests.</summary>
    public static ScriptContext WithTask(this ScriptContext c, int slot, DailyTaskKind kind, int progress = 0)
    {
        var task = Board(c).Slots[slot] = Make(
            c,
            c.Economy.Part<DailyTables>().Tasks.Single(design => design.Kind == kind)
        );
        task.value = progress;
        return c;
    }

    /// <summary>Answers with each named task as the server counts it, which may differ from what the game thought.</summary>
    [Script(ScriptNames.UpdateTaskValues)]
    static DailyTask[] Update(ScriptContext c, List<TaskToUpdate> updates)
    {
        var board = Board(c);
        var unclaimed = board.Slots.OfType<DailyTask>().Where(task => task.claimDate == 0).ToList();
        var counted = new List<DailyTask>();
        // A task that the server has completed by itself is told as it stands: the game, which counted less, would
        // otherwise go on showing it unfinished.
        foreach (var update in updates.Where(update => update.value > 0))
            if (unclaimed.Find(task => task.taskGameData.id == update.id) is { } task)
            {
                // The value is an amount to add, not a total, and Report may cut it down to
                // nothing; the task is answered either way.
                if (!IsComplete(task))
                    TaskBooks.Report(c, board, task, update.value);
                counted.Add(task);
            }
        return [.. counted.Distinct()];
    }

    [Script(ScriptNames.ClaimTask)]
    static async Task<DailyTaskUserData> Claim(ScriptContext c, TaskRequest request)
    {
        var (task, _) = Find(c, request);
        Require(task.claimDate == 0 && IsComplete(task), ScriptError.CantClaimTask);
        // The claimed task stays in its slot: its date starts the wait that Of counts, and keeps a
        // second claim from paying again.
        task.claimDate = (int)c.UnixNow;
        c.Grant(task.taskGameData.rewardId, task.taskGameData.amount);
        c.Credit(VirtualCurrency.TP, task.taskGameData.TP);
        return await Of(c);
    }

    [Script(ScriptNames.ChangeTask)]
    static async Task<DailyTaskUserData> Change(ScriptContext c, TaskRequest request)
    {
        var (task, slot) = Find(c, request);
        Require(task.claimDate == 0, ScriptError.TaskNotFound);
        c.Charge(Price.Gems(Board(c).ChangePrice));
        // Only a change at no cost uses up the day's free one. Of sets a new price afterwards, so
        // the old one must be read here.
        if (Board(c).ChangePrice == 0)
            Board(c).DayOfFreeChange = Today(c);
        await Deal(c, slot);
        return await Of(c);
    }

    [Script(ScriptNames.BuyNextTask)]
    static async Task<DailyTaskUserData> BuyNext(ScriptContext c, TaskRequest request)
    {
        var (task, slot) = Find(c, request);
        // What is bought is the rest of the wait after a claim, so an unclaimed task is refused.
        Require(task.claimDate != 0, ScriptError.TaskNotFound);
        c.Charge(Price.Gems(Rules(c).nextTaskGems));
        await Deal(c, slot);
        return await Of(c);
    }

    [Script(ScriptNames.ClaimTaskBag)]
    static OpenedLootBoxData? ClaimBag(ScriptContext c)
    {
        // Taken before BagsOpened moves on, since that count selects the bag: price and reward
        // must come from the same turn.
        var bag = OfferedBag(c);
        Require(c.Player.Balance(VirtualCurrency.TP) >= bag.TP, ScriptError.NoEnoughTaskPoints);
        c.Charge(new(VirtualCurrency.TP, bag.TP));
        Board(c).BagsOpened++;
        return c.Grant(bag.rewardId).Bag;
    }

    static DailyTables.DailyRules Rules(ScriptContext c) => c.Economy.Part<DailyTables>().Rules;

    /// <summary>
    /// Whole days since the Unix epoch, so the day turns at midnight UTC: second 86399 gives 0 and
    /// 86400 gives 1.
    /// </summary>
    static long Today(ScriptContext c) => c.UnixNow / DailyTables.DaySeconds;

    static bool IsComplete(DailyTask task) => task.value >= task.taskGameData.value;

    /// <summary>
    /// The number of slots is fixed when the board is created. They start as null, which Of takes
    /// as due a task once the slot's tour is reached.
    /// </summary>
    static TaskBoard Board(ScriptContext c)
    {
        c.RequireTour(DailyTables.FirstTour);
        return c.Player.FindData<TaskBoard>(TaskBoard.Key)
            ?? c.Player.SetData(
                TaskBoard.Key,
                new TaskBoard { Slots = new DailyTask?[Rules(c).slotsUnlockAtTours.Length] }
            );
    }

    static (DailyTask Task, int Slot) Find(ScriptContext c, TaskRequest request)
    {
        var slots = Board(c).Slots;
        int slot = Array.FindIndex(slots, task => task?.taskGameData.id == request.taskId);
        Require(slot >= 0, ScriptError.TaskNotFound);
        return (slots[slot]!, slot);
    }

    static BagInfo OfferedBag(ScriptContext c)
    {
        var bags = Rules(c).taskBags;
        // The bags come round in the order of the rules: with three of them and seven opened, 7 %
        // 3 offers index 1.
        int turn = Board(c).BagsOpened % bags.Length;
        return new()
        {
            id = turn,
            TP = bags[turn].TP,
            rewardId = c.Economy.BagFor(bags[turn].rewardId, c.Player.MaxTour).ItemId,
        };
    }

    /// <summary>The new task is of a kind that no slot has, the one that it replaces included.</summary>
    static async Task Deal(ScriptContext c, int slot)
    {
        var slots = Board(c).Slots;
        bool hasFriends = (await c.FriendIds()).Count > 0;
        var choices = c
            .Economy.Part<DailyTables>()
            .Tasks.Where(design =>
                slots.All(task => task?.taskInfo.id != (int)design.Kind) && IsWithinReach(c, design, hasFriends)
            )
            .ToList();
        // At least one design must be left, as indexing an empty list throws. The slot is
        // overwritten only now, so the old task's kind was still there to be ruled out above.
        slots[slot] = Make(c, choices[c.Random.Next(choices.Count)]);
    }

    static bool IsWithinReach(ScriptContext c, DailyTables.TaskDesign design, bool hasFriends) =>
        c.Player.MaxTour >= design.FromTour
        && design.Kind switch
        {
            DailyTaskKind.UseAnEpicDriver => OwnsEpic(c, ItemClass.ITEM_DRIVER),
            DailyTaskKind.UseAnEpicPutter => OwnsEpic(c, ItemClass.ITEM_PUTTER),
            DailyTaskKind.SendGifts or DailyTaskKind.CollectGiftsFromFriends => hasFriends,
            _ => true,
        };

    static bool OwnsEpic(ScriptContext c, ItemClass kind) =>
        c.Economy.Clubs.Any(club => club.Class == kind && club.Rarity == CardRarity.epic && c.Player.Owns(club.Id));

    static DailyTask Make(ScriptContext c, DailyTables.TaskDesign design)
    {
        // Reward and goal are fixed at dealing, so reaching a later tour does not change them.
        // Grown rounds halves to the even ten: a goal of 230 coins at a growth of 1.5 is 34.5
        // tens, and becomes 340.
        var (rewardId, amount) = DailyTables.Settle(c, design.Reward);
        int kind = (int)design.Kind;
        return new()
        {
            taskInfo = { id = kind },
            taskGameData =
            {
                id = kind,
                infoId = kind,
                value = design.Kind == DailyTaskKind.CollectCoins ? DailyTables.Grown(c, design.Goal) : design.Goal,
                rewardId = rewardId,
                amount = amount,
                TP = design.Points,
            },
        };
    }
}
