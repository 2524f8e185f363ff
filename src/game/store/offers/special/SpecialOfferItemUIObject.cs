/*
 * Picks pictures by the kind of goods, and for consumables, coins and gems also by quantity. Step
 * turns the quantity into an index, and anything else shows its plain picture.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Store;

/// <summary>The picture of a special offer's item, which grows richer with its quantity.</summary>
public sealed partial class SpecialOfferItemUIObject(OfferGoods goods, int[] gemSteps) : View
{
    /// <summary>
    /// Up to 9 is size 0, up to 27 size 1 and up to 95 size 2, cast to ConsumableSize; from 96 on,
    /// two packs show.
    /// </summary>
    static readonly int[] PackSteps = [9, 27, 95];
    static readonly int[] CoinSteps = [5_000, 35_000, 60_000, 200_000, 750_000];

    /// <summary>
    /// Counts the limits below the quantity: 5,000 coins give 0 and 5,001 give 1. The sprite list
    /// therefore needs one entry more than there are steps.
    /// </summary>
    int Step(int[] steps) => steps.Count(most => goods.Quantity > most);

    Widget[] Pictures() =>
        goods switch
        {
            { IsConsumable: true } when Step(PackSteps) < PackSteps.Length =>
            [
                Pack((ConsumableSize)Step(PackSteps)).Fill(),
            ],
            { IsConsumable: true } =>
            [
                Pack(ConsumableSize.large).Fill(right: 40, bottom: 30),
                Pack(ConsumableSize.medium).Fill(left: 60, top: 60),
            ],
            { Currency: VirtualCurrency.PC } => [Ui.Image(UIAssetsManager.I.data.coinSprites[Step(CoinSteps)]).Fill()],
            { Currency: VirtualCurrency.GM } => [Ui.Image(UIAssetsManager.I.data.gemSprites[Step(gemSteps)]).Fill()],
            _ => [Ui.Image(goods.Picture).Fill()],
        };

    Image Pack(ConsumableSize size) =>
        Ui.Image(UIAssetsManager.I.GetConsumablePackIcon(goods.Item.ItemId, goods.Item.Kind, size));
}
