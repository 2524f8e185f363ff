using Veltrana.Game.Passes;
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Tests;

public sealed class VIPRewardRowTests
{
    /// <summary>The season's total of an item reads in whole figures, its name in its own case.</summary>
    [Theory]
    [InlineData("GM", ItemClass.VIRTUAL_CURRENCY, 1500, "1500 Gems")]
    [InlineData("PC", ItemClass.VIRTUAL_CURRENCY, 12000, "12000 Coins")]
    public void A_reward_line_gives_the_whole_quantity_and_the_name_as_it_is(
        string id,
        ItemClass kind,
        int quantity,
        string text
    ) =>
        Assert.Equal(
            text,
            VIPPassRewardInfoRow.TextOf(new SeasonReward(new() { ItemId = id, ItemClass = kind.ToString() }, quantity))
        );
}
