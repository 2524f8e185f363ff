namespace Veltrana.Game.Store;

public sealed partial class CallendarOfferPackItemUIObject
{
    Widget card = null!,
        imgFader = null!,
        goBottomPanel = null!,
        glow = null!;
    Image imgStatusIcon = null!;
    Label tmpCardNumberText = null!,
        tmpBottomText = null!;
    UIButton btnClaim = null!;

    protected override Widget BuildView() =>
        Ui.Stack(
                glow = Kit.Glow(560, look.HighlightedTextColor),
                // Our pictures of clubs, balls, tees, bags and piles are drawn to one square frame, and our brand
                // marks are round emblems rather than word marks, so the picture fills the card inside its margins and
                // every brand takes one size, where pictures of differing frames each needed a size and place of their own.
                card = Ui.Image(
                        goods.Tile,
                        Ui.Image(goods.Picture)
                            .Fill(
                                Space.Medium,
                                goods.Brand == GameGlobals.Brand.NULL ? Space.Medium : 56,
                                Space.Medium,
                                FooterHeight + (goods.IsBag ? 8 : 40)
                            ),
                        Ui.Image(UIAssetsManager.I.GetBrandLogo(goods.Brand, isBlack: true))
                            .Faded(0.6f)
                            .Size(96, 40)
                            .At(Anchor.Top, 0, -Space.Small),
                        goods
                            .Amount(TextSize.Heading, groupedCount: true)
                            .At(Anchor.Bottom, 0, FooterHeight + Space.Tiny)
                            .Hidden(goods.IsBag),
                        imgFader = Ui.Rounded(look.PanelColor.WithAlpha(0.6f), 22).Fill()
                    )
                    .Fill(),
                Ui.Image(
                        Skin.Badge(Palette.Danger),
                        tmpCardNumberText = Kit.Label(null, TextSize.Body).Says($"{item.id + 1}")
                    )
                    .Size(68)
                    .At(Anchor.TopLeft, -6, 6),
                goBottomPanel = Kit.Chip(
                        Ui.Row(
                                Space.Tiny,
                                // Our tick and lock are drawn on one square, so they share a size.
                                imgStatusIcon = Ui.Image().Size(44),
                                tmpBottomText = Kit.Label(null, TextSize.Caption).OneLine().Max(width: 200)
                            )
                            .Align(Anchor.Center)
                    )
                    .Pad(Space.Tiny)
                    .At(Anchor.Bottom, 0, 14)
                    .FillX(14)
                    .Height(FooterHeight - 18),
                btnClaim = Kit.SmallButton(ButtonTone.Confirm, LocalizationKeys.Claim, Claim)
                    .Width(244)
                    .At(Anchor.Bottom, 0, 10)
                    .Named("ClaimDay")
            )
            .Size(272, 350);
}
