/*
 * Builds the pop-up's window and ties its close button to the sale. The button is disabled when a
 * sale starts and enabled again by OnSaleEnded; Close checks the same button, so its state alone
 * decides whether the player may leave.
 */
namespace Veltrana.Game.Store;

public abstract partial class OfferPopup
{
    /// <summary>
    /// Assigns the window that Show and Close use, so a subclass must build its view through this
    /// method before either is called.
    /// </summary>
    protected Widget BuildWindow(Widget scenery, Widget itemGroup, bool isTourOffer)
    {
        var purchaseBtn = new OfferPriceButton(Bundle, Analytics.StoreSection.None, staysWhenBought: !isTourOffer);
        purchaseBtn.onSaleStarted.Add(() => window.CloseButton.Enable(false));
        // A subclass's override runs here; unless it calls the base method or enables the close
        // button itself, the pop-up stays locked after the sale.
        purchaseBtn.onSaleEnded.Add(OnSaleEnded);
        return window = Kit.Window(
            Bundle.Id,
            Close,
            Ui.Stack(
                    scenery,
                    itemGroup.At(Anchor.Center, 0, -10),
                    Kit.Pennant(null, Palette.Danger, twoTails: true)
                        .Configure(badge => badge.Label.Localized(LocalizationKeys.XXValue, Bundle.Data.value))
                        .Hidden(!Bundle.HasValueBadge)
                        .Scaled(0.8f)
                        .At(Anchor.Top, 0, -Space.Large),
                    OfferParts
                        .InfoButton(
                            () => SpecialOfferManager.I.ShowInfoWindow(Bundle.Data.items, Bundle.Tier, isTourOffer),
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
}
