namespace Veltrana.Game.Flight;

/// <summary>The tags of a level's colliders, besides the kinds of ground in <see cref="TER_GROUND"/>.</summary>
public static class Tags
{
    public const string Terrain = "terrain";
    public const string Slow = "slow";
    public const string Flag = "flag";
    public const string LongTarget = "long_target";
}
