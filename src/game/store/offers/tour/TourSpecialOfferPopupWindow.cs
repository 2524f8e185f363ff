using static Veltrana.Game.Store.TourSpecialOffersAssetsManager;

namespace Veltrana.Game.Store;

/// <summary>The chosen tier of the tour offer, shown once in each of the server's iterations.</summary>
public sealed partial class TourSpecialOfferPopupWindow(TourSpecialOfferUIObject obj, int tour)
    : OfferPopup(obj.Bundle) { }
