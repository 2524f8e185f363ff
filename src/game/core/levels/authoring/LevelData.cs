namespace Veltrana.Game.Core;

/// <summary>A level's par and shape, as designers write them.</summary>
public sealed class LevelData
{
    public string name = "";
    public int par;
    public bool isLong,
        isVeryLong,
        isShootout;
}
