/*
 * Runs scripts against a test server and checks what each call answers and what it leaves stored.
 * xUnit builds the class anew for every test, so each has its own server and begins without
 * players. A test signs players in, sets up their state through Edit, calls the server as a client
 * would, and then reads balances, data, gifts or standings back. The testBuy script below serves
 * the tests of failures, call keys and concurrency.
 */
using Veltrana.Server.Players;
using static Veltrana.Contracts.BackendApi;
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Server.Tests;

/// <summary>The frame that every script runs in, and the storage behind it.</summary>
public sealed class ScriptFrameTests : IDisposable
{
    readonly TestServer server = new();

    /// <summary>
    /// Makes testBuy callable by name, so it has to come before a test's first call.
    /// </summary>
    public ScriptFrameTests() => server.Host.Backend.Scripts.Add(typeof(ScriptFrameTests));

    public void Dispose() => server.Dispose();

    /// <summary>
    /// Touches three kinds of state, namely player data, balance and gifts, before it may throw, so
    /// a failed call has something of each to undo. The answer counts the orders stored so far,
    /// which would expose one left behind by a failed call.
    /// </summary>
    [Script("testBuy")]
    static async Task<int> Buy(ScriptContext context, Order order)
    {
        context.Player.Data<List<int>>("ORDERS").Add(order.Price);
        context.Charge(Price.Coins(order.Price));
        await context.Gifts.Send(context.Player.Id);
        return order.Crash
            ? throw new InvalidOperationException("On purpose.")
            : context.Player.Data<List<int>>("ORDERS").Count;
    }

    [Fact]
    public async Task Every_failure_is_an_error_statement_and_changes_nothing()
    {
        var player = await server.SignIn();
        await player.Edit(c => c.Credit(VirtualCurrency.PC, 10, collected: false));

        // Fails at the charge, 11 against a balance of 10, when the order is already on the list.
        Assert.Equal(ScriptError.NotEnoughCurrency, await player.Failure("testBuy", new Order(11)));
        Assert.Equal(ScriptError.DataError, await player.Failure("testBuy", new Order(5, Crash: true)));
        Assert.Equal(ScriptError.DataError, await player.Failure("testBuy", new Order(-5)));
        // Text where Order has an int: the parameter cannot be read as an order.
        Assert.Equal(ScriptError.DataError, await player.Failure("testBuy", new { price = "many" }));

        await player.Edit(async c => Assert.Empty(await c.Gifts.Waiting()));
        // Proves the rollback twice over: the count is 1, so no failed order stayed, and a price
        // of 10 can be paid just if the whole balance is still there.
        Assert.Equal(1, await player.Script<int>("testBuy", new Order(10)));
    }

    [Fact]
    public async Task A_call_sent_again_with_its_key_is_answered_alike_and_charges_once()
    {
        var player = await server.SignIn();
        await player.Edit(c => c.Credit(VirtualCurrency.PC, 10, collected: false));

        var first = await player.Run("testBuy", new Order(3), callKey: "a");
        // A second execution would answer "2" and leave 4; the repeat must give "1" and 7 again.
        var again = await player.Run("testBuy", new Order(3), callKey: "a");
        Assert.Equal(("1", 7), (first.FunctionResult, first.Balances![nameof(VirtualCurrency.PC)]));
        Assert.Equal(first.FunctionResult, again.FunctionResult);
        Assert.Equal(7, again.Balances![nameof(VirtualCurrency.PC)]);

        // The same order under a new key is a new purchase: 7 - 3 = 4.
        var other = await player.Run("testBuy", new Order(3), callKey: "b");
        Assert.Equal(("2", 4), (other.FunctionResult, other.Balances![nameof(VirtualCurrency.PC)]));
        Assert.Equal(4, await player.Balance(VirtualCurrency.PC));
    }

    [Fact]
    public async Task A_refused_call_is_not_kept_and_its_key_works_once_the_call_can_succeed()
    {
        var player = await server.SignIn();
        var refused = await player.Run("testBuy", new Order(5), callKey: "k");
        Assert.Equal("Error", Assert.Single(refused.Logs).Level);
        Assert.Null(refused.Balances);

        await player.Edit(c => c.Credit(VirtualCurrency.PC, 5, collected: false));
        // Were the refusal kept under "k", this would repeat it; instead the call runs and takes 5
        // - 5 = 0.
        Assert.Equal(
            0,
            (await player.Run("testBuy", new Order(5), callKey: "k")).Balances![nameof(VirtualCurrency.PC)]
        );
        Assert.Equal(0, await player.Balance(VirtualCurrency.PC));
    }

