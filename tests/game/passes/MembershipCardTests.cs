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
}
