/*
 * Lays out the body that the membership windows share: a background behind a column of head, cards
 * and an empty footer row. BuildView stores the widgets that change in fields as it places them,
 * and Set then fills them for a brand. The owner of the sheet fills the footer and the background
 * itself.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Passes;

public sealed partial class MembershipSheet
{
    Image logo = null!;
    Label brandName = null!;
    ClothingPicture model = null!;
    /// <summary>
    /// Empty until SetBenefits fills it, and filled again after a matching purchase.
    /// </summary>
    Widget benefitObjects = null!;
    /// <summary>
    /// One card for each of MembershipRules.Slots. Set pairs them with the card data by position,
    /// so both must keep the same order.
    /// </summary>
    MembershipsItemCard[] cards = null!;

    /// <summary>
    /// The assignments inside the tree give the fields their widgets, so nothing may read them
    /// before this has run. The model is 360 wide in a clipped box of 330, and 600 high against a
    /// head of 300. It is pinned by its top, so the box cuts its sides and its lower part.
    /// </summary>
    protected override Widget BuildView() =>
        Ui.Stack(
                bgImg = new PictureSlot().Fill(),
                Ui.Column(
                    Space.Small,
                    Ui.Stack(
                            Ui.Stack(
                                    Kit.Glow(420, Color.White.WithAlpha(0.4f)),
                                    model = new ClothingPicture().Size(360, 600).At(Anchor.Top, 0, 8)
                                )
                                .At(Anchor.BottomRight, Space.Small)
                                .Size(ModelWidth, HeadHeight + Space.Small)
                                .Clipped(),
                            Ui.Column(
                                    Space.Small,
                                    Ui.Row(
                                        Space.Small,
                                        logo = Ui.Image().Size(104),
                                        brandName = Kit.Headline(size: TextSize.Display)
                                            .Caps()
                                            .OneLine()
                                            .Align(Anchor.Left)
                                            .Flex()
                                    ),
                                    Kit.Label()
                                        .Localized(
                                            LocalizationKeys.BrandBenefitsReceivedEveryXGames,
                                            MembershipsScreenManager.gamesToPlay
                                        )
                                        .OneLine()
                                        .Align(Anchor.Left),
                                    benefitObjects = Ui.Row(Space.Tiny).Align(Anchor.Left)
                                )
                                .At(Anchor.Left)
                                .Width(690),
                            Ui.Solid(Palette.Ink.WithAlpha(0.5f)).At(Anchor.Bottom).FillX(-Space.Small).Height(4)
                        )
                        .Height(HeadHeight)
                        .Stretch(),
                    Ui.Row(12, cards = [.. MembershipRules.Slots.Select(_ => new MembershipsItemCard())]),
                    Footer = Ui.Row(Space.Medium)
                )
            )
            .Pad(Space.Medium);
}
