namespace Veltrana.Game.Core;

/// <summary>A named list of levels.</summary>
public sealed class LevelDataObj
{
    public string name = "";
    public List<LevelData> levelData = [];
}
