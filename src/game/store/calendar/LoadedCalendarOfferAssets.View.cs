namespace Veltrana.Game.Store;

public sealed partial record LoadedCalendarOfferAssets
{
    /// <summary>The kit's window under the calendar's name, with its cloth in place of the paper.</summary>
    public Window Window(Action onClose, params IEnumerable<Widget?> children) =>
        Window(Entry.strCalendarLogo, onClose, children);

    /// <summary>The calendar's window under another title, for one that opens over the calendar itself.</summary>
    public Window Window(string title, Action onClose, params IEnumerable<Widget?> children)
    {
        var window = Kit.Window(title, onClose, children);
        window.Add(OfferParts.Scenery(OfferParts.Backdrop(sprWindowBg)).Fill(Space.Small)).Node.SiblingIndex = 0;
        return window;
    }
}
