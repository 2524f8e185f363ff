/*
 * Starts the server as child processes, kills them or sets two against each other, and compares
 * what is stored afterwards with what the clients were told. Except in the start-up test, an
 * in-process TestServer prepares the players, is stopped, and passes its settings on, so that the
 * processes continue on the same data. In the load test, Load lets the Callers make changes until
 * the kill, a new process is started, and each Caller's Check reconciles its books with it before
 * the next Load. The books have no lock: Load has to wait for its workers before Check may read
 * them. The match test instead compares a Tally taken before the kills with one taken after them.
 */
using System.Diagnostics;
using Veltrana.Server.Scripts;
using static Veltrana.Contracts.GameGlobals;
using static Veltrana.Contracts.ScriptError;

namespace Veltrana.Server.Tests;

/// <summary>The server program in processes of its own: killed under load, and two of them on one database.</summary>
public sealed class ServerProcessTests
{
    const int Kills = 20;
    /// <summary>
    /// Also a factor of the count that Load waits for before it kills: 8 callers times 7 kinds of
    /// change is 56 acknowledgements.
    /// </summary>
    const int Callers = 8;

    /// <summary>Friends whose gifts wait for every caller, one to claim in each round.</summary>
    const int Senders = Kills;
    /// <summary>
    /// An exclusive bound for Random.Next, so the delays run from 0 to 149 ms.
    /// </summary>
    const int MaxKillDelayMs = 150;

    /// <summary>The longest of them, in a class of its own so that it runs beside the others.</summary>
    public sealed class UnderLoad(ITestOutputHelper log)
    {
        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public async Task Killed_twenty_times_under_load_it_keeps_every_acknowledged_change(bool onPostgres)
        {
            Assert.SkipWhen(onPostgres && !TestServer.HasPostgres, "Needs VELTRANA_TEST_POSTGRES.");
            var watch = Stopwatch.StartNew();
            using var server = new TestServer(onPostgres: onPostgres, startsAt: DateTimeOffset.UtcNow);
            var callers = await SetUp(server);
            // The callers' starting balances have been read by now. From here until Restart, the
            // child process is what serves this data.
            server.Stop();
            log.WriteLine($"set up in {watch.Elapsed.TotalSeconds:F1} s");

            // Without a fixed seed, each run kills at other moments, which is why the delay is
            // logged with every round.
            var random = new Random();
            var process = new ServerProcess(server.Settings);
            try
            {
                for (int round = 0; round < Kills; round++)
                {
                    // The check stands before the load, so round 0 checks the untouched players
                    // and each later round checks what the kill before it left behind. The last
                    // kill is checked after the loop.
                    foreach (var caller in callers)
                        await caller.Check(process, $"after {round} kills");
                    int delay = random.Next(MaxKillDelayMs);
                    var loaded = Stopwatch.StartNew();
                    int changes = await Load(process, callers, round, delay);
                    // The killed process is asked for its errors while it is still at hand; the
                    // variable holds its successor a few lines on.
                    Assert.False(process.LoggedErrors, process.Output);
                    log.WriteLine(
                        $"round {round}: killed {delay} ms after the first {Callers * Caller.Kinds}, "
                            + $"with {changes} acknowledged in {loaded.ElapsedMilliseconds} ms; in flight: "
                            + string.Join(", ", callers.Select(caller => caller.InFlight))
                    );
                    process.Dispose();
                    var started = Stopwatch.StartNew();
                    // Takes the same settings, so it has to recover from whatever the killed
                    // process left in the database. The finally block disposes whichever process
                    // the variable holds last.
                    process = new ServerProcess(server.Settings);
                    log.WriteLine($"started again in {started.ElapsedMilliseconds} ms");
                }
                // With everyAccount, accounts that were checked in earlier rounds are looked up
                // once more, so one that a later kill destroyed would show here.
                foreach (var caller in callers)
                    await caller.Check(process, $"after {Kills} kills", everyAccount: true);
                // Comes after the last Check, which has added to the claimed set any gift that was
                // paid without an answer.
                foreach (var caller in callers)
                    await caller.ClaimAgain(process);
                Assert.False(process.LoggedErrors, process.Output);
            }
            finally
            {
                process.Dispose();
            }

            // The sales are counted with a query on the database itself, which needs the
            // in-process server again.
            server.Restart();
            foreach (var caller in callers)
                await caller.CheckSales(server);
            log.WriteLine(
                $"{Kills} kills in {watch.Elapsed.TotalSeconds:F1} s; of the changes in flight, "
                    + $"{callers.Sum(caller => caller.MadeUnanswered)} were made without an answer"
            );
        }
    }

