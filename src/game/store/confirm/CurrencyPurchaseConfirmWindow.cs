/*
 * Shows a currency picture with its amount and sells it by one of three routes. Coin packs are
 * paid in gems through the game's server, gem packs go through the platform store, and daily deals
 * use the base class. Each pack route brackets its work with BeginRequest and EndRequest, and a
 * successful one sends the currency flying from the picture to the balances.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Store;

/// <summary>Confirms a coin pack, a gem pack, or a deal of either. A pack can be bought again and again.</summary>
public sealed class CurrencyPurchaseConfirmWindow : DealConfirmWindow
{
    Labelled cardHeader = null!;
    Image currencyImg = null!;
    Label quantityText = null!;

    public void ShowWindow(CoinStoreCardUIObject coinCard)
    {
        ShowPack(coinCard, LocalizationKeys.CoinPack);
        Offer(coinCard.price, VirtualCurrency.GM, () => PurchaseCoinPack(coinCard));
    }

    public void ShowWindow(GemStoreCardUIObject gemCard)
    {
        ShowPack(gemCard, LocalizationKeys.GemPack);
        Offer(Online.Store.PriceText(gemCard.packID), () => PurchaseGemPack(gemCard));
        MainScreenManager.I.EnableCurrencyBtns(false);
    }

    protected override void ShowGoods(DailyDealStoreCardUIObject card)
    {
        SetTitle(GameGlobals.GetVirtualCurrencyString(card.ItemCurrency), card.IsFree);
        // Only packs have a header to copy, so a deal hides the band and ShowPack turns it back
        // on.
        cardHeader.Visible = false;
        // A deal's amount reads as on its card, in plain digits.
        ShowAmount(card.ItemCurrency, card.dailyDeal.quantity, $"{card.dailyDeal.quantity}");
    }

    /// <summary>
    /// Replaces the base handler, so the window is not closed here and the picture that the
    /// currency flies from stays in place.
    /// </summary>
    protected override void OnDealTaken(DailyDealStoreCardUIObject card) => FlyIn(card, null);

    /// <summary>
    /// Closing waits for the animation to complete. ForceClose also turns the close button back on,
    /// which ShowAd had disabled.
    /// </summary>
    protected override void OnDealRepeated(DailyDealStoreCardUIObject card) => FlyIn(card, ForceClose);

    protected override Widget BuildGoods() =>
        Showcase(
            Ui.Column(
                0,
                cardHeader = StoreCardUIObject.Band(38).Width(400),
                currencyImg = Ui.Image().Size(400),
                quantityText = Kit.Headline(size: TextSize.Banner).OneLine()
            )
        );

    void FlyIn(DailyDealStoreCardUIObject card, Action? onComplete) =>
        MainScreenManager.I.AnimateCurrency(
            card.ItemCurrency,
            card.dailyDeal.quantity,
            currencyImg.WorldPosition,
            onComplete
        );

    void ShowPack(CurrencyStoreCardUIObject pack, string nameKey)
    {
        ForgetDeal();
        SetTitle(LocalizationManager.GetString(nameKey));
        cardHeader.Visible = true;
        pack.CopyHeaderTo(cardHeader);
        ShowAmount(pack.currency, pack.quantity, pack.quantity.FormatNumber());
    }

    void ShowAmount(VirtualCurrency currency, int quantity, string amount)
    {
        currencyImg.Sprite = UIAssetsManager.I.GetCurrencySprite(currency, quantity);
        quantityText.Says(amount).Tint(Palette.TextOf(currency));
    }

    void PurchaseCoinPack(CoinStoreCardUIObject pack)
    {
        BeginRequest();
        PlayFabPlayerData.BuyCurrencyPack(pack.packID, OnSuccess, EndRequest);

        void OnSuccess()
        {
            Charge(pack.packID, Analytics.StoreSection.CoinPacks);
            Receive(pack);
            EndRequest();
        }
    }

    // The server credits the gems as it records the sale, before the platform store reports it.
    void PurchaseGemPack(GemStoreCardUIObject pack)
    {
        BeginRequest();
        Online.Store.Buy(
            pack.packID,
            $"{pack.quantity.FormatNumber()} {GameGlobals.GetVirtualCurrencyString(VirtualCurrency.GM)}",
            outcome =>
            {
                // Any outcome but a completed purchase just gives the buttons back, with nothing
                // recorded or received.
                if (outcome != PurchaseOutcome.Bought)
                {
                    EndRequest();
                    return;
                }
                Analytics.StoreBuy(pack.packID, Analytics.StoreSection.GemPacks);
                // The currency flies in only once the balances have been read. If that read fails,
                // the purchase has already been recorded in analytics, and the window simply
                // becomes usable again without the animation.
                PlayFabPlayerData.ReadBalances(
                    () =>
                    {
                        Receive(pack);
                        EndRequest();
                    },
                    EndRequest
                );
            }
        );
    }

    /// <summary>
    /// Takes the currency and amount from the card rather than from the server's answer.
    /// </summary>
    void Receive(CurrencyStoreCardUIObject pack) =>
        MainScreenManager.I.Receive(pack.currency, pack.quantity, currencyImg.WorldPosition);
}
