using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Customisation;

/// <summary>A card in one of the window's lists. The first tap tries it on; the second buys it, wears it or takes it off.</summary>
public abstract partial class WardrobeCard : View
{
    const float OneLine = 68,
        TwoLines = 104,
        GrowSeconds = 0.12f;

    /// <summary>How far a card is dimmed while another is chosen.</summary>
    const float DimmedAlpha = 0.85f;

    private protected ClothingFrame button = null!;
    private protected Labelled cardText = null!;

    bool isFocused;

    /// <summary>How much it grows while it is focused.</summary>
    public abstract float FocusScale { get; }

    /// <summary>The growth by which the room beside a card is judged, when it is chosen.</summary>
    public virtual float SideRoomScale => FocusScale;

    protected static CustomScreenManager Page => CustomScreenManager.I;

    protected abstract bool IsOwned { get; }
    protected abstract bool IsWorn { get; }
    protected abstract (int Amount, VirtualCurrency Currency) Price { get; }
    protected abstract CardRarity Rarity { get; }

    /// <summary>Null for what can only be replaced.</summary>
    protected virtual Action? Unequip => null;

    /// <summary>The resting face: a price, "selected", or nothing.</summary>
    public virtual void SetTextAndButton()
    {
        button.SetAndEnable(OnCardClick);
        button.Sprite = Skin.Card(Rarity);
        button.Interactable = !IsWorn || Unequip is not null;
        (actionText.Visible, cardText.Visible, tick.Visible) = (false, IsWorn || !IsOwned, IsWorn);
        if (IsOwned)
            cardText.Label.Localized(LocalizationKeys.Selected).Tint(Color.White);
        else
            cardText.Label.Priced(Price.Amount, Price.Currency);
    }

    public void FadeIn() => fadeImg.Visible = true;

    public void FadeOut() => fadeImg.Visible = false;

    /// <summary>Grows about a pivot, and stands above the card-select panel.</summary>
    public void Focus(Vector2 focusedPivot)
    {
        (isFocused, halo.Visible, SortingOrder) = (true, true, CustomScreenCardSelectPanel.Order + 1);
        MovePivot(focusedPivot);
        Node.TweenScale(FocusScale, GrowSeconds);
    }

    public void StopFocusing()
    {
        (isFocused, halo.Visible, SortingOrder) = (false, false, null);
        Tween.KillAll(Node);
        this.Scaled(1).MovePivot(Anchor.Center);
    }

    protected abstract void Preview();

    protected abstract void Equip();

    /// <summary>Asks the server, and makes the thing the player's before it reports success.</summary>
    protected abstract void Buy(Action onSuccess, Action onError);

    void OnCardClick()
    {
        Page.cardSelectPanel.Show();
        Page.window.FocusOn(this);
        Preview();
        SetActionFace();
    }

    void SetActionFace()
    {
        if (!IsOwned)
            SetPurchaseFace();
        else if (IsWorn)
            SetFace(ButtonTone.Danger, LocalizationKeys.Deselect, Unequip);
        else
            SetFace(ButtonTone.Secondary, LocalizationKeys.Select, Equip);
    }

    void SetFace(ButtonTone tone, string key, Action? onClick)
    {
        button.SetAndEnable(onClick);
        (button.Sprite, button.Interactable) = (Skin.Card(Rarity), onClick is not null);
        (actionText.Visible, cardText.Visible) = (true, false);
        actionText.Height(OneLine).Sprite = Skin.Button(tone, upright: true);
        actionText.Text = LocalizationManager.GetString(key).Capitalize();
    }

    void SetPurchaseFace()
    {
        SetFace(ButtonTone.Confirm, LocalizationKeys.BuyFor, Purchase);
        var (amount, currency) = Price;
        actionText.Height(TwoLines).Text = BuyFaceText(amount, currency);
    }

    /// <summary>The offer in white over the price in its currency's colour, each line carrying its own colour.</summary>
    internal static string BuyFaceText(int amount, VirtualCurrency currency) =>
        $"<color={Color.White.ToHexString()}>{LocalizationManager.GetString(LocalizationKeys.BuyFor).Capitalize()}"
        + $"\n<color={Palette.TextOf(currency).ToHexString()}>{UIUtils.PriceText(amount, currency)}";

    void Purchase()
    {
        var (amount, currency) = Price;
        Page.cardSelectPanel.DisableButton(true);
        if (PlayFabPlayerData.GetVirtualCurrency(currency) < amount)
        {
            StoreScreenManager.I.ShowStorePopup(currency, Page.window.HideWindowExternal, () =>
                Page.cardSelectPanel.DisableButton(false)
            );
            return;
        }
        SetFace(ButtonTone.Disabled, LocalizationKeys.Purchasing, null);
        Buy(OnPurchaseEnded, OnPurchaseEnded);
    }

    // The header's store buttons can take the player away while the server is asked.
    void OnPurchaseEnded()
    {
        Page.cardSelectPanel.DisableButton(false);
        if (isFocused)
            SetActionFace();
        else
            SetTextAndButton();
    }
}