    [Fact]
    public async Task Killed_as_it_makes_its_database_it_starts_on_it_the_next_time()
    {
        // Measures one undisturbed run to scale the kill delays to this machine. The time includes
        // stopping the process and removing its folder, as it is read after both have been
        // disposed.
        var watch = Stopwatch.StartNew();
        using (NewFolder(out var timed))
        using (new ServerProcess(timed)) { }
        var startUp = watch.Elapsed;
        var random = new Random();
        for (int round = 0; round < 8; round++)
        {
            // Each round gets an empty folder, so the database is made anew each time. Declared
            // before the process, the folder is disposed after it, when the process no longer uses
            // the files.
            using var folder = NewFolder(out var settings);
            // NextDouble lies in [0, 1): with a measured time of 800 ms, a draw of 0.25 kills
            // after 200 ms.
            var delay = startUp * random.NextDouble();
            await ServerProcess.KillWhileStarting(settings, delay);
            // Starts on what the killed start left. Creating an account and registering it then
            // shows that the database can be written to, not just opened.
            using var process = new ServerProcess(settings);
            var login = await process.Call(
                BackendApi.Login,
                new(BackendApi.LoginKind.Device, "a-new-device", CreateAccount: true),
                null
            );
            Assert.Empty((await process.Run(ScriptNames.OnRegister, null, login.SessionTicket)).Logs);
            Assert.False(process.LoggedErrors, $"killed after {delay.TotalMilliseconds:F0} ms:\n{process.Output}");
        }
    }

