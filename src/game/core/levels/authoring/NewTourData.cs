namespace Veltrana.Game.Core;

/// <summary>A tour whose wind speeds and deviations are given for each tee.</summary>
public sealed class NewTourData
{
    public float[] windTee1 = new float[2],
        windTee2 = new float[2],
        windTee3 = new float[2];
    public float devTee1,
        devTee2,
        devTee3;
    public List<NewLevelData> levelData = new(LevelId.LevelsInTour);
}
