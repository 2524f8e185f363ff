namespace Veltrana.Game.Menu;

/// <summary>A titled window that opens over a fader. Its close button, its fader and the back key all do the same.</summary>
public sealed class Window : Image
{
    readonly Action? onClose;

    public Window(Labelled titlePennant, Action? onClose, Widget body)
    {
        this.onClose = onClose;
        this.With(
                Body = body,
                TitlePennant = titlePennant,
                CloseButton = Kit.CloseButton(RequestClose).Hidden(onClose is null)
            )
            .Blocking()
            .Hidden();
        CloseButton.changePivot = true;
    }

    public Labelled TitlePennant { get; }
    public Label Title => TitlePennant.Label;
    public UIButton CloseButton { get; }
    public Widget Body { get; }
    public bool IsOpen { get; private set; }

    /// <summary>For an offer that is made once, which a stray tap beside it must not dismiss. The back key still does.</summary>
    public bool IgnoresFaderTaps { get; set; }

    /// <summary>Comes to the front of its layer, together with the view whose root it is.</summary>
    public void Open(Action? onOpened = null)
    {
        (IsOpen, LocksControls) = (true, false);
        (ParentWidget as View ?? (Widget)this).Node.SetAsLastSibling();
        FaderManager.I.ShowFader(this, RequestClose, takesTaps: !IgnoresFaderTaps);
        UIAnimation.ShowWindow(this, onOpened);
    }

    /// <summary>Does nothing unless the window is open. Its buttons are dead while it shrinks.</summary>
    public void Close(Action? onClosed = null)
    {
        if (!IsOpen)
            return;
        IsOpen = false;
        LocksControls = true;
        FaderManager.I.HideFader(this);
        UIAnimation.HideWindow(this, () =>
        {
            LocksControls = false;
            onClosed?.Invoke();
        });
    }

    protected override void OnLateUpdate() => TitlePennant.Alpha = Title.Text == "" ? 0 : 1;

    void RequestClose() => onClose?.Invoke();
}
