namespace Veltrana.Engine.Widgets;

/// <summary>Where the pointer is, where it went down and how far it has just moved, in screen pixels.</summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 PressPosition, Vector2 Delta)
{
    public Vector2 Travel => Position - PressPosition;
}
