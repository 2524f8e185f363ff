/*
 * Holds level, rotation and trophy road data for the process; each is null until assigned.
 */
namespace Veltrana.Game.Backend;

public static class PlayFabGameData
{
    public static LevelPlayFabData? levelData;
    public static LevelRotationPlayFabData? levelRotationData;

    /// <summary>
    /// Callers must handle null, which is what every id returns.
    /// </summary>
    public static CatalogItem? GetCatalogItem(string itemId) => null;

    public static List<TrophyRoadData>? trophyRoadData;
}
