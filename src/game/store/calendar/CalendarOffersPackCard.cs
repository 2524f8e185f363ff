namespace Veltrana.Game.Store;

/// <summary>One of the items that a calendar pack gives at once.</summary>
public sealed partial class CalendarOffersPackCard(OfferGoods goods) : View { }
