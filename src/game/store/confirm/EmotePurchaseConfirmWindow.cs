/*
 * Previews an emote and sells it once for gems. ShowWindow loads the emote and opens the window,
 * the animation plays when it has opened, and a successful purchase updates the inventory and
 * locks the store card.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Store;

/// <summary>Plays an emote of the store, and sells it.</summary>
public sealed class EmotePurchaseConfirmWindow : PurchaseConfirmWindow
{
    UIEmote emote = null!;

    public void ShowWindow(EmoteStoreCardUIObject storeCard)
    {
        SetTitle(GameGlobals.GetItemClassString(ItemClass.EMOTE));
        emote.InitEmote(storeCard.EmoteId, startsWithProgress: false);
        Offer(storeCard.price, VirtualCurrency.GM, () => PurchaseEmote(storeCard));
    }

    protected override void OnOpened() => emote.PlayEmoteAnimation();

    protected override Widget BuildGoods() => Showcase(emote = new UIEmote(440));

    void PurchaseEmote(EmoteStoreCardUIObject storeCard)
    {
        BeginRequest();
        PlayFabPlayerData.BuyEmote($"{storeCard.EmoteId}", OnSuccess, EndRequest);

        void OnSuccess()
        {
            Charge($"{storeCard.EmoteId}", Analytics.StoreSection.Emotes);
            InventoryEmoteController.I.EmotePurchased(storeCard.EmoteId);
            storeCard.LockCard();
            // Clearing the sale first keeps EndRequest from lighting the button again, since the
            // emote is not sold twice in one showing.
            TakeOffSale(LocalizationKeys.Purchased);
            EndRequest();
        }
    }
}
