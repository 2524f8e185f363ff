namespace Veltrana.Game.Flight;

/// <summary>
/// Sets a level's water to the quality of the graphics preset. Each surface is built for its own hole's shore, not
/// copied from one shared surface, so it is set where it stands rather than replaced by a copy at its place.
/// </summary>
public static class WaterFix
{
    public static void FixWater(LevelAssetsContainer level, int preset)
    {
        foreach (var water in level.waterScripts)
        {
            water.waterMode = preset == 0 ? CustomWater.WaterMode.Simple : CustomWater.WaterMode.Reflective;
            water.textureSize = preset == 1 ? 128 : 256;
        }
    }
}
