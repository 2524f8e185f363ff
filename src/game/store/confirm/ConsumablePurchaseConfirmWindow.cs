/*
 * Sells balls or tees either as a catalog pack, through its own ShowWindow, or as a daily deal,
 * through the base class and ShowGoods. Both ways end in Show, which fills the card, the owned
 * count and the bonus rows. A bought pack stays on sale, so its success handler never calls
 * TakeOffSale.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Store;

/// <summary>Confirms a pack or a deal of balls or tees. A pack can be bought again and again.</summary>
public sealed class ConsumablePurchaseConfirmWindow : DealConfirmWindow
{
    CardGoods goods = null!;
    Widget rowsHolder = null!;

    public void ShowWindow(CatalogItem pack)
    {
        // The pattern needs at least one bundled item and takes the first. If that isn't a
        // consumable card, the window does not open.
        if (
            pack.Bundle is not { BundledItems: [var itemID, ..] }
            || InventoryScreenManager.I.GetCard(itemID) is not ConsumableCardUIObject item
        )
            return;
        var quantity = ConsumableBuyCardUIObject.QuantityOf(pack);
        // The same window also shows deals, so the last one is dropped before the pack is offered.
        ForgetDeal();
        ShowPack();
        Offer(
            pack.VirtualCurrencyPrices.GetValueOrDefault(nameof(VirtualCurrency.GM)),
            VirtualCurrency.GM,
            PurchaseConsumableBundle
        );

        void ShowPack() =>
            Show(
                item,
                $"{quantity}",
                UIAssetsManager.I.GetConsumablePackIcon(pack.ItemId, item.itemClass),
                isFree: false
            );

        void PurchaseConsumableBundle()
        {
            BeginRequest();
            PlayFabGameData.BuyConsumableBundle(pack.ItemId, OnSuccess, EndRequest);
        }

        void OnSuccess()
        {
            Charge(pack.ItemId, Analytics.StoreSection.None);
            ReceiveCards(itemID, quantity, faceUp: true);
            // Shown again after ReceiveCards has updated the inventory, so that the owned count on
            // the bar is read afresh.
            ShowPack();
            EndRequest();
        }
    }

    protected override void ShowGoods(DailyDealStoreCardUIObject card)
    {
        if (InventoryScreenManager.I.GetCard(card.dailyDeal.itemId) is ConsumableCardUIObject item)
            Show(item, card.dailyDeal.quantity.FormatNumber(), item.ItemSprite, card.IsFree);
    }

    protected override Widget BuildGoods() =>
        Ui.Column(Space.Medium, goods = new CardGoods(), rowsHolder = Ui.Column(Space.Small));

    void Show(ConsumableCardUIObject item, string quantity, Sprite? picture, bool isFree)
    {
        SetTitle(GameGlobals.GetConsumalbePackString(item.itemClass), isFree);
        goods.Show(item, quantity, picture);
        goods.Bar.Label.Text = LocalizationManager.Format(LocalizationKeys.YouHaveXPcs, item.count);
        ConsumableBonusRowUIObject.Fill(rowsHolder, item.customData, small: false);
    }
}
