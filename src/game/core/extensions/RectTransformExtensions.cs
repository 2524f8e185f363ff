namespace Veltrana.Game.Core;

/// <summary>Moves one edge of a widget, measured inwards from its anchors, and finds places on the screen.</summary>
public static class RectTransformExtensions
{
    public static void SetLeft(this Widget rt, float left) => rt.Margins = rt.Margins with { Left = left };

    public static void SetRight(this Widget rt, float right) => rt.Margins = rt.Margins with { Right = right };

    public static void SetTop(this Widget rt, float top) => rt.Margins = rt.Margins with { Top = top };

    public static void SetBottom(this Widget rt, float bottom) => rt.Margins = rt.Margins with { Bottom = bottom };

    public static Rect GetScreenPos(this Widget rt) => rt.ScreenRect;

    /// <summary>The rectangle stays where it was.</summary>
    public static void SetPivot(this Widget? rectTransform, Vector2 pivot) => rectTransform?.MovePivot(pivot);

    public static Vector3 GetCharPosition(this Label text, int charIdx) => text.CharacterPosition(charIdx);
}
