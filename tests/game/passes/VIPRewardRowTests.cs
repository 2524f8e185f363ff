using Veltrana.Game.Passes;
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Tests;

public sealed class VIPRewardRowTests
{
    /// <summary>The season's total of an item is written as plain digits and in lower case.</summary>
    [Theory]
    [InlineData("GM", ItemClass.VIRTUAL_CURRENCY, 1500, "1500 gems")]
    [InlineData("PC", ItemClass.VIRTUAL_CURRENCY, 12000, "12000 coins")]
    public void A_reward_line_gives_the_whole_quantity_in_lower_case(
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
