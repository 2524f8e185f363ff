namespace Veltrana.Game.Core;

/// <summary>A tour's winds, level by level, as designers write them.</summary>
public sealed class Wind
{
    public string name = "";
    public List<OneLevelWind> levelPresets = [];
}
