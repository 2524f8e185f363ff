namespace Veltrana.Contracts;

/// <summary>The kinds of club. An iron is a whole set, 1 to 9.</summary>
public enum CLUB
{
    NONE,
    DRIVER,
    WOOD,
    IRON,
    WEDGE,
    SAND_WEDGE,
    PUTTER,
}
