namespace Veltrana.Game.Hud;

/// <summary>
/// Slides a widget between two anchored positions. It may move either of them by the part of the screen that the device
/// covers on one side, so that a bar at that edge clears a notch or a rounded corner.
/// </summary>
public sealed class CustomAnimationPosition : CustomAnimation
{
    public Vector2 hiddenPosition,
        visiblePosition;
    public bool checkForSafeZone;
    public DIRECTION safeZoneOffsetSide;
    public bool moveHiddenPosition,
        moveVisiblePosition,
        invertHiddenDirection,
        invertVisibleDirection;

    bool isSetUp;

    /// <summary>The covered part on one side, as a shift outwards: the screen's own edge when nothing covers it.</summary>
    public static Vector2 SafeZoneOffset(DIRECTION side, Rect safeArea, Vector2 screen) =>
        side switch
        {
            DIRECTION.UP => new(0, screen.Y - (safeArea.Y + safeArea.Height)),
            DIRECTION.DOWN => new(0, -safeArea.Y),
            DIRECTION.LEFT => new(-safeArea.X, 0),
            DIRECTION.RIGHT => new(screen.X - (safeArea.X + safeArea.Width), 0),
            _ => throw new ArgumentOutOfRangeException(nameof(side), side, null),
        };

    /// <summary>Moves the chosen positions by the covered part, inwards where a direction is inverted.</summary>
    public void ShiftForSafeZone(Rect safeArea, Vector2 screen)
    {
        var offset = SafeZoneOffset(safeZoneOffsetSide, safeArea, screen);
        if (moveHiddenPosition)
            hiddenPosition += invertHiddenDirection ? -offset : offset;
        if (moveVisiblePosition)
            visiblePosition += invertVisibleDirection ? -offset : offset;
    }

    protected override Tween TweenTo(bool shown, float seconds)
    {
        SetUp();
        return Widget.TweenAnchored(shown ? visiblePosition : hiddenPosition, seconds);
    }

    // Once, before the first show or hide; the desktop's safe area is the whole window, and takes the same way.
    void SetUp()
    {
        if (isSetUp)
            return;
        isSetUp = true;
        if (checkForSafeZone)
            ShiftForSafeZone(GraphicsSettings.safeArea, Screen.Size);
    }
}
