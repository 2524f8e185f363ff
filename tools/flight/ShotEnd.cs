namespace Veltrana.Tools;

/// <summary>How a practice shot ended.</summary>
public enum ShotEnd
{
    Never,
    AtRest,
    Holed,
    InWater,
    OutOfBounds,
}
