namespace Veltrana.Game.Store;

/// <summary>One bundle put before the player over the main menu.</summary>
public abstract partial class OfferPopup(OfferBundle bundle) : View
{
    Window window = null!;

    protected OfferBundle Bundle => bundle;

    /// <summary>It comes by itself, so it waits for any window that is open.</summary>
    public void Show() => window.OpenByItself();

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
