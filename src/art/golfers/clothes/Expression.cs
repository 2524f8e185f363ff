namespace Veltrana.Art.Golfers;

/// <summary>The four faces of a skin's texture, in reading order.</summary>
internal enum Expression
{
    Smiling,
    Intent,
    Dismayed,
    Blinking,
}
