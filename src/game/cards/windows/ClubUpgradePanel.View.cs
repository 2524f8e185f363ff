/*
 * Places the caption above the upgrade button, with the discount tag attached to the button. The
 * box has a fixed size, so the panel takes the same room whether Set shows an offer, a caption
 * alone or nothing.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Cards;

public sealed partial class ClubUpgradePanel
{
    Label caption = null!;
    Labelled discountPanel = null!;

    protected override Widget BuildView() =>
        Ui.Stack(
                Ui.Column(
                        Space.Tiny,
                        caption = Kit.Caption().Max(height: 110),
                        UpgradeBtn = Kit.Button(ButtonTone.Confirm)
                            .Size(330, 104)
                            .Named("Upgrade")
                            .With(
                                discountPanel = Kit.Tag(null, Palette.Legendary).At(Anchor.TopRight, 24, 20).Rotated(-8)
                            )
                    )
                    .Align(Anchor.Center)
            )
            .Size(376, 160);
}