    [Fact]
    public async Task Two_servers_on_one_database_pay_each_claim_once()
    {
        Assert.SkipUnless(TestServer.HasPostgres, "Needs VELTRANA_TEST_POSTGRES.");
        using var server = new TestServer(onPostgres: true, startsAt: DateTimeOffset.UtcNow);
        var (player, friend) = (await server.SignIn(), await server.SignIn());
        await player.Script(ScriptNames.OnRegister);
        await player.Link("claimant");
        await friend.Link("friend");
        await friend.Edit(c => c.Gifts.Send(player.Id));
        const string Emote = "emote_man_omg";
        // Filled in by the Edit below from the server's own tables, so the expected payments
        // follow the game data instead of repeating it. They are declared out here because the
        // claims need them after the server has stopped.
        var (giftCoins, reward, rewardCoins, emotePrice) = (0, default(TrophyRoadRewardRequest)!, 0, 0);
        (int Coins, int Gems) pack = default;
        await player.Edit(c =>
        {
            // The gems pay for the emote below. Each claim is judged by the change in balance
            // around it, so the starting amounts do not enter the expected results.
            c.AtTour(CalendarRules.FirstTour).WithMoney(0, 1000);
            c.Player.SetData(
                PlayerDataKeys.PlayerGift,
                new PlayerGiftData
                {
                    gift = new() { itemID = "GM", quantity = 5 },
                }
            );
            var calendar = c.Economy.Part<OfferTables>().Calendars[0].packs[0];
            // Records the sale of the product that belongs to calendar pack 0, the pack that the
            // last claim asks for.
            c.RecordSale(c.Economy.Products.Single(product => product.Id == calendar.IAPId));
            // Sums what the pack gives at once in one currency. The contents of its bag are known
            // only from the reply, so the claim's Paid function adds those later.
            int Given(string currency) =>
                CalendarRules.GivenAtOnce(calendar).Where(item => item.itemID == currency).Sum(item => item.quantity);
            pack = (Given("PC"), Given("GM"));

            giftCoins = c.Economy.GameData.friendGiftAmount;
            var place = TrophyRoadRules.Places(c.Economy.TrophyRoad[1]).First(place => !place.IsVip);
            // Guards the test's own assumption: the quantity of the first item is taken as coins
            // below, which would be wrong for a reward of another kind.
            Assert.Equal("PC", place.Reward.items[0].id);
            (reward, rewardCoins) = (new(1, place.Reward.rewardId), place.Reward.items[0].quantity);
            emotePrice = c.Economy.Item(Emote).VirtualCurrencyPrices["GM"];
        });
        // Players who each have the gems for a rename, and want the same name.
        var renamers = new List<TestPlayer>();
        int renamePrice = 0;
        // Eight players, of whom AtOnce later sends four to each server.
        for (int i = 0; i < 8; i++)
        {
            renamers.Add(await server.SignIn());
            await renamers[i]
                .Edit(c =>
                {
                    // The same price is read in each pass. With exactly that many gems and no free
                    // change left, a rename that is paid for leaves 0, and a refused one leaves
                    // the full price.
                    renamePrice = c.Economy.GameData.nameChangePrice;
                    c.WithMoney(0, renamePrice).Player.Profile.displayNameChange.freeChanges = 0;
                });
        }
        server.Stop();

        using var first = new ServerProcess(server.Settings);
        using var second = new ServerProcess(server.Settings);
        (string Script, object Parameter, ScriptError Refusal, Func<string, (int Coins, int Gems)> Paid)[] claims =
        [
            (ScriptNames.ClaimGiftFromFriend, new FriendGiftsRequest([friend.Id]), DataError, _ => (giftCoins, 0)),
            (ScriptNames.ClaimPlayerGift, new { }, MissingItemData, _ => (0, 5)),
            (ScriptNames.ClaimTrophyRoadReward, reward, TrophyRoadRewardAlreadyCollected, _ => (rewardCoins, 0)),
            (ScriptNames.PurchaseEmote, new EmoteRequest(Emote), ItemAlreadyPurchased, _ => (0, -emotePrice)),
            (ScriptNames.PurchaseCalendarOfferPack, new CalendarPackRequest(0), ItemAlreadyPurchased, reply =>
                Json.Read<PurchasedCalendarOfferClientData>(reply).lootBoxData is { } bag
                    ? (pack.Coins + bag.coins, pack.Gems + bag.gems)
                    : throw new InvalidOperationException("The pack gave no bag.")
            ),
        ];
        // One session ticket is used with both processes, so the calls below compete for the same
        // player.
        string ticket = player.Login.SessionTicket;
        foreach (var (script, parameter, refusal, paid) in claims)
        {
            // The balance before is read from one server and the balance after from the other, so
            // a payment has to be visible on both, whichever of them made it.
            var before = await first.Call(BackendApi.GetCurrencies, default, ticket);
            // Even calls go to the first server and odd ones to the second, eight each, so a claim
            // is contested within a process as well as between the two.
            var results = await AtOnce(16, call =>
                (call % 2 == 0 ? first : second).Run(script, Json.Write(parameter), ticket)
            );
            // A script that logs nothing has granted the claim; a refusal leaves one log entry
            // that holds its error code.
            var granted = results.Where(result => result.Logs.Count == 0).ToList();
            Assert.True(granted.Count == 1, $"{script} was granted {granted.Count} times");
            // The script's name is in both tuples so that a failure tells which claim it was. Each
            // refusal must carry the code expected for that claim, so a call that failed for
            // another reason is not taken for one.
            Assert.All(results.Except(granted), result => Assert.Equal((script, refusal), (script, CodeOf(result))));
            var after = await second.Call(BackendApi.GetCurrencies, default, ticket);
            // The change in balance must equal one payment. For the emote it is negative: two
            // charges would give twice the price here, even if one call alone reported success.
            Assert.Equal(
                (script, paid(granted[0].FunctionResult!)),
                (script, (after["PC"] - before["PC"], after["GM"] - before["GM"]))
            );
        }

        // All 16 logins must succeed, since an exception from any would end the test. They have to
        // agree on one player, and one of them has to report that it created the account.
        var logins = await AtOnce(16, call =>
            (call % 2 == 0 ? first : second).Call(
                BackendApi.Login,
                new(BackendApi.LoginKind.Device, "new-device", CreateAccount: true),
                null
            )
        );
        Assert.Single(logins.Select(login => login.PlayerId).Distinct());
        Assert.Single(logins, login => login.NewlyCreated);

        // Each call yields null for success or the code of its refusal, at the index of the player
        // who made it.
        var renames = await AtOnce(renamers.Count, async call =>
        {
            try
            {
                await (call % 2 == 0 ? first : second).Call(
                    BackendApi.SetDisplayName,
                    "Wanted Name",
                    renamers[call].Login.SessionTicket
                );
                return (BackendErrorCode?)null;
            }
            catch (BackendException refusal)
            {
                return refusal.Code;
            }
        });
        // Finds the first success. The expected array then holds null at that index alone, so a
        // second success fails the comparison: if players 2 and 5 both got the name, index 5 would
        // hold null where NameNotAvailable is expected.
        int named = Array.IndexOf(renames, null);
        Assert.True(named >= 0, "nobody got the name");
        Assert.Equal(
            [.. renamers.Select((_, i) => i == named ? (BackendErrorCode?)null : BackendErrorCode.NameNotAvailable)],
            renames
        );
        // The refused players must still have their gems: the charge and the name have to go
        // through together or not at all.
        foreach (var (renamer, i) in renamers.Select((renamer, i) => (renamer, i)))
            Assert.Equal(
                i == named ? 0 : renamePrice,
                (await first.Call(BackendApi.GetCurrencies, default, renamer.Login.SessionTicket))["GM"]
            );
        Assert.False(first.LoggedErrors || second.LoggedErrors, first.Output + second.Output);
    }

    public enum Kill
    {
        /// <summary>The match is open, its room in the killed process.</summary>
        InAMatch,

        /// <summary>The won match's result is on its way, or being settled, or its answer on the way back.</summary>
        InTheSettlement,
    }

