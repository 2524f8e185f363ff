namespace Veltrana.Game.Flight;

/// <summary>Dresses the loaded level's ground for its course and for the graphics preset.</summary>
public sealed class ChangeTerrainTextures : Component
{
    /// <remarks>A level's light map is baked with the level, so only the course matters here.</remarks>
    public Task SetTextures(int tour, int level)
    {
        var assets = GameObjectFinder.i.assets;
        foreach (
            var material in assets
                .terrainPlacement.GetAllInChildren<MeshRenderer>()
                .Select(piece => piece.Material)
                .Distinct()
        )
        {
            material.Set("_MainTex", MaterialManager.RoughOf(tour));
            material.Set("_LightCol", assets.lightManager.GetCurrentLightColor(X.i.teeNum - 1));
            material.Unlit = GraphicsSettings.GetCurrentSetting() == 0;
        }
        return Task.CompletedTask;
    }
}
