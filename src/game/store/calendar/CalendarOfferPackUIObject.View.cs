/*
 * Lays out one pack's panel: the calendar's icon and name at the left, a plus sign, and at the
 * right the pack's name, a card for each item given at once and the buy button. Pictures, texts
 * and colours are looked up by the pack's id, not by its place in the list. The button is made
 * without a price or an action; OnWake sets both.
 */
namespace Veltrana.Game.Store;

public sealed partial class CalendarOfferPackUIObject
{
    UIButton btnBuy = null!;

    protected override Widget BuildView() =>
        Ui.Stack(
                OfferParts.Scenery(OfferParts.Backdrop(look.GetPackBackgroundSprite(pack.id)), Kit.Sparkles(3)),
                Ui.Column(
                        0,
                        Ui.Image(look.sprCalendarIcon).Size(230),
                        Kit.Headline(Assets.calendarName, TextSize.Large).Tint(Assets.TextColor).Size(236, 110)
                    )
                    .At(Anchor.Left, Space.Small),
                Kit.Headline(null, TextSize.Banner).Says("+").Tint(look.HighlightedTextColor).At(Anchor.Left, 238, 30),
                Ui.Column(
                        Space.Small,
                        Kit.Chip(Kit.Headline(Assets.packName, TextSize.Body).Tint(Assets.TextColor).OneLine())
                            .Pad(27, 4)
                            .Max(width: 510),
                        Ui.Row(Space.Tiny, GivenAtOnce.Select(goods => new CalendarOffersPackCard(goods))),
                        btnBuy = Kit.Button(ButtonTone.Confirm).Size(380, 108).Named($"BuyPack{pack.id}")
                    )
                    .At(Anchor.Right, -Space.Medium)
            )
            .Height(450);
}