    [Theory]
    [InlineData(Kill.InAMatch, false)]
    [InlineData(Kill.InTheSettlement, false)]
    [InlineData(Kill.InAMatch, true)]
    [InlineData(Kill.InTheSettlement, true)]
    public async Task Killed_in_a_match_or_its_settlement_it_counts_no_loss_and_pays_a_win_once(
        Kill moment,
        bool onPostgres
    )
    {
        Assert.SkipWhen(onPostgres && !TestServer.HasPostgres, "Needs VELTRANA_TEST_POSTGRES.");
        const int Rounds = 4;
        using var server = new TestServer(onPostgres: onPostgres, startsAt: DateTimeOffset.UtcNow);
        var player = await server.SignIn();
        await player.Script(ScriptNames.OnRegister);
        await player.Edit(c => c.AtTour(c.Economy.Tours[^1].Id));
        // The baseline for the comparison at the end, taken before any match is started.
        var before = await Books(player);
        server.Stop();

        string ticket = player.Login.SessionTicket;
        var random = new Random();
        var process = new ServerProcess(server.Settings);
        int coinsWon = 0;
        try
        {
            for (int round = 0; round < Rounds; round++)
            {
                // After a kill in a match, this gives up the match of the round before, so that
                // StartGame begins a new one. After a settlement there is no open match left to
                // give up.
                await SignInAsTheGame(process, ticket);
                Assert.Empty(
                    (
                        await process.Run(
                            ScriptNames.StartGame,
                            Json.Write(new GameStateServer { levelID = Caller.Level }),
                            ticket
                        )
                    ).Logs
                );
                // Stays null for a kill in the match. Otherwise it holds the request that is
                // deliberately not awaited before the kill.
                Task<ScriptResult>? settling = null;
                if (moment == Kill.InTheSettlement)
                {
                    settling = process.Run(ScriptNames.GetGameResult, Caller.Won, ticket);
                    // A wait of 0 to 29 ms spreads the kills over the request's way in, the
                    // settlement and the answer's way back.
                    await Task.Delay(random.Next(30));
                }
                // The continuation below also completes when the request fails, so a lost answer
                // does not end the test.
                process.Kill();
                // Answered or not, the game cannot tell that the server has paid.
                if (settling != null)
                    await settling.ContinueWith(_ => { });
                process.Dispose();
                process = new ServerProcess(server.Settings);

                // The game that lived through it sends its result again; one that started again, before signing in.
                if (moment == Kill.InTheSettlement)
                {
                    // Whether or not the killed process had settled the match, this has to answer
                    // with the win. The second request then has to give the same answer, and the
                    // final balance shows whether either paid again.
                    var first = await process.Run(ScriptNames.GetGameResult, Caller.Won, ticket);
                    var again = await process.Run(ScriptNames.GetGameResult, Caller.Won, ticket);
                    Assert.Equal(first.FunctionResult, again.FunctionResult);
                    var paid = Json.Read<GameResultServer>(first.FunctionResult!).player1;
                    Assert.True(paid.gameWon);
                    // Added once a round although the result is sent up to three times. If the
                    // server paid twice in one round, the coins at the end would exceed this sum.
                    coinsWon += MatchRules.CoinsWon(paid);
                }
                Assert.False(process.LoggedErrors, process.Output);
            }
            // After the last kill in a match, that match is still open. Without this sign-in the
            // check that nothing is being played would fail.
            await SignInAsTheGame(process, ticket);
        }
        finally
        {
            process.Dispose();
        }

        server.Restart();
        var after = await Books(player);
        Assert.False(after.Playing);
        // Matches that were given up after a kill must leave no trace: games played, wins,
        // trophies and coins are all as before. Settled ones add one game and one win a round, so
        // 4 of each.
        if (moment == Kill.InAMatch)
            Assert.Equal(before, after);
        else
            Assert.Equal(
                before with
                {
                    Played = before.Played + Rounds,
                    Won = before.Won + Rounds,
                    Coins = before.Coins + coinsWon,
                    Trophies = after.Trophies,
                },
                after
            );
        // The expected tally for wins copies the trophies from the actual one, which takes them
        // out of that comparison. This is what checks them: they may not fall.
        Assert.True(after.Trophies >= before.Trophies);
    }

    /// <summary>
    /// As a record it compares by value, so a single assertion covers all the books, and "with"
    /// states just what should have changed.
    /// </summary>
    sealed record Tally(int Played, int Won, int Trophies, int Coins, bool Playing);

    /// <summary>A game that starts gives up the match that the server still holds open once it has loaded its data.</summary>
    static async Task SignInAsTheGame(ServerProcess process, string ticket)
    {
        // Comes before the game state is read, in the order in which a starting game does it.
        await process.Run(ScriptNames.OnLogin, null, ticket);
        var data = Json.Read<Dictionary<string, StoredValue>>(
            (
                await process.Run(
                    ScriptNames.GetUserInternalData,
                    Json.Write(new KeysRequest([PlayerDataKeys.GameState])),
                    ticket
                )
            ).FunctionResult!
        );
        if (Json.Read<GameStateServer>(data[PlayerDataKeys.GameState].Value).playing)
            await process.Run(ScriptNames.ForfeitGame, null, ticket);
    }

