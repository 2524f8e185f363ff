namespace Veltrana.Game.Store;

/// <summary>One bundle put before the player over the main menu.</summary>
public abstract class OfferPopup(OfferBundle bundle) : View
{
    Window window = null!;

    protected OfferBundle Bundle => bundle;

    /// <summary>It comes by itself, so it waits for any window that is open.</summary>
    public void Show() => window.OpenByItself();

    protected Widget BuildWindow(Widget scenery, Widget itemGroup, bool isTourOffer)
    {
        var purchaseBtn = new OfferPriceButton(bundle, Analytics.StoreSection.None, staysWhenBought: !isTourOffer);
        purchaseBtn.onSaleStarted.Add(() => window.CloseButton.Enable(false));
        purchaseBtn.onSaleEnded.Add(OnSaleEnded);
        return window = Kit.Window(
            bundle.Id,
            Close,
            Ui.Stack(
                    scenery,
                    itemGroup.At(Anchor.Center, 0, -10),
                    Kit.Pennant(null, Palette.Danger, twoTails: true)
                        .Configure(badge => badge.Label.Localized(LocalizationKeys.XXValue, bundle.Data.value))
                        .Hidden(!bundle.HasValueBadge)
                        .Scaled(0.8f)
                        .At(Anchor.Top, 0, -Space.Large),
                    OfferParts
                        .InfoButton(
                            () => SpecialOfferManager.I.ShowInfoWindow(bundle.Data.items, bundle.Tier, isTourOffer),
                            "OfferInfo"
                        )
                        .At(Anchor.BottomRight, -Space.Medium, Space.Medium)
                )
                .Height(760)
                .Stretch(),
            Kit.Body(LocalizationKeys.ThisSpecialOfferCanOnlyBeBoughtOnce, TextSize.Label),
            purchaseBtn
        );
    }

    protected virtual void OnSaleEnded(bool bought) => window.CloseButton.Enable(true);

    protected virtual void OnClosing() { }

    /// <summary>Does nothing during a sale. A menu shows one pop-up at most, so a closed one is not kept.</summary>
    protected void Close()
    {
        if (!window.IsOpen || !window.CloseButton.Interactable)
            return;
        OnClosing();
        window.Close(() => Node.Destroy());
    }
}
