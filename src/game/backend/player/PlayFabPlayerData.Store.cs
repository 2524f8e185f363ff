/*
 * Fetches the store sections and special offers through server scripts and keeps the replies in
 * the class's static properties. A reply first yields a list of keys; LoadAll then turns those
 * into full stores through PlayFabGameData and hands over the finished list when the last answer
 * is in. LoadSpecialOfferStores works from the SpecialOffer already held, so GetSpecialOffers has
 * to come first for it to find any offers. Claiming a bundle item and removing it from the pending
 * items are separate calls.
 */
using static Veltrana.Contracts.GameGlobals;
using static Veltrana.Game.Backend.ScriptCall;

namespace Veltrana.Game.Backend;

/// <summary>The store's sections, the special offers and the clothing offers.</summary>
public static partial class PlayFabPlayerData
{
    /// <summary>
    /// True once StoreList holds a complete answer. Clear lowers it too, since an emptied list
    /// would otherwise count as loaded.
    /// </summary>
    static bool storeListLoaded;

    /// <summary>
    /// Answers through <see cref="OnStoresLoaded"/>, whose handlers are dropped after a real fetch. A failed fetch
    /// leaves the old list.
    /// </summary>
    public static void GetUserStores(string? overrideLabel, bool forceFetch = false, Action? onError = null)
    {
        if (AnswerFromMemory(storeListLoaded && !forceFetch, OnStoresLoaded.Raise, "Fetching stores..."))
            return;
        const string Script = ScriptNames.GetStores;
        // Lowered before the request goes out, so that after a failed fetch the next call asks the
        // server again, although the old StoreList is still there.
        storeListLoaded = false;
        if (onError is null)
            Fetch<ClientStoreData>(Script, new OverrideLabelRequest(overrideLabel), LoadListings);
        else
            Send<ClientStoreData>(Script, new OverrideLabelRequest(overrideLabel), onError, LoadListings);

        static void LoadListings(ClientStoreData stores)
        {
            // ClientStore changes at once, but StoreList keeps its old sections until the last new
            // one has arrived.
            ClientStore = stores;
            // The sections are sorted afterwards because LoadAll collects them in order of
            // arrival, not in order of the keys.
            LoadAll<ClientStore, CombinedStore>(stores.userStores, PlayFabGameData.GetStore, sections =>
            {
                (StoreList, storeListLoaded) = ([.. sections.OrderBy(section => section.order)], true);
                // The list and its flag are set before this, so a handler that reads StoreList
                // sees the new sections.
                OnStoresLoaded.RaiseAndClear();
            });
        }
    }

    public static void BuyCurrencyPack(string packID, Action? onSuccess, Action? onError = null)
    {
        Log.PlayFab("Purchasing " + packID);
        // The reply is ignored and no balance is changed here; that is left to the caller's
        // onSuccess.
        Send(ScriptNames.BuyCurrencyPack, new CurrencyPackRequest(packID), onError, _ =>
            Done(packID + " purchased", onSuccess)
        );
    }

    public static void GetSpecialOffers(string? overrideLabel, Action? onSuccess)
    {
        Log.PlayFab("Fetching special offers ...");
        Fetch<SpecialOfferClient>(ScriptNames.GetSpecialOffers, new OverrideLabelRequest(overrideLabel), offers =>
        {
            SpecialOffer = offers;
            Done("Special offers loaded", onSuccess);
        });
    }

    /// <summary>Both lists are made anew, also without offers: an offer that has ended is not shown again.</summary>
    public static void LoadSpecialOfferStores(Action? onComplete)
    {
        // Held in a local so that the split below uses the same tour offers as the request, even
        // if SpecialOffer is replaced while the stores load.
        List<SpecialOffer> tourOffers = SpecialOffer?.tourOffers ?? [];
        LoadAll<SpecialOffer, SpecialOfferCombinedInfo>(
            [.. SpecialOffer?.offers ?? [], .. tourOffers],
            PlayFabGameData.GetSpecialOfferStore,
            infos =>
            {
                // One load serves both lists, split by whether the offer is a tour offer. With 3
                // offers and 2 tour offers, 5 stores are asked for; if one tour store is absent,
                // the lists get 3 and 1.
                SpecialOfferInfoList = infos.FindAll(info => !tourOffers.Contains(info.offer));
                TourSpecialOfferInfoList = infos.FindAll(info => tourOffers.Contains(info.offer));
                Callbacks.Run(onComplete);
            }
        );
    }

