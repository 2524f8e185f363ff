namespace Veltrana.Game.Flight;

/// <summary>The collision layers of a level.</summary>
public static class Layers
{
    public const int Water = 4;

    /// <summary>The ground itself, with the flag, the cup's trigger and the slow zone.</summary>
    public const int Terrain = 9;
    public const int AimHandle = 10;
    public const int Trees = 11;

    /// <summary>Surfaces whose tags tell the kind of ground.</summary>
    public const int GroundKinds = 18;

    /// <summary>What only the aim preview meets.</summary>
    public const int PreviewOnly = 19;
    public const int Obstacles = 20;

    public const int WaterMask = 1 << Water;
    public const int TerrainMask = 1 << Terrain;
    public const int GroundKindsMask = 1 << GroundKinds;
    public const int PreviewOnlyMask = 1 << PreviewOnly;

    /// <summary>Everything that a flying ball meets.</summary>
    public const int FlightMask = WaterMask | TerrainMask | 1 << Trees | 1 << Obstacles;
}