    [Fact]
    public async Task A_key_names_a_call_of_one_player_only()
    {
        var (one, another) = (await server.SignIn(), await server.SignIn());
        await one.Edit(c => c.Credit(VirtualCurrency.PC, 5, collected: false));
        await another.Edit(c => c.Credit(VirtualCurrency.PC, 5, collected: false));
        await one.Run("testBuy", new Order(2), callKey: "same");
        await another.Run("testBuy", new Order(2), callKey: "same");
        // If the key were shared between players, the second call would charge nothing and leave
        // 5.
        Assert.Equal((3, 3), (await one.Balance(VirtualCurrency.PC), await another.Balance(VirtualCurrency.PC)));
    }

    [Fact]
    public async Task A_script_that_changes_no_balance_answers_none()
    {
        var player = await server.SignIn();
        Assert.Null((await player.Run(ScriptNames.GetLootBoxData, null)).Balances);
    }

    [Fact]
    public async Task Sixteen_calls_at_once_take_turns()
    {
        var player = await server.SignIn();
        await player.Edit(c => c.Credit(VirtualCurrency.PC, 20, collected: false));
        int[] counts = await Task.WhenAll(
            Enumerable.Range(0, 16).Select(_ => player.Script<int>("testBuy", new Order(1)))
        );
        // Sorted because the calls may finish in any order. Two calls working on the same old list
        // would give a count twice; 1 to 16 without a gap shows that each saw the one before.
        Assert.Equal(Enumerable.Range(1, 16), counts.Order());
        Assert.Equal(4, await player.Balance(VirtualCurrency.PC));
    }

    [Fact]
    public async Task Only_the_listed_data_keys_can_be_read_directly()
    {
        var player = await server.SignIn();
        await player.Edit(c =>
            Array.ForEach(["EQUIPPED_CARDS", "GAME_STATE"], key => c.Player.SetData(key, new[] { 1 }))
        );
        // GAME_STATE is stored but withheld, and EQUIPPED_EMOTES, never written here, gets no
        // entry at all.
        Assert.Equal(
            ["EQUIPPED_CARDS"],
            (await player.Call(GetReadOnlyData, ["EQUIPPED_CARDS", "EQUIPPED_EMOTES", "GAME_STATE"])).Keys
        );
    }

    [Fact]
    public async Task A_gift_is_claimed_once()
    {
        var (sender, receiver) = (await server.SignIn(), await server.SignIn());
        await sender.Edit(c => c.Gifts.Send(receiver.Id));
        await receiver.Edit(async c =>
        {
            bool first = await c.Gifts.Claim(sender.Id);
            Assert.Equal((true, false), (first, await c.Gifts.Claim(sender.Id)));
        });
        // The sender's record outlasts the claim and holds the time of sending, which equals Now
        // because the test does not advance the clock.
        await sender.Edit(async c => Assert.Equal(c.Now, (await c.Gifts.Sent())[receiver.Id]));
    }

    [Fact]
    public async Task The_weekly_board_ranks_its_players_and_starts_anew_on_monday()
    {
        List<TestPlayer> players = [];
        for (int i = 0; i < 20; i++)
        {
            players.Add(await server.SignIn());
            // Player i gets 100 - i wins, so the index is also the zero-based position.
            await players[i].Edit(c => c.Player[Statistic.WeeklyWins] += 100 - i);
        }
        // Without a start position the board is centred on the caller: ten entries from 8 to 17
        // around player 12.
        var around = await players[12].Call(GetLeaderboard, new(Leaderboards.Weekly, null, 10));
        Assert.Equal(players[8..18].Select(player => player.Id), around.Entries.Select(entry => entry.PlayerId));
        Assert.Equal(8, around.Entries[0].Position);
        Assert.Equal(new DateTime(2027, 1, 11), around.NextReset);

        // Passes the reset of Monday the 11th, but not the one after it.
        server.Clock.Advance(TimeSpan.FromDays(5));
        var alone = Assert.Single((await players[12].Call(GetLeaderboard, new(Leaderboards.Weekly, null, 10))).Entries);
        Assert.Equal((players[12].Id, 0), (alone.PlayerId, alone.StatValue));
        await players[12]
            .Edit(async c =>
            {
                Assert.Equal(0, c.Player[Statistic.WeeklyWins]);
                // Last week's standing stays readable by its version: position 12 with 100 - 12 =
                // 88 wins.
                Assert.Equal((12, 88), await c.Leaderboards.Standing(Leaderboards.Weekly, around.Version, c.Player.Id));
            });
        // Just one reset has passed, so a version two further on must be refused.
        await TestServer.Refused(
            1277,
            players[0].Call(GetLeaderboard, new(Leaderboards.Weekly, 0, 10, around.Version + 2))
        );
    }

    sealed record Order(int Price, bool Crash = false);
}