    /// <summary>
    /// Reads through Edit because that gives access to the player's stored state; the lambda
    /// changes nothing and copies the figures out. It needs a running TestServer, so it is called
    /// before Stop and after Restart.
    /// </summary>
    static async Task<Tally> Books(TestPlayer player)
    {
        Tally tally = null!;
        await player.Edit(c =>
            tally = new(
                c.Player[Statistic.GamesPlayed],
                c.Player[Statistic.GamesWon],
                c.Player[Statistic.Trophies],
                c.Player.Balance(VirtualCurrency.PC),
                Matches.GameOf(c).playing
            )
        );
        return tally;
    }

    /// <summary>
    /// Signs in the callers first, because each sender needs their ids to send its gifts: 20
    /// senders times 8 callers make 160 gifts. Every caller thus has 20 to claim, one from each
    /// sender.
    /// </summary>
    static async Task<Caller[]> SetUp(TestServer server)
    {
        // Linking is slow by design, for its passwords.
        var callers = await Task.WhenAll(
            Enumerable
                .Range(0, Callers)
                .Select(async i =>
                {
                    var caller = await server.SignIn();
                    await caller.Script(ScriptNames.OnRegister);
                    await caller.Link($"caller {i}");
                    await caller.Edit(c => c.AtTour(c.Economy.Tours[^1].Id));
                    return caller;
                })
        );
        var senders = await Task.WhenAll(
            Enumerable
                .Range(0, Senders)
                .Select(async i =>
                {
                    var sender = await server.SignIn();
                    await sender.Link($"sender {i}");
                    await sender.Edit(async c =>
                    {
                        foreach (var caller in callers)
                            await c.Gifts.Send(caller.Id);
                    });
                    return sender.Id;
                })
        );
        // Check later turns balances back into numbers of changes with these, so they are read
        // from the same tables that the server pays by.
        Prices prices = null!;
        await callers[0]
            .Edit(c =>
            {
                var pack = c.Economy.Item(Caller.CoinPack);
                prices = new(
                    c.Economy.Products.Single(product => product.Id == Caller.GemPack).Gems,
                    pack.VirtualCurrencyPrices["GM"],
                    pack.Bundle!.BundledVirtualCurrencies["PC"],
                    c.Economy.GameData.friendGiftAmount
                );
            });
        // Each starting balance is read after all the preparation, so that later differences come
        // from the load alone.
        return
        [
            .. await Task.WhenAll(
                callers.Select(async player => new Caller(
                    player.Id,
                    player.Login.SessionTicket,
                    [.. senders],
                    prices,
                    await player.Call(BackendApi.GetCurrencies)
                ))
            ),
        ];
    }

    /// <summary>
    /// Every caller makes one change after another until the server is killed: at a moment after each kind of change
    /// has had its first, slow, turn.
    /// </summary>
    /// <returns>How many changes were acknowledged.</returns>
    static async Task<int> Load(ServerProcess process, Caller[] callers, int round, int delayMs)
    {
        // Continuations run asynchronously so that the caller who completes it does not carry on
        // with the kill inside its own acknowledgement.
        var warm = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        bool killed = false;
        int changes = 0;
        // ToList starts each worker once. The sequence is enumerated twice below, and without the
        // list the second pass would start a second set of workers on the same callers.
        var work = callers
            .Select(caller =>
                Task.Run(() =>
                    caller.Work(
                        process,
                        round,
                        () =>
                        {
                            // The count is shared by all callers. Increment gives each of them a
                            // different number, so exactly one sees 56 and sets the signal.
                            if (Interlocked.Increment(ref changes) == Callers * Caller.Kinds)
                                warm.TrySetResult();
                        },
                        () => Volatile.Read(ref killed)
                    )
                )
            )
            .ToList();
        // The bound is only against a hang: the first turns of a fresh process take a loaded machine long.
        await Task.WhenAny(warm.Task, Task.WhenAll(work), Task.Delay(TimeSpan.FromMinutes(3)));
        await Task.Delay(delayMs);
        // Has to be set before the kill: Work accepts a lost connection only once it sees this
        // flag, and would otherwise report the kill itself as a failure.
        Volatile.Write(ref killed, true);
        process.Kill();
        // Once this completes, no worker touches its caller's books any more. It also rethrows
        // what a worker did not expect, ahead of the less telling count below.
        await Task.WhenAll(work);
        Assert.True(warm.Task.IsCompleted, $"only {changes} changes were acknowledged:\n{process.Output}");
        return changes;
    }

