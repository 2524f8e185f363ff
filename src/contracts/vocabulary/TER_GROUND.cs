/*
 * Gives collider tags as constant texts, to be matched exactly; the hole has a tag here but no
 * GROUND member, and OUT_OF_BOUNDS the reverse.
 */
namespace Veltrana.Contracts;

/// <summary>The tags of the ground colliders.</summary>
public static class TER_GROUND
{
    public const string TEE = "t_tee";
    public const string GREEN = "t_green";
    public const string FRINGE = "t_fringe";
    public const string FAIRWAY = "t_fairway";
    public const string SEMIROUGH = "t_semirough";
    public const string ROUGH = "t_rough";
    public const string ROUGH_SAND = "t_roughsand";
    public const string SAND = "t_sand";
    public const string HOLE = "t_hole";
}
