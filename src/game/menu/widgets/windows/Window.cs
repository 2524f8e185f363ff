namespace Veltrana.Game.Menu;

/// <summary>
/// A titled window that opens over a fader. Its close button, its fader and the back key all do the same.
/// What may open over what: a window that the player asked for opens over any other, and one that opens by itself
/// (an offer, a result that fell due) never covers an open window, which may be waiting for the player: it waits its
/// turn until none is open, in the order that they came. A full-screen presentation that waits for the player, such as
/// what a purchase brings, counts as an open window for that. One window shows at a time: the one under a window that
/// the player opened steps aside, still open, and comes back when the one over it closes.
/// </summary>
public sealed partial class Window : Image
{
    static readonly List<Window> Opened = [];
    static readonly List<(Window Window, Action? OnOpening, Action? OnOpened)> Waiting = [];
    static readonly List<Widget> Presentations = [];

    readonly Action? onClose;

    /// <summary>The window that stepped aside for this one.</summary>
    Window? covered;

    public Labelled TitlePennant { get; }
    public Label Title => TitlePennant.Label;
    public UIButton CloseButton { get; }
    public Widget Body { get; }
    public bool IsOpen { get; private set; }

    /// <summary>For an offer that is made once, which a stray tap beside it must not dismiss. The back key still does.</summary>
    public bool IgnoresFaderTaps { get; set; }

    /// <summary>Some window stands open, or is opening.</summary>
    public static bool AnyOpen => Opened.Exists(window => window.IsShown);

    /// <summary>While the presentation shows, no window opens by itself over it.</summary>
    public static void HoldsBack(Widget presentation) => Presentations.Add(presentation);

    static bool IsPresenting => Presentations.Exists(shown => !shown.IsDestroyed && shown.Node.ActiveInHierarchy);

    /// <summary>An open window stands over the element, which is not in it.</summary>
    public static bool Hides(Widget element) =>
        Opened.LastOrDefault(window => window.IsShown) is { } top && !element.Node.IsChildOf(top.Node);

    bool IsShown => IsOpen && !IsDestroyed && Node.ActiveInHierarchy;

    /// <summary>Comes to the front of its layer, together with the view whose root it is.</summary>
    public void Open(Action? onOpened = null)
    {
        Waiting.RemoveAll(entry => entry.Window == this);
        Opened.RemoveAll(window => window == this || !window.IsShown);
        StepOver(Opened.LastOrDefault());
        Opened.Add(this);
        (IsOpen, LocksControls) = (true, false);
        (ParentWidget as View ?? (Widget)this).Node.SetAsLastSibling();
        FaderManager.I.ShowFader(this, RequestClose, takesTaps: !IgnoresFaderTaps);
        UIAnimation.ShowWindow(this, onOpened);
    }

    /// <summary>
    /// Opens now if no window is open and none waits before it, else when its turn comes. What goes with the window
    /// (a header lifted over it, a timer) is done in <paramref name="onOpening"/>, at the moment it opens.
    /// </summary>
    public void OpenByItself(Action? onOpened = null, Action? onOpening = null)
    {
        if (IsOpen)
            return;
        if (!AnyOpen && !IsPresenting && Waiting.Count == 0)
        {
            onOpening?.Invoke();
            Open(onOpened);
        }
        else if (!Waiting.Exists(entry => entry.Window == this))
        {
            Waiting.Add((this, onOpening, onOpened));
            _ = FaderManager.I;
        }
    }

    /// <summary>Opens the first window that waits its turn, once none is open. Runs in every frame.</summary>
    internal static void OpenWaiting()
    {
        Waiting.RemoveAll(entry => entry.Window.IsDestroyed);
        Presentations.RemoveAll(shown => shown.IsDestroyed);
        if (Waiting.Count == 0 || AnyOpen || IsPresenting)
            return;
        var (window, onOpening, onOpened) = Waiting[0];
        onOpening?.Invoke();
        window.Open(onOpened);
    }

    /// <summary>Does nothing unless the window is open, or takes it out of its turn. Its buttons are dead while it shrinks.</summary>
    public void Close(Action? onClosed = null)
    {
        Waiting.RemoveAll(entry => entry.Window == this);
        if (!IsOpen)
            return;
        IsOpen = false;
        LocksControls = true;
        GiveWayBack();
        FaderManager.I.HideFader(this);
        UIAnimation.HideWindow(this, () =>
        {
            LocksControls = false;
            onClosed?.Invoke();
        });
    }

    void StepOver(Window? top)
    {
        if (top is null || top == covered)
            return;
        covered = top;
        top.LocksControls = true;
        UIAnimation.StepAside(top);
    }

    void GiveWayBack()
    {
        if (covered is { IsShown: true } under)
        {
            under.LocksControls = false;
            UIAnimation.StepBack(under);
        }
        covered = null;
    }

    protected override void OnLateUpdate() => TitlePennant.Alpha = Title.Text == "" ? 0 : 1;

    void RequestClose() => onClose?.Invoke();
}
