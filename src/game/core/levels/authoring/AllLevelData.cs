namespace Veltrana.Game.Core;

/// <summary>A level's par and shape together with its winds.</summary>
public sealed class AllLevelData : OneLevelWind
{
    public int par;
    public bool isLong,
        isVeryLong,
        isShootout,
        isRotated;
}
