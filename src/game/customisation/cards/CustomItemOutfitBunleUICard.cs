/*
 * Binds a reusable card to one outfit bundle. Set stores the bundle and fills the frame, badges
 * and text from it, and the overrides answer the base card from the same field, so Set must come
 * before any of them is used. Clicks and equipping go to Page, purchases to PlayFabPlayerData.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Customisation;

/// <summary>One whole outfit in the outfits view: coming, on offer or bought.</summary>
public sealed class CustomItemOutfitBunleUICard : WardrobeCard
{
    const float ComingSoonOpacity = 0.7f;

    readonly Labelled newPanel = Kit.Tag(LocalizationKeys.New).At(Anchor.TopRight, 4, 8).Rotated(-8);
    readonly Labelled goComingSoonPanel = Kit.Tag(ramp: Palette.Epic)
        .Height(64)
        .At(Anchor.Bottom, 0, Space.Large)
        .FillX(Space.Medium);
    OutfitBundle bundle = null!;

    public CustomItemOutfitBunleUICard()
    {
        button.With(newPanel, goComingSoonPanel);
        var follower = goComingSoonPanel.Label.Localized(LocalizationKeys.ComingSoon).Node.Get<AutoLocalizeText>()!;
        follower.suffix = "!";
        // The suffix is assigned after Localized was called, so the text is set once more to
        // include it.
        follower.SetText();
    }

    public override float FocusScale => 1.05f;

    protected override bool IsOwned => bundle.isOwned;
    /// <summary>
    /// Selection alone is not enough: an outfit that is not owned never counts as worn.
    /// </summary>
    protected override bool IsWorn => bundle.isOwned && Page.IsOutfitSelected(bundle);
    protected override (int Amount, VirtualCurrency Currency) Price => (bundle.price, bundle.vc);
    protected override CardRarity Rarity => bundle.rarity;

    public void Set(OutfitBundle bundle)
    {
        this.bundle = bundle;
        button.Named(bundle.BundleId).Show(bundle);
        button.Picture.Fill(ClothingFrame.Border, Space.Medium, ClothingFrame.Border, 64).Opacity = bundle.isComingSoon
            ? ComingSoonOpacity
            : 1;
        (goComingSoonPanel.Visible, newPanel.Visible) = (bundle.isComingSoon, Page.IsNew(bundle));
        SetTextAndButton();
    }

    public override void SetTextAndButton()
    {
        base.SetTextAndButton();
        // Comes after the base call, so that a coming outfit overrides the state chosen there.
        if (bundle.isComingSoon)
            button.Interactable = cardText.Visible = false;
    }

    protected override void Preview()
    {
        Page.OnOutfitBundleUICardClick(bundle).Forget();
        // Stops here for an outfit that is not new, so that a click on it removes no notification.
        if (!Page.IsNew(bundle))
            return;
        Page.DisableOutfitNotification(bundle.BundleId);
        Page.window.outfitsCard.SetNotifications();
        CustomScreenNotificationManager.I.RemoveNotification();
        newPanel.Visible = false;
    }

    protected override void Equip() => Page.EquipOutfit(bundle);

    protected override void Buy(Action onSuccess, Action onError)
    {
        // The card may be given another bundle before the purchase is answered, so the callback
        // keeps the one that was bought.
        var bought = bundle;
        PlayFabPlayerData.PurchaseCustomItemOutfitBundle(
            bought.BundleId,
            () =>
            {
                Page.OnOutfitBundlePurchased(bought);
                onSuccess();
            },
            onError
        );
    }
}
