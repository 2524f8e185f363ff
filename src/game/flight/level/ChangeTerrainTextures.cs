namespace Veltrana.Game.Flight;

/// <summary>Dresses the loaded level's ground for its course and for the graphics preset.</summary>
public sealed class ChangeTerrainTextures : Component
{
    /// <remarks>A level's light map is baked with the level, so only the course matters here.</remarks>
    public Task SetTextures(int tour, int level)
    {
        Dress(GameObjectFinder.i.assets, tour, X.i.teeNum, GraphicsSettings.GetCurrentSetting());
        return Task.CompletedTask;
    }

    public static void Dress(LevelAssetsContainer level, int tour, int tee, int preset)
    {
        foreach (
            var material in level
                .terrainPlacement.GetAllInChildren<MeshRenderer>()
                .Select(piece => piece.Material)
                .Distinct()
        )
        {
            material.Set("_MainTex", MaterialManager.RoughOf(tour));
            material.Set("_LightCol", level.lightManager.GetCurrentLightColor(tee - 1));
            material.Unlit = preset == 0;
        }
    }
}
