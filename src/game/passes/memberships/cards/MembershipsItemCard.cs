/*
 * Shows one clothing slot with either a buy face or an owned face, and the benefit below. A tap
 * opens the purchase panel: with a single item the card lends its own buy face through FocusIn and
 * takes it back in OnPurchaseCancelled, while with several the panel makes its own cards. The buy
 * face's button therefore changes its handler, opening the panel when in place and buying when
 * lent. A purchase reported by CustomScreenManager turns the card to its owned face.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Passes;

/// <summary>One of a brand's five pieces of clothing, owned or for sale, over the benefit that it adds.</summary>
public sealed partial class MembershipsItemCard : View
{
    const float FocusedScale = 1.2f,
        FocusSeconds = 0.15f,
        UnownedAlpha = 0.5f;

    MembershipsItemCardData data = null!;

    public void Set(MembershipsItemCardData data)
    {
        this.data = data;
        // An empty list hides the card and ends here, since the first id is read below.
        Visible = data.itemIds.Count > 0;
        if (!Visible)
            return;
        var item = CustomScreenManager.I.GetCustomItem(data.itemIds[0]);
        cardBg.Set(item);
        // Must follow cardBg.Set, which points the button straight at Purchase; in the slot a tap
        // should only open the panel.
        cardBg.btn.SetAndEnable(OnClick);
        ShowFace(data.isOwned ? item : null);
        SetBenefitLine();
    }

    /// <summary>Lends the buy face to the purchase panel, where it keeps its place on screen.</summary>
    public void FocusIn(Widget panel)
    {
        cardBg.Node.SetParent(panel.Node);
        cardBg.Node.TweenScale(FocusedScale, FocusSeconds);
        cardBg.SetPurchaseBgSprite();
        cardBg.btn.SetAndEnable(cardBg.Purchase);
    }

    /// <summary>Takes the buy face back.</summary>
    public void OnPurchaseCancelled()
    {
        // A focus tween still inside its 0.15 seconds would otherwise go on scaling the card after
        // it is set back to 1.
        Tween.KillAll(cardBg.Node);
        place.Add(cardBg).At(Anchor.Center).Scaled(1);
        cardBg.SetBgSprite();
        cardBg.btn.SetAndEnable(OnClick);
    }

    protected override void OnWake() => CustomScreenManager.OnItemPurchased.Add(OnItemPurchased);

    /// <summary>
    /// Null means still for sale: the buy face shows and the benefit line is drawn at half opacity.
    /// </summary>
    void ShowFace(CustomItem? owned)
    {
        (cardBg.Visible, ownedFace.Visible) = (owned is null, owned is not null);
        benefitLine.Alpha = owned is null ? UnownedAlpha : 1;
        if (owned is not null)
            purchasedItemIcon.ShowItem(owned.id);
    }

    void SetBenefitLine()
    {
        var benefit = PlayFabGameData.GetCatalogItem(data.benefitItemId);
        benefitLine.Visible = benefit is not null;
        if (benefit is null)
            return;
        var currency = MembershipsBenefitUIObject.CurrencyOf(benefit);
        benefitIcon.Visible = currency == VirtualCurrency.NULL;
        benefitIcon.Sprite = UIAssetsManager.I.GetItemIcon(benefit);
        benefitAmountText.Text = BenefitText(data.benefitAmount, currency);
    }

    /// <summary>The amount in plain digits; coins and gems carry their icon, other items show theirs beside.</summary>
    internal static string BenefitText(int amount, VirtualCurrency currency) =>
        currency == VirtualCurrency.NULL ? $"+ {amount}" : $"+ {amount} {UIUtils.GetTMProCurrencyIcon(currency)}";

    void OnClick()
    {
        // One id lends this card's own face; two or more, say three, become a choice of separate
        // cards in the panel.
        if (data.itemIds.Count == 1)
            MembershipsScreenManager.I.ShowCustomItemPurchasePanel(this);
        else
            MembershipsScreenManager.I.ShowCustomItemsPurchasePanel(data.itemIds);
    }

    void OnItemPurchased(CustomItem bought)
    {
        if (!data.itemIds.Contains(bought.id))
            return;
        ShowFace(bought);
        // The purchase may be reported while this card is off screen; then only its face changes.
        if (Node.ActiveInHierarchy)
            burst.Play();
    }
}
