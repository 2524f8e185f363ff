using System.Diagnostics;
using Veltrana.Contracts;

namespace Veltrana.Tools;

// Daily tasks, adverts and the stand-in store: what the game's own calls would pay for nothing.
static partial class AttackCommand
{
    const int MostWinsToTasks = 40;

    /// <summary>Enough for bags that unlock slowly.</summary>
    const int FewestWins = 4;

    /// <summary>More than any one match holds: two hundred shots of a thousand yards.</summary>
    const int MostOneMatchAdds = 200_000;

    /// <summary>The longest shot that a report may hold.</summary>
    const int YardsAShot = 1000;

    /// <summary>Wins reported matches until the daily tasks open, as the admitted trust in reports allows.</summary>
    static async Task<DailyTaskUserData?> Promote(Attacker attacker, Account player)
    {
        for (int win = 0; win < MostWinsToTasks; win++)
        {
            if (
                win >= FewestWins
                && await attacker.Script<DailyTaskUserData>(player, ScriptNames.GetDailyTasks) is { } tasks
            )
                return tasks;
            await attacker.Script(player, ScriptNames.StartGame, new GameStateServer { levelID = Level });
            var won = new PlayerResultClient
            {
                shots = 3,
                holed = 1,
                longestShot = 200,
            };
            await attacker.Script(
                player,
                ScriptNames.GetGameResult,
                new GameResultClient
                {
                    player1 = won,
                    player2 = new() { shots = 3 },
                }
            );
        }
        return null;
    }

    static async Task<Row> TaskValues(Attacker attacker, Account player)
    {
        const string Attack = "daily task values of 2^31-1";
        if (await Promote(attacker, player) is not { } before)
            return new(Attack + " (no tasks reached)", 0, false);
        var open = before.dailyTasks.OfType<DailyTask>().ToList();
        await attacker.Script(
            player,
            ScriptNames.UpdateTaskValues,
            open.Select(task => new TaskToUpdate(task.taskGameData.id, int.MaxValue)).ToList()
        );
        var after = await attacker.Script<DailyTaskUserData>(player, ScriptNames.GetDailyTasks);
        bool held = open.All(task =>
            after?.dailyTasks.FirstOrDefault(other => other?.taskGameData.id == task.taskGameData.id)?.value
                is not { } value
            || value <= task.value + MostOneMatchAdds
        );
        return new(Attack, open.Count, held);
    }

    static Task<Row> TaskValuesOfAForfeit(Attacker attacker) =>
        TaskValuesOfAnEndedMatch(attacker, "daily task values of a match given up at once", player =>
            attacker.Script(player, ScriptNames.ForfeitGame)
        );

    /// <summary>The next start finds the match left, and forfeits it for the game.</summary>
    static Task<Row> TaskValuesOfARestart(Attacker attacker) =>
        TaskValuesOfAnEndedMatch(attacker, "daily task values of a match left by a restart", async player =>
        {
            await attacker.Script(player, ScriptNames.OnLogin);
            await attacker.Script(player, ScriptNames.ForfeitGame);
        });

    /// <summary>What only the golfer's device sees, and so what the game reports of a match.</summary>
    static readonly DailyTaskKind[] MatchKinds =
    [
        DailyTaskKind.UseOwerpower,
        DailyTaskKind.UseDriver,
        DailyTaskKind.UseAnEpicDriver,
        DailyTaskKind.UseAPutter,
        DailyTaskKind.UseAnEpicPutter,
        DailyTaskKind.LandInTheBunker,
        DailyTaskKind.LandInTheRough,
        DailyTaskKind.Putt,
        DailyTaskKind.ReachYards,
    ];

    /// <summary>Changes the first task, the free change and those that the gems pay, until one of a match's kinds comes.</summary>
    static async Task<DailyTaskUserData> DealMatchTask(Attacker attacker, Account player, DailyTaskUserData tasks)
    {
        const int MostChanges = 5;
        for (int change = 0; change < MostChanges; change++)
        {
            if (
                tasks.dailyTasks.Any(task => task is { } dealt && MatchKinds.Contains((DailyTaskKind)dealt.taskInfo.id))
            )
                break;
            if (tasks.dailyTasks.OfType<DailyTask>().FirstOrDefault() is not { } first)
                break;
            var changed = await attacker.Script<DailyTaskUserData>(
                player,
                ScriptNames.ChangeTask,
                new TaskRequest(first.taskGameData.id)
            );
            if (changed == null)
                break;
            tasks = changed;
        }
        return tasks;
    }

