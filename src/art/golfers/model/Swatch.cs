namespace Veltrana.Art.Golfers;

/// <summary>The flat colours along the bottom of every texture.</summary>
internal enum Swatch
{
    Main,
    Second,
    Accent,
    White,
    Dark,
    Steel,
    Gold,
    Shaded,
}
