/*
 * Runs the membership scripts against a test server and checks what a brand membership earns,
 * costs and refuses. A test shapes its player in the NewPlayer callback, calls scripts, then
 * compares the answers, balances or a snapshot. State reads the membership through its own script,
 * so the checks see the answer a client gets. Lapses are reached by advancing Server.Clock.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Server.Tests;

public sealed class MembershipTests : ScriptTest
{
    const string Claim = ScriptNames.ClaimMembershipBenefits,
        Purchase = ScriptNames.PurchaseMembership,
        Renew = ScriptNames.RenewMembership;

    static Task<MembershipsClientData> State(TestPlayer player) =>
        player.Script<MembershipsClientData>(ScriptNames.GetMemberships);

    [Fact]
    public async Task Games_count_once_the_screen_was_seen_and_five_make_one_claim()
    {
        var player = await NewPlayer(c => c.AtTour(1));
        // Played before the tutorial value is set, so even this win leaves the count at 0.
        await Play(player, won: true);
        Assert.Equal(0, (await State(player)).gamesPlayed);

        await player.Script(ScriptNames.SetMembershipsTutorialValue);
        // Lost games count too: of these six the claim takes five and leaves 1, too few for a
        // second claim.
        for (int game = 0; game < 6; game++)
            await Play(player, won: false);

        Assert.Equal(1, (await player.Script<MembershipsClientData>(Claim)).gamesPlayed);
        Assert.Equal(ScriptError.CantClaimMembershipBenefits, await player.Failure(Claim));
    }

    /// <summary>
    /// The last row shows the plain benefit, 220 coins and 4 balls, since women's clothes and a cap
    /// of another brand add nothing for a male golfer. Cap and pants together add 110 coins and 1
    /// ball. In the third row two caps fill one slot, so cap and shirt add 3 balls.
    /// </summary>
    [Theory]
    [InlineData("", 220, 4)]
    [InlineData("cap_m03 pants_m03", 330, 5)]
    [InlineData("cap_m03 cap_m13 shirt_m13", 220, 7)]
    [InlineData("cap_f03 pants_f03 cap_m04", 220, 4)]
    public async Task Benefits_grow_once_for_each_slot_that_the_active_golfer_owns_of_the_brand(
        string clothes,
        int coins,
        int balls
    )
    {
        var player = await NewPlayer(c =>
        {
            c.AtTour(1).WithMoney(0, 0).WithMembership(Brand.phoenix, 60, gamesPlayed: 5).Player.Outfits.sets[0].sex =
                Sex.male;
            foreach (string id in clothes.Split(' ', StringSplitOptions.RemoveEmptyEntries))
                c.With(id);
        });

        await player.Script(Claim);

        Assert.Equal(coins, await player.Balance(VirtualCurrency.PC));
        Assert.Equal(balls, await Read(player, c => c.Player.FindItem("ball_02")!.Count));
    }

    [Fact]
    public async Task A_lapsed_membership_is_renewed_at_its_discount_for_three_days()
    {
        var player = await NewPlayer(c => c.AtTour(1).WithMoney(10_000, 0));
        await player.Script(Purchase, new MembershipRequest(Brand.phoenix));
        // A membership lasts 7 days, so after 8 it lapsed one day ago and 2 of the 3 renewal days
        // remain.
        Server.Clock.Advance(TimeSpan.FromDays(8));
        Assert.True(
            await State(player)
                is { brand: Brand.classic, canRenew: true, renewBrand: Brand.phoenix, renewTimeLeft: 2 * 86_400 }
        );

        Assert.True(
            await player.Script<MembershipsClientData>(Renew)
                is { brand: Brand.phoenix, timeLeft: 7 * 86_400, canRenew: false, renewTimeLeft: 0 }
        );
        // The renewal costs 2625, three quarters of the full 3500.
        Assert.Equal(10_000 - 3500 - 2625, await player.Balance(VirtualCurrency.PC));
        Assert.Equal(ScriptError.CantPurchaseItem, await player.Failure(Renew));

        // Seven days of membership plus three of renewal end exactly here, and that moment is
        // already too late.
        Server.Clock.Advance(TimeSpan.FromDays(10));
        Assert.Equal(ScriptError.CantPurchaseItem, await player.Failure(Renew));
    }

    [Fact]
    public async Task Joining_carries_over_no_more_than_one_claim()
    {
        var player = await NewPlayer(c =>
            c.AtTour(1).WithMoney(0, 500).WithMembership(Brand.classic, 0, gamesPlayed: 40)
        );
        // Of 40 counted games 5 survive the purchase, just enough for one claim.
        Assert.Equal(
            5,
            (await player.Script<MembershipsClientData>(Purchase, new MembershipRequest(Brand.zorro))).gamesPlayed
        );
    }

    [Theory]
    [InlineData(0, Brand.phoenix, ScriptError.MaxTourIsZero)]
    [InlineData(1, Brand.classic, ScriptError.CantPurchaseItem)]
    [InlineData(1, Brand.shuttle, ScriptError.ItemAlreadyPurchased)]
    [InlineData(1, Brand.zorro, ScriptError.NotEnoughCurrency)]
    [InlineData(1, (Brand)99, ScriptError.ItemDoesNotExists)]
    public async Task A_refused_purchase_changes_nothing(int tour, Brand brand, ScriptError error)
    {
        // Coins are plentiful but gems are zero, so zorro fails on currency; shuttle is refused
        // because it is the running membership.
        var player = await NewPlayer(c => c.AtTour(tour).WithMoney(10_000, 0).WithMembership(Brand.shuttle, 60));
        string before = await Snapshot(player);
        Assert.Equal(error, await player.Failure(Purchase, new MembershipRequest(brand)));
        Assert.Equal(before, await Snapshot(player));
    }
}
