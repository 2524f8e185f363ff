namespace Veltrana.Contracts;

/// <summary>The title data LEVEL_ROTATION: which course, tee and holes each tour plays.</summary>
public sealed class LevelRotationPlayFabData
{
    public List<int> tourOrder = [];
    public List<NestedList> worldTourOrder = [];
    public List<int> teeOrder = [];
    public List<NestedList> levelRotationTee1 = [];
    public List<NestedList> levelRotationTee2 = [];
    public List<NestedList> levelRotationTee3 = [];
}
