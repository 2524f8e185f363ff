namespace Veltrana.Game.Menu;

/// <summary>Whether one widget lies inside another, as seen on screen.</summary>
public static class RendererExtensions
{
    public static int CountCornersVisibleFrom(this Widget widget, Widget rect) =>
        widget.WorldCorners().Select(Ui.WorldToScreen).Count(rect.ScreenRect.Contains);

    public static bool IsFullyVisibleFrom(this Widget widget, Widget rect) => widget.CountCornersVisibleFrom(rect) == 4;
}
