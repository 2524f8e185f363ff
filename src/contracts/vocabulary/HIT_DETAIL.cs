namespace Veltrana.Contracts;

/// <summary>Ball impact sounds. Each value is the first clip of a group that runs up to the next member.</summary>
public enum HIT_DETAIL
{
    SAND_LOW = 0,
    SAND_HIT = 3,
    SAND_ROLL = 5,
    ROUGH = 6,
    WATER_SLOW = 10,
    WATER_MID = 11,
    WATER_FAST = 13,
    WATER_ROLL = 14,
    FLAG_HIT = 15,
    NONE = 16,
}
