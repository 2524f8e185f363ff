/*
 * Closes the generic feature assets base over this type with "menu".
 */
namespace Veltrana.Game.Store;

public sealed class TourSpecialOffersAssetsManager()
    : FeatureAssetsManager<TourSpecialOffersAssetsManager, object>("menu") { }
