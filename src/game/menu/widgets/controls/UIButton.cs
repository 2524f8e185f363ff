using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Menu;

/// <summary>The game's button. With a price it always looks usable, and leads to the store when it is not.</summary>
public partial class UIButton : Button
{
    /// <summary>Null on a button without text.</summary>
    public readonly Label btnTextTMP;
    public Sprite? activeBtnSpr;
    public Sprite? disabledBtnSpr;
    public bool changeTextColor = true;

    VirtualCurrency vc;
    string? btnText;
    int currencyAmount;
    bool forceDisabled;

    public UIButton(Label? label = null)
    {
        btnTextTMP = label!;
        btnText = label?.Text is { Length: > 0 } text ? text : null;
        this.With(label);
    }

    public bool IsActive => Visible;
    public bool IsActiveInHierarchy => Node.ActiveInHierarchy;
    public Signal OnClickEvent => Clicked;

    bool IsPriced => vc is VirtualCurrency.PC or VirtualCurrency.GM;

    public static void PlayClick() => AM.i.PlaySound(UI.BUTTON_CLICK);

    public void SetAndEnable(Action? onClick)
    {
        Sprite = activeBtnSpr ?? Sprite;
        Clicked.Clear();
        Clicked.Add(onClick);
        Clicked.Add(PlayClick);
        (Interactable, vc) = (true, VirtualCurrency.NULL);
        StopLoadingAtOnce();
        // A label given by the view stays, so it must not stay grey on a button that works again.
        if (btnTextTMP?.Color == Palette.DisabledText)
            TintText(Color.White);
    }

    public void SetAndShow(Action? onClick)
    {
        SetAndEnable(onClick);
        Show(true);
    }

    /// <summary>Sets the text and the action, and leaves the button as visible as it was.</summary>
    public void SetAndHide(string btnText, Action? onClick)
    {
        SetAndEnable(onClick);
        if (btnTextTMP is null)
            return;
        btnTextTMP.Text = this.btnText = btnText;
        TintText(Color.White);
    }

    public void Set(string btnText, Action? onClick)
    {
        SetAndHide(btnText, onClick);
        Show(true);
    }

    /// <summary>As <see cref="Set(string, Action?)"/>, with a text of prices or numbers that follows the language.</summary>
    public void Set(Func<string> text, Action? onClick)
    {
        Set(text(), onClick);
        btnTextTMP.Composed(text);
    }

    public void Set(int currencyAmount, VirtualCurrency vc, Action? onClick)
    {
        SetAndShow(onClick);
        (this.currencyAmount, this.vc) = (currencyAmount, vc);
        btnTextTMP?.Composed(() => UIUtils.PriceText(this.currencyAmount, this.vc));
        TintText(Palette.TextOf(vc));
    }

    public void SetBtnText(string btnText, VirtualCurrency vc = VirtualCurrency.NULL, int currencyAmount = 0)
    {
        (this.btnText, this.vc, this.currencyAmount) = (btnText, vc, currencyAmount);
        btnTextTMP.Composed(() => IsPriced ? UIUtils.PriceText(this.currencyAmount, this.vc) : this.btnText ?? "");
    }

    public void Enable(bool enable)
    {
        Interactable = enable;
        if (forceDisabled || vc == VirtualCurrency.NULL)
            Wear(enable || IsPriced ? activeBtnSpr : disabledBtnSpr);
        if (IsPriced && (forceDisabled || (enable && btnText is not null)))
            btnTextTMP?.Priced(currencyAmount, vc);
        else if (btnText is not null && (enable || vc == VirtualCurrency.NULL))
            TintText(enable ? Color.White : Palette.DisabledText);
        forceDisabled = false;
    }

    /// <summary>Greys the button, price or not, and ignores presses until <see cref="Enable"/>.</summary>
    public void ForceDisable()
    {
        (forceDisabled, Interactable) = (true, false);
        Wear(disabledBtnSpr);
        TintText(Palette.DisabledText);
        if (IsPriced)
            btnTextTMP?.Composed(() => UIUtils.PriceText(currencyAmount, vc, grayscale: true));
    }

    public void Show(bool show) => SetActive(show);

    public void SetFontSize(float size) => btnTextTMP.FontSize = size;

    public void SetBtnSprite(UIAssetsManager.ButtonSprite btnSprite, bool small = false) =>
        Sprite = UIAssetsManager.I.GetButtonSprite(btnSprite, small);

    public void SetBtnSprite(Sprite? sprite) => Sprite = sprite;

    // A button without looks of its own keeps the picture that its view gave it.
    void Wear(Sprite? look) => Sprite = look ?? activeBtnSpr ?? Sprite;

    void TintText(Color color)
    {
        if (changeTextColor)
            btnTextTMP?.Color = color;
    }
}
