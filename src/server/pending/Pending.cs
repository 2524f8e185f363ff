namespace Veltrana.Server.Scripts;

static class Pending
{
    [Script("getSpecialOffers_22112022")]
    static object? SpecialOffers(ScriptContext c) => new SpecialOfferClient();

    [Script("getMemberships")]
    static object? Memberships(ScriptContext c) => null;

    [Script("getCalendarOffer")]
    static object? CalendarOffer(ScriptContext c) => new CalendarOfferClientData();
}
