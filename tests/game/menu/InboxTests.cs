/*
 * Checks that a claimed currency gift starts its flight at the currency icon. The message entry is
 * laid out with a gift of 1500, and the point it reports is compared with the label that shows the
 * amount.
 */
using Veltrana.Engine;
using Veltrana.Engine.Tests;
using Veltrana.Engine.Widgets;
using Veltrana.Game.Menu;

namespace Veltrana.Game.Tests;

public class InboxTests : UiTest
{
    /// <summary>The amount is written before its icon, so the icon is the last thing in the gift's band.</summary>
    [Theory]
    [InlineData("GM", "<sprite=1>")]
    [InlineData("PC", "<sprite=0>")]
    public void A_claimed_gift_flies_from_the_currency_icon_at_the_end_of_its_amount(string currency, string tag)
    {
        var entry = new RemoteMessageUIObject(
            new PlayerGiftData
            {
                headers = ["A gift"],
                messages = ["For you"],
                gift = new() { itemID = currency, quantity = 1500 },
            }
        );
        Show(entry);
        Play(0.1f);
        // The label is found by the sprite tag at the end of its text.
        var amount = (Label)
            entry
                .Node.SelfAndDescendants()
                .Find(node => node.Widget is Label { Text: var text } && text.EndsWith(tag))!
                .Widget!;

        var from = entry.GiftIconPosition;

        // The icon comes last, so the point must lie in the rightmost quarter of the label's
        // width.
        Assert.InRange(from.X, amount.WorldPoint(new(0.75f, 0.5f)).X, amount.WorldPoint(new(1, 0.5f)).X);
    }
}
