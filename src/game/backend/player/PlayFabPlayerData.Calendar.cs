/*
 * Keeps one CalendarOffer record for the offer and its purchased pack. A purchase or claim sets
 * calendarInDoubt before it is sent, and CopyCalendarState clears it once a reply has been copied
 * in. If no such reply comes, the flag stays set and the next GetCalendarOffer goes to the server
 * instead of trusting memory. GetCalendarOffer also loads the offer's definitions before it calls
 * back, while purchases and claims call back as soon as the state is copied.
 */
using static Veltrana.Game.Backend.ScriptCall;

namespace Veltrana.Game.Backend;

/// <summary>The calendar offer: a pack whose day cards are claimed one by one.</summary>
public static partial class PlayFabPlayerData
{
    /// <summary>A purchase or a claim went unanswered. The server may have moved on, so the next menu asks again.</summary>
    static bool calendarInDoubt;

    public static void GetCalendarOffer(Action? onSuccess, Action? onError = null)
    {
        if (CalendarOffer is not null && !calendarInDoubt)
        {
            LoadCalendarDefinitions(CalendarOffer, onSuccess);
            return;
        }
        Log.PlayFab("Fetching calendar offer client data");
        Send<CalendarOfferClientData>(ScriptNames.GetCalendarOffer, null, onError, offer =>
        {
            CopyCalendarState(offer);
            Log.PlayFab("Calendar offer client data fetched");
            LoadCalendarDefinitions(offer, onSuccess);
        });
    }

    public static void PurchaseCalendarOfferPack(
        int packId,
        Action<OpenedLootBoxData?>? onSuccess,
        Action? onError = null
    )
    {
        // Set before sending, so that every way of failing leaves it set.
        calendarInDoubt = true;
        Send<PurchasedCalendarOfferClientData>(
            ScriptNames.PurchaseCalendarOfferPack,
            new CalendarPackRequest(packId),
            onError,
            purchase =>
            {
                // Copied before the callback runs, so the caller already sees the purchased pack
                // in CalendarOffer.
                CopyCalendarState(purchase.clientData);
                Log.PlayFab($"Calendar offer {purchase.clientData.activeOfferId} pack {packId} purchased");
                Callbacks.Run(onSuccess, purchase.lootBoxData);
            }
        );
    }

    public static void ClaimCalendarPackItem(Action? onSuccess, Action? onError = null)
    {
        Log.PlayFab("Claiming calendar offer pack item");
        ClaimDayCard(ScriptNames.ClaimCalendarPackItem, onError, _ =>
            Done("Calendar offer pack item claimed", onSuccess)
        );
    }

    public static void ClaimCalendarPackLootBoxItem(Action<OpenedLootBoxData>? onSuccess, Action? onError = null)
    {
        Log.PlayFab("Claiming calendar offer pack loot box item");
        // Uses the same script as ClaimCalendarPackItem but passes on the bag. A reply without one
        // gives an empty record, so the callback need not check for null.
        ClaimDayCard(ScriptNames.ClaimCalendarPackItem, onError, claim =>
        {
            Log.PlayFab("Calendar offer pack loot box item claimed");
            Callbacks.Run(onSuccess, claim.lootboxData ?? new());
        });
    }

    public static void GetDailyCollection(Action? onSuccess, Action? onError = null)
    {
        Log.PlayFab("Fetching daily collection");
        ClaimDayCard(ScriptNames.GetDailyCollection, onError, _ => Done("Calendar offer pack item claimed", onSuccess));
    }

    public static bool IsCalendarPackItemClaimed(int itemId) =>
        CalendarOffer?.purchasedOfferPack?.claimedIds.Contains(itemId) == true;

    /// <summary>
    /// The number of claimed ids serves as the next id: with three claimed it is 3. That fits only
    /// ids that count from 0 and are claimed in order. Without a purchased pack it is 0.
    /// </summary>
    public static int GetNextAviableCalendarPackItemId() => CalendarOffer?.purchasedOfferPack?.claimedIds.Length ?? 0;

    static void LoadCalendarDefinitions(CalendarOfferClientData offer, Action? onSuccess)
    {
        // A purchased pack needs its definitions even after the offer's time has run out; an offer
        // that ended unbought needs none, and the caller is answered at once.
        if (offer.purchasedOfferPack is not null || offer.timeLeft > 0)
            PlayFabGameData.GetCalendarOfferData(offer.activeOfferId, onSuccess);
        else
            Callbacks.Run(onSuccess);
    }

    static void ClaimDayCard(string script, Action? onError, Action<ClaimedCalendarPackItemData> onClaimed)
    {
        calendarInDoubt = true;
        Send<ClaimedCalendarPackItemData>(script, null, onError, claim =>
        {
            CopyCalendarState(claim.clientData);
            onClaimed(claim);
        });
    }

    // The screens hold on to the record, so it is changed and not replaced.
    static void CopyCalendarState(CalendarOfferClientData state)
    {
        // Made only on the first reply; later ones fill the same object.
        var offer = CalendarOffer ??= new();
        (offer.activeOfferId, offer.timeLeft, offer.purchasedOfferPack) = (
            state.activeOfferId,
            state.timeLeft,
            state.purchasedOfferPack
        );
        calendarInDoubt = false;
        // The record is fetched once, so its times must run on through matches and closed windows.
        PlayFabDataTimerManager.StartCalendarTimer();
        PlayFabDataTimerManager.StartCalendarClaimTimer();
    }
}
