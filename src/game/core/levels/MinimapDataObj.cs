namespace Veltrana.Game.Core;

/// <summary>A course's minimaps, from level 1 up.</summary>
public sealed class MinimapDataObj
{
    public string name = "";
    public List<LevelMinimapData> levelMinimapData = [];
}
