using Veltrana.Game.Tournaments;

namespace Veltrana.Game.Tests;

public sealed class TrophyRoadChoiceTests
{
    /// <summary>The card is 387.6 wide: 0.9 of it is 348.84, which a holder narrower than 1085.28 cannot give.</summary>
    [Theory]
    [InlineData(1600, 348.84f)]
    [InlineData(1085.28f, 348.84f)]
    [InlineData(1016, 314.2f)]
    [InlineData(300, 0)]
    public void The_two_cards_stand_nine_tenths_of_a_card_from_the_middle_unless_that_leaves_the_holder(
        float holderWidth,
        float fromMiddle
    ) => Assert.Equal(fromMiddle, TrophyRoadRewardSelectCard.PlaceFromMiddle(holderWidth), 0.01f);
}
