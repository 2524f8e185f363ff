/*
 * Closes the generic feature assets base over this type and hands it "menu".
 */
namespace Veltrana.Game.Store;

public sealed class CalendarOffersAssetsManager()
    : FeatureAssetsManager<CalendarOffersAssetsManager, object>("menu") { }
