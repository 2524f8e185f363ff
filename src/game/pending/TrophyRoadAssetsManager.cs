/*
 * Passes "menu" to the shared assets base and adds nothing more.
 */
namespace Veltrana.Game.Tournaments;

public sealed class TrophyRoadAssetsManager() : FeatureAssetsManager<TrophyRoadAssetsManager, object>("menu") { }
