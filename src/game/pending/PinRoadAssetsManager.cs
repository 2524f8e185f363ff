/*
 * Closes the generic feature assets base over this type with "menu".
 */
namespace Veltrana.Game.Passes;

public sealed class PinRoadAssetsManager() : FeatureAssetsManager<PinRoadAssetsManager, object>("menu") { }
