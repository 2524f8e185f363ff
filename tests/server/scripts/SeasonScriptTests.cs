/*
 * Tests the season's pin road and its pass: claiming rewards, skipping tiers for gems, exchanging
 * surplus pins, and buying and renewing the pass. Each test shapes an account through NewPlayer or
 * Edit, then runs scripts in an order that matters, since later steps build on the pins, coins or
 * sale left by earlier ones. Season changes are reached by advancing the server's clock.
 */
namespace Veltrana.Server.Tests;

public class SeasonScriptTests : ScriptTest
{
    /// <summary>
    /// Added to a row's number to get the id of its pass reward: row 1 has the free reward 1 and
    /// the pass reward 51.
    /// </summary>
    const int Vip = 50;

    /// <summary>The tests start in the first season, on the day that opens this row.</summary>
    const int Today = 24;

    /// <summary>
    /// Ids count from 0, so a reward is earned when its row is below the tier: tier 2 opens row 1
    /// but not row 2. Rows after Today also need the pass, even at tier 30. Id 79 (Vip + 29)
    /// further needs tour 4, and id 30 is past the last free row.
    /// </summary>
    [Theory]
    [InlineData(1, 2, false, 3, null)]
    [InlineData(2, 2, false, 3, ScriptError.CantClaimPinRoadReward)]
    [InlineData(Vip + 1, 2, false, 3, ScriptError.CantClaimPinRoadReward)]
    [InlineData(Vip + 1, 2, true, 3, null)]
    [InlineData(Vip, 2, true, 3, ScriptError.CantClaimPinRoadReward)]
    [InlineData(Today, 30, false, 3, null)]
    [InlineData(Today + 1, 30, false, 3, ScriptError.CantClaimPinRoadReward)]
    [InlineData(Today + 1, 30, true, 3, null)]
    [InlineData(Vip + 29, 30, true, 3, ScriptError.CantClaimPinRoadReward)]
    [InlineData(Vip + 29, 30, true, 4, null)]
    [InlineData(1, 2, false, 0, ScriptError.MaxTourIsZero)]
    [InlineData(30, 30, true, 4, ScriptError.PinRoadRewardNotFound)]
    public async Task A_reward_is_paid_once_to_who_has_earned_it(
        int id,
        int tier,
        bool pass,
        int tour,
        ScriptError? refusal
    )
    {
        // A tier takes five pins, so tier 2 is 10 pins.
        var player = await NewPlayer(c => (pass ? c.WithPass() : c).AtTour(tour).WithPins(tier * 5));
        if (refusal is null)
            Assert.Equal(
                [id],
                (
                    await player.Script<ClaimedPinRoadReward>(ScriptNames.ClaimPinRoadReward, new RewardRequest(id))
                ).collectedRewards
            );

        // Does two jobs: with no refusal expected it is the second claim of a paid reward,
        // otherwise it is the first and only claim.
        Assert.Equal(
            refusal ?? ScriptError.PinRoadRewardAlreadyCollected,
            await player.Failure(ScriptNames.ClaimPinRoadReward, new RewardRequest(id))
        );
    }

    [Fact]
    public async Task Gems_skip_tiers_up_to_today_and_with_the_pass_to_the_end()
    {
        var player = await NewPlayer(c => c.AtTour(1).WithMoney(0, 250).WithPins(Today * 5 + 3));
        var road = await player.Script<PinRoadUserData>(ScriptNames.UnlockPinRoadTier);
        // From 123 pins the unlock goes to 125, the exact start of tier 25. The 3 pins beyond tier
        // 24 are absorbed, not carried over.
        Assert.Equal((Today + 1, (Today + 1) * 5), (road.tier, road.pins));
        Assert.Equal(ScriptError.CantUnlockPinRoadTier, await player.Failure(ScriptNames.UnlockPinRoadTier));

        await player.Edit(c => c.WithPass());
        while (!road.completed)
            road = await player.Script<PinRoadUserData>(ScriptNames.UnlockPinRoadTier);
        // Going from tier 24 to 30 has used 240 of the 250 gems, which is 40 a tier.
        Assert.Equal(
            (30, true, 10),
            (road.tier, road.canExchange, await player.Balance(GameGlobals.VirtualCurrency.GM))
        );
        Assert.Equal(ScriptError.CantUnlockPinRoadTier, await player.Failure(ScriptNames.UnlockPinRoadTier));
    }

