/*
 * Stacks the two faces of a clothing slot, the owned picture and the buy card, in one place above
 * a chip for the benefit. The card's logic shows one face at a time and may move the buy card to
 * the purchase panel and back.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Passes;

public sealed partial class MembershipsItemCard
{
    /// <summary>
    /// Has a fixed size equal to the buy card's, so the column keeps its shape while that card is
    /// lent out; the card is added to it again on return.
    /// </summary>
    Widget place = null!,
        ownedFace = null!,
        benefitLine = null!;
    MembershipsScreenPurchaseItemCard cardBg = null!;
    ClothingPicture purchasedItemIcon = null!;
    Image benefitIcon = null!;
    Label benefitAmountText = null!;
    UiParticles burst = null!;

    protected override Widget BuildView() =>
        Ui.Column(
                Space.Tiny,
                place = Ui.Stack(
                        ownedFace = Ui.Layer(
                            Kit.Glow(250, Color.White.WithAlpha(0.55f)),
                            purchasedItemIcon = new ClothingPicture().Size(184).At(Anchor.Center),
                            Kit.Icon("tick", 56).At(Anchor.BottomRight, -Space.Tiny, Space.Tiny)
                        ),
                        cardBg = new MembershipsScreenPurchaseItemCard().At(Anchor.Center),
                        burst = Kit.Burst()
                    )
                    .Size(MembershipsScreenPurchaseItemCard.CardSize.X, MembershipsScreenPurchaseItemCard.CardSize.Y),
                Kit.Chip(
                        benefitLine = Ui.Row(
                                Space.Tiny,
                                benefitAmountText = Kit.Label(size: TextSize.Caption).OneLine(),
                                benefitIcon = Ui.Image().Size(42)
                            )
                            .Align(Anchor.Center)
                    )
                    .Pad(Space.Tiny, 0)
                    .Height(54)
                    .Stretch()
            )
            .Width(MembershipsScreenPurchaseItemCard.CardSize.X);
}
