namespace Veltrana.Contracts;

/// <summary>The kind of ground under the ball: its lie.</summary>
public enum GROUND
{
    NONE,
    TEE,
    OUT_OF_BOUNDS,
    SAND,
    ROUGH,
    ROUGH_SAND,
    SEMI_ROUGH,
    FAIRWAY,
    FRINGE,
    GREEN,
}