    [Fact]
    public async Task A_holder_exchanges_five_pins_at_a_time_up_to_the_limit()
    {
        const string Exchange = ScriptNames.ClaimPinRoadExchangeReward;
        var player = await NewPlayer(c => Seasons.PinRoad(c.AtTour(1).WithMoney(0, 0).WithPins(150)).exchangePins = 6);
        Assert.Equal(ScriptError.ExchangeLocked, await player.Failure(Exchange));

        await player.Edit(c => Seasons.PinRoad(c.WithPass()).collectedCoins = 9500);
        var reply = await player.Script<PinRoadUserData>(Exchange);
        // Five of the 6 pins are spent. The reply still shows the coins from before this exchange;
        // the next read has the 250 added.
        Assert.Equal((1, 9500), (reply.exchangePins, reply.collectedCoins));
        Assert.Equal(9750, (await player.Script<PinRoadUserData>(ScriptNames.GetPinRoad)).collectedCoins);
        Assert.Equal(ScriptError.NotEnoughExchangePins, await player.Failure(Exchange));

        await player.Edit(c => Seasons.PinRoad(c).exchangePins = 10);
        await player.Script(Exchange);
        // Five pins remain, enough for another exchange, so it is the total of 10000 collected
        // coins that locks it.
        Assert.Equal(ScriptError.ExchangeLocked, await player.Failure(Exchange));
        Assert.Equal(500, await player.Balance(GameGlobals.VirtualCurrency.PC));
    }

    [Fact]
    public async Task Each_season_of_the_pass_takes_one_sale_and_a_renewal_pays_once()
    {
        var player = await NewPlayer(c => c.AtTour(1).WithPins(12));
        Assert.Equal(ScriptError.CantPurchaseItem, await player.Failure(ScriptNames.OnVIPPassPurchase));
        await Pay(player);
        var pass = await player.Script<VIPPass>(ScriptNames.OnVIPPassPurchase);
        Assert.Equal((true, false), (pass.active, pass.canClaimRenewReward));

        Server.Clock.Advance(TimeSpan.FromSeconds(pass.timeLeft));
        pass = await player.Script<VIPPass>(ScriptNames.GetVIPPass);
        Assert.Equal((2, false, true), (pass.seasonId, pass.active, pass.canRenew));
        Assert.Equal(0, (await player.Script<PinRoadUserData>(ScriptNames.GetPinRoad)).pins);
        // The first sale was used up by the first season, so it cannot activate the pass again.
        Assert.Equal(ScriptError.CantPurchaseItem, await player.Failure(ScriptNames.OnVIPPassPurchase));

        // Paid, and the game closed before it could say so.
        await Pay(player);
        pass = (await player.Script<InitialUserData>(ScriptNames.GetInitialUserData)).vipPass;
        Assert.Equal((true, true, 0), (pass.active, pass.canClaimRenewReward, pass.renewTimeLeft));
        await player.Script(ScriptNames.ClaimVIPPassRenewalReward);
        await player.Failure(ScriptNames.ClaimVIPPassRenewalReward);
        // A count of 15 after two attempts shows that the second claim added nothing.
        Assert.Equal(15, await Read(player, c => c.Player.FindItem("ball_07")!.Count));
    }

    /// <summary>
    /// Records the sale without activating the pass; a script run afterwards has to find the sale.
    /// Single throws unless exactly one product has this id.
    /// </summary>
    static Task Pay(TestPlayer player) =>
        player.Edit(c => c.RecordSale(c.Economy.Products.Single(p => p.Id == GameGlobals.VIP_PASS_PRODUCT_ID)));
}
