namespace Veltrana.Game.Menu;

/// <summary>The stack of faders behind the open windows. The back key counts as a tap on the topmost.</summary>
public sealed class FaderManager : Component
{
    // One window shows at a time, so the faders under the top one give way, and the page is as dark as under one.
    const float alphaLayerRate = 0f;

    static FaderManager? instance;

    public readonly float baseAlpha = UIFader.PageDarkness;

    readonly List<UIFader> faders = [];
    bool showNextFader = true;
    bool hideNextFader = true;

    public static FaderManager I => Live(instance) ?? (instance = Scenes.Kept.Add(new FaderManager()));

    /// <summary>Raised when the back key finds no window to close. The platform may offer its own way out then.</summary>
    public static readonly Signal OnBackWithoutWindow = new();

    public void ShowFader(Widget window, Action? onFaderClick, bool takesTaps = true)
    {
        if (!Take(ref showNextFader))
            return;
        var fader = Remove(window) ?? new UIFader(window);
        window.Node.Parent!.AddChild(fader).Node.SetAsLastSibling();
        fader.Node.SiblingIndex = window.Node.SiblingIndex;
        fader.AddClickEvent(onFaderClick);
        fader.Interactable = takesTaps;
        faders.Add(fader);
        Relayer();
    }

    public void HideFader(Widget window)
    {
        if (!Take(ref hideNextFader))
            return;
        Remove(window)?.FadeOut();
        Relayer();
    }

    public void CloseAll()
    {
        foreach (var fader in Enumerable.Reverse(faders).ToList())
            if (!fader.IsDestroyed)
                fader.Close();
    }

    public void DontShowNextFader() => showNextFader = false;

    public void DontHideNextFader() => hideNextFader = false;

    protected override void OnWake() => Scenes.OnUnloaded.Add(ForgetSuppressions);

    protected override void OnUpdate()
    {
        Window.OpenWaiting();
        if (!Input.WasPressed(Key.Escape))
            return;
        if (faders.FindLast(fader => !fader.IsDestroyed) is not { } top)
            OnBackWithoutWindow.Raise();
        else if (IsUncovered(top))
            top.Close();
    }

    static bool IsUncovered(UIFader fader) =>
        UiSystem.HitTest(new(1, Screen.Height / 2)) is { } hit
        && (hit == fader || hit.Node.IsChildOf(fader.Window.Node));

    static bool Take(ref bool allowed) => Interlocked.Exchange(ref allowed, true);

    void ForgetSuppressions(Scene _) => showNextFader = hideNextFader = true;

    UIFader? Remove(Widget window)
    {
        faders.RemoveAll(fader => fader.IsDestroyed);
        var found = faders.Find(fader => fader.Window == window);
        faders.Remove(found!);
        return found;
    }

    void Relayer()
    {
        foreach (var fader in faders.SkipLast(1))
            fader.FadeMultiplie(alphaLayerRate);
        faders.LastOrDefault()?.Fade(baseAlpha);
    }
}
