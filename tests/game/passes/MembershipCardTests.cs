using Veltrana.Game.Menu;
using Veltrana.Game.Passes;
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Tests;

public sealed class MembershipCardTests
{
    /// <summary>A card's benefit is written as plain digits, with the currency's icon for coins and gems.</summary>
    [Theory]
    [InlineData(VirtualCurrency.PC, 1500, true)]
    [InlineData(VirtualCurrency.GM, 25, true)]
    [InlineData(VirtualCurrency.NULL, 1200, false)]
    public void A_benefit_reads_in_whole_figures(VirtualCurrency currency, int amount, bool hasIcon) =>
        Assert.Equal(
            hasIcon ? $"+ {amount} {UIUtils.GetTMProCurrencyIcon(currency)}" : $"+ {amount}",
            MembershipsItemCard.BenefitText(amount, currency)
        );

    /// <summary>The bonus colour is the gain colour, C4F25A.</summary>
    [Theory]
    [InlineData(5, 2, false, "<color=#FFFFFF>5<color=#C4F25A> + 2")]
    [InlineData(5, 0, false, "<color=#FFFFFF>5")]
    [InlineData(5, 2, true, "7")]
    [InlineData(5, 0, true, "5")]
    public void A_membership_writes_its_bonus_apart_in_its_colour_or_adds_it_in(
        int defaultAmount,
        int bonusAmount,
        bool together,
        string text
    ) => Assert.Equal(text, MembershipsBenefitUIObject.AmountText(new("PC", defaultAmount, bonusAmount), together));
}
