namespace Veltrana.Contracts;

/// <summary>How one player did in a match.</summary>
public sealed class PlayerResultClient
{
    public float longestShot;
    public int perfectShots;

    /// <summary>In a shootout the distance left; otherwise -1 when holed and 0 when not.</summary>
    public float holeDistance;
    public int shots;
    public int holed;
    public int holesInOne;
    public bool forfeit;
    public bool disconnect;
    public bool shootoutTimeout;
    public bool shootoutWaterHazard;
    public bool shootoutOutOfBounds;
}
