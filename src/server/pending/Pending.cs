namespace Veltrana.Server.Scripts;

static class Pending
{
    [Script("getStores_24112022")]
    static object? Stores(ScriptContext c) => new ClientStoreData();

    [Script("getSpecialOffers_22112022")]
    static object? SpecialOffers(ScriptContext c) => new SpecialOfferClient();

    [Script("getMemberships")]
    static object? Memberships(ScriptContext c) => null;

    [Script("getDailyDeals_17102022")]
    static object? DailyDeals(ScriptContext c) => new DailyDealUserData();

    [Script("getCalendarOffer")]
    static object? CalendarOffer(ScriptContext c) => new CalendarOfferClientData();
}