    public static void GetCustomItemSpecialOffers(Action? onSuccess)
    {
        // There is no forced fetch: once held, the offers are used again until something sets them
        // back to null, as Clear does.
        if (AnswerFromMemory(CustomItemSpecialOffers is not null, onSuccess, "Fetching custom item special offers ..."))
            return;
        Fetch<CustomItemSpecialOfferClientData>(ScriptNames.GetCustomItemsSpecialOffers, null, offers =>
        {
            CustomItemSpecialOffers = offers;
            Done("Custom item special offers loaded", onSuccess);
        });
    }

    public static void OnSpecialOfferPurchase(Action? onSuccess, Action? onError = null)
    {
        Log.PlayFab("Checking special offer bundle in inventory ...");
        Send<SpecialOfferClient>(ScriptNames.OnSpecialOfferPurchase, null, onError, offers =>
        {
            // If no offers were loaded, the whole reply is taken. Otherwise just the purchases and
            // pending items are copied, so the offers already held keep their counted-down times.
            SpecialOffer ??= offers;
            (SpecialOffer.purchasedOffers, SpecialOffer.pendingItems) = (offers.purchasedOffers, offers.pendingItems);
            Done("Bundle found in inventory ... loading bundle items", onSuccess);
        });
    }

    public static void ClaimPurchasedSpecialOfferBundleItem(
        int bundleItemID,
        Action<ScriptResult, int>? onSuccess,
        Action? onError = null
    )
    {
        Log.PlayFab($"Claimig SO bundle item with ID {bundleItemID}");
        Send(ScriptNames.ClaimSpecialOfferBundleItem, new BundleItemRequest(bundleItemID), onError, reply =>
        {
            Log.PlayFab($"Bundle item with id {bundleItemID} claimed");
            // The item's ID is passed along with the reply so that the handler knows which claim
            // was answered. The pending items are unchanged at this point;
            // RemoveClaimedSpecialOfferBundleItem updates them.
            Callbacks.Run(onSuccess, reply, bundleItemID);
        });
    }

    public static void ClearSpecialOfferInfoList() => SpecialOfferInfoList = [];

    public static void ClearTourSpecialOfferInfoList() => TourSpecialOfferInfoList = [];

    /// <summary>
    /// Counts the offers, not the loaded stores, so it can exceed the two info lists together when
    /// a store was absent. It is 0 before any offers are fetched.
    /// </summary>
    public static int GetSpecialOfferStoresCount() =>
        (SpecialOffer?.offers.Count ?? 0) + (SpecialOffer?.tourOffers?.Count ?? 0);

    public static bool IsSpecialOfferPurchased(string offerId) =>
        SpecialOffer?.purchasedOffers.Contains(offerId) == true;

    public static BundleItem? GetSpecialOfferPendingBundleItem(int bundleItemID) =>
        SpecialOffer?.pendingItems?.Find(item => item.id == bundleItemID);

    /// <summary>Golf bags are claimed one at a time, anything else in one go.</summary>
    public static void RemoveClaimedSpecialOfferBundleItem(int bundleItemID)
    {
        // With no offers or nothing pending there is nothing to remove.
        if (SpecialOffer?.pendingItems is not { } pending)
            return;
        if (GetSpecialOfferPendingBundleItem(bundleItemID) is { } item)
        {
            // An item that is missing from the catalog does not count as a bag and is removed
            // whole.
            var isBag =
                PlayFabGameData.GetCatalogItem(item.itemID)?.ItemClass
                is nameof(ItemClass.LOOTBOX)
                    or nameof(ItemClass.LOOT_BOX_ITEM);
            // A bag with quantity 3 goes to 2, then to 1, and the third claim removes the entry.
            if (isBag && item.quantity > 1)
                item.quantity--;
            else
                pending.Remove(item);
        }
        // An emptied list becomes null, so "nothing pending" has one form for code that tests
        // pendingItems.
        if (pending.Count == 0)
            SpecialOffer.pendingItems = null;
    }

    /// <summary>Collects the answers as they arrive. An absent one counts, but is left out.</summary>
    static void LoadAll<TKey, TStore>(TKey[] keys, Action<TKey, Action<TStore?>> load, Action<List<TStore>> onLoaded)
        where TStore : class
    {
        List<TStore> stores = [];
        var storesToLoad = keys.Length;
        // Without keys the loop below never runs, so the empty list has to be handed over here or
        // the caller would wait for ever.
        if (storesToLoad == 0)
            onLoaded(stores);
        foreach (var key in keys)
            load(key, store =>
            {
                if (store is not null)
                    stores.Add(store);
                // The counter starts at the full number of keys, so even answers that come during
                // the loop cannot finish early: 3 keys count 2, 1, 0. Each load must answer
                // exactly once, with null for an absent store, or onLoaded is not reached at the
                // right time.
                if (--storesToLoad == 0)
                    onLoaded(stores);
            });
    }
}
