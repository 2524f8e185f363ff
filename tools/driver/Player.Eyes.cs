/*
 * Answers what can be read and what can be pressed, from the widgets that UiSystem lists as
 * visible at the moment of the call. Seeing and pressing are separate tests: CanSee needs only a
 * matching name or text, while CanTap and Controls also need a point that PressPoint finds to be
 * uncovered. Nothing is cached, so callers that wait, such as Sees, ask again until the answer
 * changes.
 */
using Veltrana.Engine.Widgets;
using Veltrana.Game.Core;

namespace Veltrana.Tools;

// What is on the screen. A text may be given as it reads, in any case, or by its localisation key.
public sealed partial class Player
{
    // Tried in turn, for a control whose middle is covered.
    static readonly Vector2[] Spots =
    [
        new(0.5f, 0.5f),
        new(0.5f, 0.8f),
        new(0.5f, 0.2f),
        new(0.2f, 0.5f),
        new(0.8f, 0.5f),
    ];

    public IEnumerable<string> VisibleTexts =>
        UiSystem
            .ListVisible()
            .Select(shown => (shown.Widget as Label)?.ShownText.Trim())
            .OfType<string>()
            .Where(text => text != "");

    /// <summary>Everything that a press would reach now, with a point at which it would.</summary>
    public List<(Widget Widget, Vector2 Point)> Controls =>
        [
            .. from shown in UiSystem.ListVisible()
            where shown.Widget is IPressHandler
            let point = PressPoint(shown.Widget, shown.ScreenRect)
            where point is not null
            select (shown.Widget, point.Value),
        ];

    /// <summary>Waits until a label holds the text, or a widget of that name is drawn.</summary>
    public void Sees(string textOrName, double patience = 30) =>
        WaitFor(() => CanSee(textOrName), $"\"{textOrName}\" to show", patience);

    /// <summary>
    /// A name must match exactly, but a text may be any part of a label: "play" is seen in
    /// "Players".
    /// </summary>
    public bool CanSee(string textOrName)
    {
        var text = Worded(textOrName);
        return UiSystem
            .ListVisible()
            .Exists(shown =>
                shown.Widget.Node.Name == textOrName
                || (shown.Widget as Label)?.ShownText.Contains(text, StringComparison.OrdinalIgnoreCase) == true
            );
    }

    public bool CanTap(string control) => FindControl(control) is not null;

    /// <summary>
    /// Line breaks inside texts become spaces, so that the texts stay on one line and the controls
    /// on the next.
    /// </summary>
    public string DescribeScreen() =>
        $"Texts: {string.Join(" | ", VisibleTexts).ReplaceLineEndings(" ")}\nControls: {string.Join(", ", Controls.Select(control => NameOf(control.Widget)))}";

    static string NameOf(Widget control) =>
        control.Node.GetInChildren<Label>() is { ShownText: { Length: > 0 } text }
            ? $"{control.Node.Name} \"{text}\""
            : control.Node.Name;

    static string Worded(string textOrKey) =>
        LocalizationManager.HasKey(textOrKey) ? LocalizationManager.GetString(textOrKey) : textOrKey;

    /// <summary>
    /// A pressable widget of that name wins over any label. A label must match whole, unlike in
    /// CanSee: "Play" does not find "Play again".
    /// </summary>
    static Vector2? FindControl(string control)
    {
        var text = Worded(control);
        return FindControl(widget => widget.Node.Name == control)
            ?? FindControl(widget =>
                widget is Label label && label.ShownText.Trim().Equals(text, StringComparison.OrdinalIgnoreCase)
            );
    }

    /// <summary>
    /// Passes over matches that cannot be pressed, so a covered widget does not hide a free one of
    /// the same name. Null when none is left.
    /// </summary>
    static Vector2? FindControl(Func<Widget, bool> matches) =>
        UiSystem
            .ListVisible()
            .Where(shown => matches(shown.Widget))
            .Select(shown => PressPoint(shown.Widget, shown.ScreenRect))
            .FirstOrDefault(point => point is not null);

    /// <summary>
    /// The press may land on a parent or a child of the widget, as when a label sits in its button.
    /// A button that cannot be clicked counts as no target, and null means that no spot would do.
    /// </summary>
    static Vector2? PressPoint(Widget widget, Rect area)
    {
        foreach (var spot in Spots)
        {
            var point = area.Min + area.Size * spot;
            if (
                UiSystem.PressTargetAt(point) is { } target and not Button { CanClick: false }
                && (widget.Node.IsChildOf(target.Node) || target.Node.IsChildOf(widget.Node))
            )
                return point;
        }
        return null;
    }
}