    /// <summary>
    /// Starts the calls behind a gate so that they compete instead of running one after another.
    /// The results come back in the order of the indexes, whatever order the calls finish in, and
    /// the rename check relies on that.
    /// </summary>
    static async Task<T[]> AtOnce<T>(int count, Func<int, Task<T>> call)
    {
        // Opening the gate queues the waiting calls on the thread pool; otherwise SetResult could
        // run them in turn on its own thread.
        var go = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var calls = Enumerable
            .Range(0, count)
            .Select(i =>
                Task.Run(async () =>
                {
                    await go.Task;
                    return await call(i);
                })
            )
            .ToList();
        go.SetResult();
        return await Task.WhenAll(calls);
    }

    /// <summary>A data folder of its own, removed with the returned value.</summary>
    static IDisposable NewFolder(out ServerSettings settings)
    {
        var folder = new TemporaryFolder(Directory.CreateTempSubdirectory("veltrana-").FullName);
        settings = new ServerSettings { Data = folder.Path };
        return folder;
    }

    /// <summary>
    /// Expects exactly one log entry, so a result that was granted, or that logged more than its
    /// refusal, fails here.
    /// </summary>
    static ScriptError CodeOf(ScriptResult result) =>
        (ScriptError)Json.Read<Dictionary<string, int>>(Assert.Single(result.Logs).Data!)["errorCode"];

    sealed record TemporaryFolder(string Path) : IDisposable
    {
        /// <summary>
        /// Deletes the database along with the folder, so a process that works in it has to be
        /// disposed first.
        /// </summary>
        public void Dispose() => Directory.Delete(Path, recursive: true);
    }

    sealed record Prices(int GemsPerSale, int PackGems, int PackCoins, int GiftCoins);

