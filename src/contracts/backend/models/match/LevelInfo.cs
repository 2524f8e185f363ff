/*
 * Describes a hole as plain data; windIds is an array, so one hole can list several winds.
 */
namespace Veltrana.Contracts;

/// <summary>One hole played from one tee.</summary>
public sealed class LevelInfo
{
    public int id;
    public int par;
    public int teeIdx;
    public int[] windIds = [];
    public int tour;
    public int greenDiff;
    public bool @long;
    public bool veryLong;
    public bool shootout;
    public bool rotated;
}
