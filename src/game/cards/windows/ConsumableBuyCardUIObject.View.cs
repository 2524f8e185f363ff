/*
 * Builds the tile of one pack: its quantity and kind, its picture and its price.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Cards;

public sealed partial class ConsumableBuyCardUIObject
{
    /// <summary>
    /// A press hands the catalog item to the onClick given at construction, or to ConfirmInStore if
    /// there was none. The quantity comes from the pack's custom data through QuantityOf, and a
    /// pack without a GM entry among its prices is shown with the default, zero. The node is named
    /// after the item's id.
    /// </summary>
    protected override Widget BuildView() =>
        Kit.Pressable(
                () => (onClick ?? ConfirmInStore)(catalogItem),
                Kit.Tile(
                        cardRarity,
                        Ui.Column(
                            Space.Tiny,
                            Kit.Label()
                                .OneLine()
                                .Size(236, 44)
                                .Says(
                                    $"{QuantityOf(catalogItem).FormatNumber()} {GameGlobals.GetItemClassString(itemClass, plural: true)}"
                                ),
                            Ui.Image(UIAssetsManager.I.GetConsumablePackIcon(catalogItem.ItemId, itemClass))
                                .Size(200, 180),
                            Kit.Chip(
                                Kit.Price(
                                    catalogItem.VirtualCurrencyPrices.GetValueOrDefault(nameof(VirtualCurrency.GM)),
                                    VirtualCurrency.GM
                                )
                            )
                        )
                    )
                    .Size(268, 350)
            )
            .Named(catalogItem.ItemId);
}