    /// <summary>
    /// One player's changes, one at a time, and the books of those that were acknowledged. At a kill, at most the one
    /// in flight may have been made without an answer.
    /// </summary>
    sealed class Caller(
        string id,
        string ticket,
        List<string> senders,
        Prices prices,
        Dictionary<string, int> startingBalance
    )
    {
        public const string GemPack = "gem_pack_2";
        public const string CoinPack = "coin_pack_1";

        /// <summary>Course 2 from the back tee, which the last tour plays, where wins keep a golfer.</summary>
        public const int Level = 20102;
        const int ProgressTrack = 1;

        /// <summary>
        /// The order matters: a match is started before its result is sent, and gems are bought
        /// before they are spent on a coin pack. The turn counter runs on across kills, so a new
        /// round continues where the last one broke off.
        /// </summary>
        static readonly Change[] Turns =
        [
            Change.Sale,
            Change.MatchStart,
            Change.Data,
            Change.Purchase,
            Change.MatchResult,
            Change.Claim,
            Change.Account,
        ];

        /// <summary>The winner holes the third shot.</summary>
        public static readonly string Won = Json.Write(
            new GameResultClient
            {
                player1 = new()
                {
                    shots = 3,
                    holed = 1,
                    longestShot = 200,
                },
                player2 = new() { shots = 3, longestShot = 200 },
            }
        );

        /// <summary>
        /// Gifts known to be paid, by sender. Check adds those that were paid without an answer, so
        /// Work does not ask for them again.
        /// </summary>
        readonly HashSet<string> claimed = [];
        readonly List<(string Device, string Id)> accounts = [];
        int checkedAccounts;
        /// <summary>
        /// Totals over all rounds, except that progress is the last value stored and turn counts
        /// attempts. The totals of sales, purchases and coins have to explain the whole balance in
        /// Check.
        /// </summary>
        int sales,
            purchases,
            progress,
            matches,
            matchCoins,
            turn;
        (Change Change, string Value)? inFlight;

        enum Change
        {
            Sale,
            Data,
            Purchase,
            Claim,
            Account,
            MatchStart,
            MatchResult,
        }

        public static int Kinds => Turns.Length;

        /// <summary>
        /// Empty when nothing is in flight. It is logged between the kill and the next Check, which
        /// clears it.
        /// </summary>
        public string InFlight => $"{inFlight?.Change}";

        /// <summary>How many of the changes that were in flight at a kill were made all the same.</summary>
        public int MadeUnanswered { get; private set; }

        /// <summary>
        /// Ends normally just by the kill. It then leaves inFlight set, which is how Check learns
        /// what may have been done without an answer.
        /// </summary>
        public async Task Work(ServerProcess server, int round, Action acknowledged, Func<bool> isKilled)
        {
            while (true)
            {
                // The counter is raised before the value is made from it, so the first Data
                // change, third in the order, stores 3. As it never repeats, each progress value
                // and each device name is new and can be told from earlier ones.
                var change = Turns[turn++ % Turns.Length];
                string? gift = senders.FirstOrDefault(sender => !claimed.Contains(sender));
                // Allows one claim more with each round, (round + 1) * 20 / 20, so that gifts are
                // left for the later kills. A turn that may not claim stores data instead, which
                // keeps the caller busy.
                if (change == Change.Claim && (gift == null || claimed.Count >= (round + 1) * Senders / Kills))
                    change = Change.Data;
                string value = change switch
                {
                    Change.Data => $"{turn}",
                    Change.Claim => gift!,
                    Change.Account => $"{id}-{turn}",
                    _ => "",
                };
                // Noted before the request goes out and cleared after the answer is booked, so a
                // kill at any point between finds it set.
                inFlight = (change, value);
                try
                {
                    // An error before the kill, or one of another type, is not caught and fails
                    // the test through Load.
                    await Make(server, change, value);
                }
                catch (Exception lost) when (lost is HttpRequestException or IOException && isKilled())
                {
                    return;
                }
                inFlight = null;
                acknowledged();
            }
        }

        /// <summary>Every acknowledged change is there, and of the one in flight at the kill, all or nothing.</summary>
        public async Task Check(ServerProcess server, string when, bool everyAccount = false)
        {
            // A game that heard nothing asks again, and a match answers as it did the first time.
            var data = Json.Read<Dictionary<string, StoredValue>>(
                Succeeded(
                    await server.Run(
                        ScriptNames.GetUserInternalData,
                        Json.Write(new KeysRequest([PlayerDataKeys.Profile])),
                        ticket
                    )
                )
            );
            // A progress value names the change that stored it, so one look tells whether the
            // acknowledged value or the one in flight is there.
            int stored = Json.Read<PlayerProfile>(data[PlayerDataKeys.Profile].Value).tutorialProgress[ProgressTrack];
            Assert.True(
                stored == progress || inFlight == (Change.Data, $"{stored}"),
                $"{when}: the progress is {stored}, {progress} acknowledged"
            );
            if (stored != progress)
                (progress, MadeUnanswered) = (stored, MadeUnanswered + 1);

            // A game that heard nothing asks again, and a match answers as it did the first time.
            if (inFlight is { Change: Change.MatchStart or Change.MatchResult } asked)
            {
                bool isOpen = Json.Read<GameStateServer>(data[PlayerDataKeys.GameState].Value).playing;
                // A start that was in flight took effect if the match is open, a result if it is
                // closed. This has to be read before the request is repeated, as that changes the
                // state.
                if (isOpen == (asked.Change == Change.MatchStart))
                    MadeUnanswered++;
                // The repeated request must succeed either way. For a result it also books the
                // coins, which the coin balance below needs; with inFlight cleared, the remaining
                // checks then allow no difference at all.
                await Make(server, asked.Change, asked.Value);
                inFlight = null;
            }

            // The order from here on is fixed: the gifts claimed explain part of the coins, the
            // coins give the purchases, and the purchases are needed to work out the sales from
            // the gems.
            var gifts = Json.Read<List<FriendGift>>(
                Succeeded(await server.Run(ScriptNames.GetFriendGifts, null, ticket))
            );
            // Single requires each sender to appear exactly once in the list, so a lost or doubled
            // gift fails here.
            var nowClaimed = senders
                .Where(sender => gifts.Single(gift => gift.playfabId == sender) is { canClaim: false })
                .ToHashSet();
            Assert.True(claimed.IsSubsetOf(nowClaimed), $"{when}: a claimed gift waits again");
            Assert.True(
                Settles(Change.Claim, nowClaimed.Count - claimed.Count),
                $"{when}: {nowClaimed.Count} gifts claimed, {claimed.Count} acknowledged"
            );
            claimed.UnionWith(nowClaimed);

            // What gifts and matches do not explain must be whole coin packs. If packs gave 50
            // coins and gifts 10, a gain of 130 with one gift and 20 coins won would leave 100:
            // two purchases, remainder 0. A remainder means that a payment was made in part or
            // twice.
            var balance = await server.Call(BackendApi.GetCurrencies, default, ticket);
            var (bought, coinsLeft) = Math.DivRem(
                balance["PC"] - startingBalance["PC"] - prices.GiftCoins * claimed.Count - matchCoins,
                prices.PackCoins
            );
            Assert.True(
                coinsLeft == 0 && Settles(Change.Purchase, bought - purchases),
                $"{when}: {balance["PC"]} coins after {purchases} acknowledged purchases, {claimed.Count} gifts "
                    + $"and {matchCoins} coins won in {matches} matches"
            );
            purchases = bought;
            // Purchases cost gems, so their price is added back before dividing by the gems of one
            // sale.
            var (sold, gemsLeft) = Math.DivRem(
                balance["GM"] - startingBalance["GM"] + prices.PackGems * purchases,
                prices.GemsPerSale
            );
            Assert.True(
                gemsLeft == 0 && Settles(Change.Sale, sold - sales),
                $"{when}: {balance["GM"]} gems after {sales} acknowledged sales and {purchases} purchases"
            );
            sales = sold;

            // Looks up just the accounts added since the last check unless all are asked for.
            // CreateAccount is false, so a lost account is not quietly replaced by a new one. An
            // account that was in flight is not in this list and is not counted as made
            // unanswered.
            foreach (var (device, account) in accounts[(everyAccount ? 0 : checkedAccounts)..])
            {
                var login = await server.Call(
                    BackendApi.Login,
                    new(BackendApi.LoginKind.Device, device, CreateAccount: false),
                    null
                );
                Assert.Equal((when, device, account), (when, device, login.PlayerId));
            }
            checkedAccounts = accounts.Count;
            inFlight = null;
        }

        /// <summary>No gift that was paid for can be claimed again, and every round had its claim and its match.</summary>
        public async Task ClaimAgain(ServerProcess server)
        {
            // Shows that the load did its work: fewer than 10 claims or 20 matches would make the
            // checks before this one mean little.
            Assert.True(claimed.Count >= Senders / 2, $"only {claimed.Count} gifts were claimed");
            Assert.True(matches >= Kills, $"only {matches} matches were played");
            foreach (string sender in claimed)
            {
                var result = await server.Run(
                    ScriptNames.ClaimGiftFromFriend,
                    Json.Write(new FriendGiftsRequest([sender])),
                    ticket
                );
                // The same refusal as for a gift that is contested by two servers.
                Assert.Equal(DataError, CodeOf(result));
            }
        }

        /// <summary>A sale is recorded for every pack of gems that was paid out.</summary>
        public async Task CheckSales(TestServer server)
        {
            // The gem balance shows what was paid and this counts the rows, so a payment without
            // its record, or a record without its payment, makes the two differ.
            long recorded = 0;
            await server.Host.Backend.Edit(id, async c =>
                recorded = await c.Db.First<long>("SELECT COUNT(*) FROM sales WHERE player_id = @id", new { id })
            );
            Assert.Equal(sales, recorded);
        }

        /// <summary>Whether a difference of committed from acknowledged changes is the one that was in flight.</summary>
        bool Settles(Change change, int difference)
        {
            // Also counts the change, so it is called once for each kind in a Check. A difference
            // of 1 passes if that kind was in flight; a negative one means that an acknowledged
            // change was lost, and fails, as does 2 or more.
            MadeUnanswered += difference == 1 ? 1 : 0;
            return difference == 0 || (difference == 1 && inFlight?.Change == change);
        }

        /// <summary>Makes a change, and books it once it is acknowledged.</summary>
        async Task Make(ServerProcess server, Change change, string value)
        {
            switch (change)
            {
                case Change.Sale:
                    // Two requests make one sale. A kill during either leaves it in flight, and
                    // Check decides by the gems whether it counts.
                    var receipt = await server.Call(BackendApi.BuyInStandInStore, GemPack, ticket);
                    await server.Call(BackendApi.RecordSale, receipt, ticket);
                    sales++;
                    break;
                case Change.Data:
                    await Script(
                        server,
                        ScriptNames.SetTutorialProgress,
                        new TutorialProgressRequest(ProgressTrack, int.Parse(value))
                    );
                    progress = int.Parse(value);
                    break;
                case Change.Purchase:
                    await Script(server, ScriptNames.BuyCurrencyPack, new CurrencyPackRequest(CoinPack));
                    purchases++;
                    break;
                case Change.Claim:
                    await Script(server, ScriptNames.ClaimGiftFromFriend, new FriendGiftsRequest([value]));
                    claimed.Add(value);
                    break;
                case Change.Account:
                    var login = await server.Call(
                        BackendApi.Login,
                        new(BackendApi.LoginKind.Device, value, CreateAccount: true),
                        null
                    );
                    // The device name has not been used before, so an account that already exists
                    // would be an error.
                    Assert.True(login.NewlyCreated);
                    accounts.Add((value, login.PlayerId));
                    break;
                case Change.MatchStart:
                    // Books nothing: a match counts once its result has been answered.
                    await Script(server, ScriptNames.StartGame, new GameStateServer { levelID = Level });
                    break;
                case Change.MatchResult:
                    var result = Json.Read<GameResultServer>(
                        Succeeded(await server.Run(ScriptNames.GetGameResult, Won, ticket))
                    );
                    Assert.True(result.player1.gameWon);
                    matchCoins += MatchRules.CoinsWon(result.player1);
                    matches++;
                    break;
            }
        }

        /// <summary>
        /// For changes whose answer does not matter beyond its success, which an empty log shows.
        /// </summary>
        async Task Script(ServerProcess server, string name, object parameter) =>
            Assert.Empty((await server.Run(name, Json.Write(parameter), ticket)).Logs);

        static string Succeeded(ScriptResult result)
        {
            Assert.Empty(result.Logs);
            // A script without a result gives the JSON text for null, so that callers can pass the
            // answer on to Json.Read.
            return result.FunctionResult ?? "null";
        }
    }
}
