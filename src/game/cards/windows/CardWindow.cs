using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Cards;

/// <summary>A window about a card, with the currency header lifted over it. Each is built when first wanted.</summary>
public abstract partial class CardWindow : View
{
    public Window window { get; protected set; } = null!;

    public bool IsOpen => window.IsOpen;

    /// <summary>Does nothing while the close button is disabled.</summary>
    public virtual void CloseWindow() => TryClose(null);

    protected static string CompareTitle(ItemClass itemClass) =>
        LocalizationManager
            .Format(LocalizationKeys.CompareX, GameGlobals.GetItemClassString(itemClass, plural: true))
            .ToTitleCase();

    protected void Open(Action? onOpened = null, bool enableCurrencyBtns = true)
    {
        if (IsOpen)
            return;
        window.CloseButton.Enable(true);
        window.Open(onOpened);
        MainScreenManager.I.PlaceCurrencyPanelOnTop(this, enableCurrencyBtns);
    }

    /// <summary>For a window that falls due by itself: it waits its turn behind any open window.</summary>
    protected void OpenByItself(bool enableCurrencyBtns = true)
    {
        window.CloseButton.Enable(true);
        window.OpenByItself(onOpening: () => MainScreenManager.I.PlaceCurrencyPanelOnTop(this, enableCurrencyBtns));
    }

    protected bool TryClose(Action? onClosed)
    {
        if (!IsOpen || !window.CloseButton.Interactable)
            return false;
        window.Close(onClosed);
        MainScreenManager.I.ReleaseCurrencyPanel(this);
        return true;
    }
}
