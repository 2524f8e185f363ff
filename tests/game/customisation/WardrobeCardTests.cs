using Veltrana.Game.Customisation;
using Veltrana.Game.Menu;
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Tests;

public class WardrobeCardTests
{
    /// <summary>The buy face: "Buy for" in white, and under it the price with its sprite in the currency's colour.</summary>
    [Theory]
    [InlineData(1500, VirtualCurrency.PC, "1,500 <sprite=0>")]
    [InlineData(40, VirtualCurrency.GM, "40 <sprite=1>")]
    public void The_buy_face_writes_the_offer_in_white_over_the_price(
        int amount,
        VirtualCurrency currency,
        string price
    )
    {
        var word = LocalizationManager.GetString(LocalizationKeys.BuyFor).Capitalize();
        Assert.Equal(
            $"<color=#FFFFFF>{word}\n<color={Palette.TextOf(currency).ToHexString()}>{price}",
            WardrobeCard.BuyFaceText(amount, currency)
        );
    }
}
