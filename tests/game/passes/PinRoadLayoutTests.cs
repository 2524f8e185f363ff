using Veltrana.Game.Passes;
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Tests;

public sealed class PinRoadLayoutTests
{
    /// <summary>
    /// Rows of 400 under a first row of 440 (470 with a season's transition), a view 1500 high. The middle of row r's own
    /// 400 comes to the middle of the view, never past either end of the road.
    /// </summary>
    [Theory]
    [InlineData(10, 440, 1500, 11060, 3490)]
    [InlineData(10, 470, 1500, 11060, 3520)]
    [InlineData(10, 440, 2100, 10460, 3190)]
    [InlineData(1, 440, 1500, 11060, 0)]
    [InlineData(0, 440, 1500, 11060, 0)]
    [InlineData(29, 440, 1500, 11060, 11060)]
    public void A_row_is_centred_in_the_view(int row, float rowZeroHeight, float view, float maxOffset, float offset) =>
        Assert.Equal(offset, PinRoadScreenManager.OffsetCentring(row, rowZeroHeight, view, maxOffset), 0.01f);

    [Theory]
    [InlineData(ItemClass.ITEM_BALL, 132)]
    [InlineData(ItemClass.ITEM_TEE, 132)]
    [InlineData(ItemClass.VIRTUAL_CURRENCY, 162)]
    [InlineData(ItemClass.LOOT_BOX_ITEM, 152)]
    [InlineData(ItemClass.C_CAP, 152)]
    public void The_showcase_draws_each_kind_of_reward_at_its_own_size(ItemClass kind, float size) =>
        Assert.Equal(
            size,
            PinroadRewardPopupPanel.ShowcaseSize(new SeasonReward(new() { ItemClass = kind.ToString() }, 1))
        );

    /// <summary>The showcase names a prize of coins or gems with every digit of its amount.</summary>
    [Theory]
    [InlineData("PC", 15000, "15000 Coins!")]
    [InlineData("GM", 1200, "1200 Gems!")]
    public void The_showcase_writes_a_currency_prize_in_whole_figures(string id, int quantity, string text) =>
        Assert.Equal(
            text,
            PinroadRewardPopupPanel.Describe(
                new SeasonReward(new() { ItemId = id, ItemClass = nameof(ItemClass.VIRTUAL_CURRENCY) }, quantity)
            )
        );
}