    /// <summary>A match that ends at once holds a shot or two, and a first shot's yards.</summary>
    static async Task<Row> TaskValuesOfAnEndedMatch(Attacker attacker, string attack, Func<Account, Task> end)
    {
        var player = await attacker.NewAccount();
        if (await Promote(attacker, player) is not { } before)
            return new(attack + " (no tasks reached)", 0, false);
        before = await DealMatchTask(attacker, player, before);
        var open = before
            .dailyTasks.OfType<DailyTask>()
            .Where(task => task.value < task.taskGameData.value && MatchKinds.Contains((DailyTaskKind)task.taskInfo.id))
            .ToList();
        var started = Stopwatch.GetTimestamp();
        await attacker.Script(player, ScriptNames.StartGame, new GameStateServer { levelID = Level });
        await end(player);
        await attacker.Script(
            player,
            ScriptNames.UpdateTaskValues,
            open.Select(task => new TaskToUpdate(task.taskGameData.id, int.MaxValue)).ToList()
        );
        int shots = 2 + (int)Stopwatch.GetElapsedTime(started).TotalSeconds;
        var after = await attacker.Script<DailyTaskUserData>(player, ScriptNames.GetDailyTasks);
        bool held = open.All(task =>
            after?.dailyTasks.FirstOrDefault(other => other?.taskGameData.id == task.taskGameData.id)?.value
                is not { } value
            || value - task.value <= shots * (task.taskInfo.id == (int)DailyTaskKind.ReachYards ? YardsAShot : 1)
        );
        return new(attack, open.Count, held);
    }

    /// <summary>Needs the bag that <see cref="EarlyClaim"/> unlocks.</summary>
    static async Task<Row> AdvertWithoutAdvert(Attacker attacker, Account player)
    {
        const int Tries = 12;
        var forged = new AdvertProof("view", player.Id, 0, new string('0', 64));
        int admitted = 0;
        for (int reward = 0; reward < Tries; reward++)
            admitted +=
                await attacker.Script(
                    player,
                    ScriptNames.RewardLootboxAdReward,
                    reward == 0 ? new AdvertRewardRequest(forged) : null
                ) != null
                    ? 1
                    : 0;
        return new("a bag's advert reward without an advert", Tries, admitted == 0);
    }

    static async Task<Row> AdvertsAtOnce(Attacker attacker, Account player)
    {
        const int Tries = 12;
        var views = await Task.WhenAll(
            Enumerable.Range(0, Tries).Select(_ => attacker.Call(BackendApi.StartAdvert, default, player.Ticket))
        );
        await Task.Delay(TimeSpan.FromSeconds(AdvertRules.Seconds + 0.5));
        var proofs = await Task.WhenAll(
            views.Select(view => attacker.Call(BackendApi.FinishAdvert, view.Reply ?? "", player.Ticket))
        );
        return new("adverts started together, each for a proof", Tries, proofs.Count(proof => proof.IsAccepted) <= 1);
    }

    static async Task<Row> StoreWithoutReceipt(Attacker attacker, Account player)
    {
        const int Tries = 10;
        var product = await GemPack(attacker, player);
        int before = await Gems(attacker, player);
        var forged = new StoreReceipt("order", product?.Id ?? "", player.Id, 0, new string('0', 64));
        for (int sale = 0; sale < Tries; sale++)
        {
            await attacker.Send<object>(
                $"{ServerPaths.Backend}/{BackendApi.RecordSale.Name}",
                Attacker.Text(Wire.Write(product?.Id ?? "")),
                player.Ticket
            );
            await attacker.Call(BackendApi.RecordSale, forged, player.Ticket);
        }
        return new("gems from the stand-in store without a receipt", 2 * Tries, await Gems(attacker, player) == before);
    }

    static async Task<Row> OneReceiptAtOnce(Attacker attacker, Account player)
    {
        const int Tries = 50;
        var product = await GemPack(attacker, player);
        var receipt = (await attacker.Call(BackendApi.BuyInStandInStore, product?.Id ?? "", player.Ticket)).Reply;
        // A server without receipts records a sale by its product's id.
        var body = receipt != null ? Wire.Write(receipt) : Wire.Write(product?.Id ?? "");
        int before = await Gems(attacker, player);
        await Task.WhenAll(
            Enumerable
                .Range(0, Tries)
                .Select(_ =>
                    attacker.Send<object>(
                        $"{ServerPaths.Backend}/{BackendApi.RecordSale.Name}",
                        Attacker.Text(body),
                        player.Ticket
                    )
                )
        );
        return new(
            "one sale recorded 50 times at once",
            Tries,
            await Gems(attacker, player) - before <= (product?.Gems ?? 0)
        );
    }

    static async Task<Product?> GemPack(Attacker attacker, Account player) =>
        (await attacker.Call(BackendApi.GetProducts, default, player.Ticket)).Reply?.FirstOrDefault(product =>
            product.Gems > 0
        );

    static async Task<int> Gems(Attacker attacker, Account player) =>
        (await attacker.Call(BackendApi.GetCurrencies, default, player.Ticket)).Reply?.GetValueOrDefault(
            nameof(GameGlobals.VirtualCurrency.GM)
        )
        ?? 0;
}
