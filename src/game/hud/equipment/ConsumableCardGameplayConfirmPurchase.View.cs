/*
 * Lays out the window that sells a ball or tee pack: the item's card on the left, its name, brand
 * and stock on the right, and the bonuses and buy button below. The fields are assigned inside the
 * tree, and ShowWindow fills them for each pack.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Hud;

public sealed partial class ConsumableCardGameplayConfirmPurchase
{
    Window window = null!;
    Image cardBackgroundImg = null!,
        consumableImg = null!,
        brandLogoImg = null!;
    Label nameText = null!,
        quantityText = null!;
    /// <summary>
    /// Stays full at 1. The owned count is written on its label, and only the fill sprite changes
    /// with rarity.
    /// </summary>
    ProgressBar stockBar = null!;
    Widget consumableBonuses = null!;
    UIButton purchaseBtn = null!;

    /// <summary>
    /// The window's close action is Close rather than Hide, so it is ignored while a purchase is
    /// running.
    /// </summary>
    protected override Widget BuildView() =>
        window = Kit.Window(
            LocalizationKeys.BuyItem,
            Close,
            Kit.Stage(
                Ui.Row(
                    Space.Large,
                    cardBackgroundImg = Ui.Image(
                            null,
                            consumableImg = Ui.Image().Fill(Space.Small, Space.Small, Space.Small, 70),
                            quantityText = Kit.Headline(size: TextSize.Title)
                                .OneLine()
                                .At(Anchor.Bottom, 0, Space.Small)
                        )
                        .Size(320, 360),
                    Ui.Column(
                            Space.Large,
                            nameText = Kit.Headline(null, TextSize.Title, TextStyles.Mint).OneLine().Width(420),
                            brandLogoImg = Ui.Image().Size(280, 120),
                            stockBar = Kit.Bar(height: 52).Configure(bar => bar.Value = 1)
                        )
                        .Flex()
                )
            ),
            consumableBonuses = Ui.Column(Space.Tiny),
            purchaseBtn = Kit.Button(ButtonTone.Confirm).Width(420).Named("BuyPack")
        );
}
