namespace Veltrana.Engine.Widgets;

/// <summary>How a picture meets a rectangle of another shape. Sliced and fitted sprites always stretch.</summary>
public enum ImageFit
{
    Contain,
    Stretch,
    Cover,
}
