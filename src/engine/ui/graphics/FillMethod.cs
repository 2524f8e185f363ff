namespace Veltrana.Engine.Widgets;

/// <summary>The way in which an image is uncovered as its fill amount grows. The radial ones start at the top.</summary>
public enum FillMethod
{
    None,
    FromLeft,
    FromRight,
    FromBottom,
    FromTop,
    Clockwise,
    Anticlockwise,
}
