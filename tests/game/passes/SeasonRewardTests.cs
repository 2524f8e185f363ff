using Veltrana.Game.Passes;
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Tests;

public sealed class SeasonRewardTests : DeviceTest
{
    // Clothes write their sex as a word and emotes as a number; a reward is named right from either.
    [Theory]
    [InlineData(ItemClass.EMOTE)]
    [InlineData(ItemClass.C_CAP)]
    public void A_reward_names_its_sex_from_a_word_or_a_number(ItemClass kind)
    {
        var names = new[] { "male", "0", "female", "1" }
            .Select(sex => new SeasonReward(new() { ItemClass = kind.ToString(), Tags = [sex, "2"] }, 1).Name)
            .ToArray();
        Assert.Equal((names[0], names[2]), (names[1], names[3]));
        Assert.NotEqual(names[0], names[2]);
        Assert.Empty(Errors);
    }
}
