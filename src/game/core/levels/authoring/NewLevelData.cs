namespace Veltrana.Game.Core;

/// <summary>A level's wind directions, written as one text.</summary>
public sealed class NewLevelData
{
    public string windPresets = "";
}
