/*
 * Holds the player's outfit sets in CustomItemsSets and edits them in memory, so that equipping or
 * switching needs no round trip. Each edit also goes through AddChangedCustomItem into
 * changedCustomItems, which UpdateCustomItemsSets later sends in one call. Purchases and unlocks
 * go to the server at once instead. GetCustomItemsSets has to finish before the lookups by set id
 * are used, while GetActiveCustomItemsSet and the methods built on it accept missing data.
 * OutfitRules decides which slots are worn and which items displace others.
 */
using static Veltrana.Contracts.GameGlobals;
using static Veltrana.Game.Backend.ScriptCall;

namespace Veltrana.Game.Backend;

/// <summary>The outfit sets. Changes are made locally, recorded, and sent together later.</summary>
public static partial class PlayFabPlayerData
{
    /// <summary>
    /// Edits not yet confirmed by a reply, in the order they were made, with at most one record for
    /// each thing that can change.
    /// </summary>
    static readonly List<ChangedCustomItem> changedCustomItems = [];

    public static void GetCustomItemsSets(Action? onSuccess)
    {
        if (AnswerFromMemory(CustomItemsSets is not null, onSuccess, "Fetching equipped custom items"))
            return;
        Fetch<EquippedCustomItemsSets>(ScriptNames.GetCustomItemsSets, null, sets =>
        {
            CustomItemsSets = sets;
            Done("Custom items fetched", onSuccess);
        });
    }

    public static void UpdateCustomItemsSets(Action? onSuccess = null)
    {
        if (!AreCustomItemsSetsChanged())
            return;
        Log.PlayFab("Updating custom items sets on cloud");
        // A snapshot, because the player may go on editing while the call is under way.
        var sent = changedCustomItems.ToList();
        Run(ScriptNames.UpdateCustomItemsSets, sent, reply =>
        {
            // Removes what was sent and leaves later edits queued for the next update. This comes
            // before the error check, so records that the server answered with an error are not
            // sent again either.
            changedCustomItems.RemoveAll(sent.Contains);
            if (!ErrorHandler.CheckErrors(reply))
                Done("Custom items sets updated", onSuccess);
        });
    }

    /// <summary>
    /// Asks the server only. The cached flag is set separately, by UnlockCustomItemsSet.
    /// </summary>
    public static void UnlockCustomItemsSet_PlayFab(int setId, Action? onSuccess = null, Action? onError = null)
    {
        Log.PlayFab($"Unlocking custom items set {setId}");
        Send(ScriptNames.UnlockCustomItemsSet, new OutfitSetRequest(setId), onError, _ =>
            Done($"Custom items set {setId} unlocked", onSuccess)
        );
    }

    public static void PurchaseCustomItemsSet(int setId, Action? onSuccess, Action? onError = null)
    {
        Log.PlayFab($"Purchasing custom items set {setId}");
        Send(ScriptNames.PurchaseCustomItemsSet, new OutfitSetRequest(setId), onError, _ =>
        {
            // The reply carries nothing that is read here, so the purchase is mirrored by hand:
            // the unlock flag first, then the starting outfit that makes GetCustomItemsSet find
            // the set.
            UnlockCustomItemsSet(setId);
            AddBaseCustomItemsSet(setId);
            Done($"Custom items set {setId} purchased", onSuccess);
        });
    }

    public static void PurchaseCustomItemOutfitBundle(string bundleId, Action? onSuccess, Action? onError = null) =>
        Send(ScriptNames.PurchaseCustomItemOutfitBundle, new OutfitBundleRequest(bundleId), onError, _ =>
        {
            CustomItemSpecialOffers?.purchasedOffers.Add(bundleId);
            Analytics.CustomizeBuy(bundleId, false);
            Done($"Outfit bundle {bundleId} purchased", onSuccess);
        });

    public static void BuyCustomItem(
        string itemId,
        Action? onSuccess,
        Action? onError = null,
        bool fromMembships = false
    ) => Send(ScriptNames.BuyCustomItem, new ItemRequest(itemId), onError, _ =>
        {
            Analytics.CustomizeBuy(itemId, fromMembships);
            Done($"Custom item {itemId} purchased", onSuccess);
        });

    /// <summary>
    /// Writes by index, so setId must lie within setUnlocked. 1 stands for unlocked.
    /// </summary>
    public static void UnlockCustomItemsSet(int setId) => CustomItemsSets.setUnlocked[setId] = 1;

    /// <summary>
    /// Call this once per set: it does not look for an existing entry, and lookups by id return the
    /// first match.
    /// </summary>
    public static void AddBaseCustomItemsSet(int setId) =>
        CustomItemsSets.sets.Add(OutfitRules.BaseSet(PlayFabGameData.gameData, setId));

    /// <summary>
    /// An id beyond the end of the list reads as 0 and so counts as locked, where a plain index
    /// would throw.
    /// </summary>
    public static bool IsCustomItemsSetUnlocked(int setId) =>
        CustomItemsSets.setUnlocked.ElementAtOrDefault(setId) == 1;

    public static bool CanPurchaseItemSet(int setId) =>
        CustomItemsSets.setUnlocksInTour.ElementAtOrDefault(setId) == OutfitRules.BoughtSet
        && !IsCustomItemsSetUnlocked(setId);

    public static int CustomItemSetUnlockingTour(int setId) => CustomItemsSets.setUnlocksInTour[setId];

    public static int CustomItemsSetUnlockTour(int setId) => CustomItemSetUnlockingTour(setId);

    public static int GetActiveCustomItemSetId() => CustomItemsSets.activeSetId;

    public static CustomItemsSet? GetCustomItemsSet(int setId) => CustomItemsSets.sets.Find(set => set.id == setId);

    public static CustomItemsSet? GetActiveCustomItemsSet() =>
        CustomItemsSets is null ? null : GetCustomItemsSet(CustomItemsSets.activeSetId);

    /// <summary>
    /// Gives null when there is no active set or no data yet, while GetEquippedCustomItems gives an
    /// empty list for an unknown id but needs the data loaded.
    /// </summary>
    public static List<EquippedCustomItem>? GetActiveCustomItemsSetItems() =>
        GetActiveCustomItemsSet() is { } set ? OutfitRules.Worn(set) : null;

    public static Sex GetActiveCustomItemsSetSex() => GetActiveCustomItemsSet()?.sex ?? Sex.NULL;

    public static List<EquippedCustomItem> GetEquippedCustomItems(int setId) =>
        GetCustomItemsSet(setId) is { } set ? OutfitRules.Worn(set) : [];

    /// <summary>
    /// Reads the list of the requested sex, whichever sex the set is showing. The result is null
    /// for an unknown set, class or sex, but NOT_EQUIPPED for a slot that was emptied.
    /// </summary>
    public static string? GetEquippedCustomItemId(ItemClass itemClass, Sex sex, int setId)
    {
        var slots = sex switch
        {
            Sex.male => GetCustomItemsSet(setId)?.male,
            Sex.female => GetCustomItemsSet(setId)?.female,
            _ => null,
        };
        return slots?.Find(slot => slot.itemClass == itemClass)?.id;
    }

    public static void ChangeCustomItemsSet(int setId)
    {
        CustomItemsSets.activeSetId = setId;
        AddChangedCustomItem(setId, "", ItemClass.NULL, Sex.NULL);
    }

    /// <summary>
    /// Both sexes keep their own item lists in the set, so switching changes which one applies and
    /// loses no equipped item.
    /// </summary>
    public static void ChangeActiveSetSex(Sex sex)
    {
        if (GetActiveCustomItemsSet() is not { } set)
            return;
        set.sex = sex;
        AddChangedCustomItem(set.id, "", ItemClass.NULL, sex);
    }

    public static void EquipCustomItem(CustomItem item)
    {
        // Without an active set, or without a worn slot of the item's class, nothing is changed or
        // recorded.
        if (GetActiveCustomItemsSet() is not { } set || SlotOf(set, item.itemClass) is not { } slot)
            return;
        // Items that cannot be worn together with the new one come off first, each leaving its own
        // record for the server.
        foreach (var displaced in OutfitRules.DisplacedBy(item.itemClass))
            SetItemToNotEquipped(set, displaced);
        slot.id = item.id;
        AddChangedCustomItem(set.id, item.id, item.itemClass, item.sex);
    }

    public static void EquipOutfit(OutfitBundle bundle)
    {
        // The sex goes first, because EquipCustomItem looks up its slots through OutfitRules.Worn
        // and should find the set already switched to the bundle's sex.
        ChangeActiveSetSex(bundle.sex);
        foreach (var item in bundle.customItems)
            EquipCustomItem(item);
    }

    public static void UnequipCustomItem(ItemClass itemClass)
    {
        // Head wear is the only kind that can be taken off without a replacement. For other
        // classes the call does nothing.
        if (
            OutfitRules.IsHeadWear(itemClass)
            && GetActiveCustomItemsSet() is { } set
            && SlotOf(set, itemClass) is { } slot
        )
            Empty(set, slot);
    }

    public static bool AreCustomItemsSetsChanged() => changedCustomItems.Count > 0;

    static void SetItemToNotEquipped(CustomItemsSet set, ItemClass itemClass)
    {
        // Skips a missing slot and one that is already empty, so that no needless record is
        // queued.
        if (SlotOf(set, itemClass) is { id: not NOT_EQUIPPED } slot)
            Empty(set, slot);
    }

    static EquippedCustomItem? SlotOf(CustomItemsSet set, ItemClass itemClass) =>
        OutfitRules.Worn(set).Find(slot => slot.itemClass == itemClass);

    static void Empty(CustomItemsSet set, EquippedCustomItem slot)
    {
        slot.id = NOT_EQUIPPED;
        // An item record needs a definite sex, because Supersedes reads Sex.NULL as a change of
        // another kind. A set that is not male is therefore recorded as female.
        AddChangedCustomItem(set.id, NOT_EQUIPPED, slot.itemClass, set.sex == Sex.male ? Sex.male : Sex.female);
    }

    static void AddChangedCustomItem(int setId, string itemId, ItemClass itemClass, Sex sex)
    {
        var change = new ChangedCustomItem
        {
            setId = setId,
            itemId = itemId,
            itemClass = itemClass,
            sex = sex,
        };
        // Drops the record that the new one makes obsolete, so only the final state is sent.
        // Equipping item A and then item B of the same class and sex in set 2 leaves B alone,
        // while doing so in sets 2 and 3 keeps both. Activating set 1 and then set 3 leaves only
        // the record for 3, since set ids are not compared there.
        changedCustomItems.RemoveAll(earlier => Supersedes(change, earlier));
        changedCustomItems.Add(change);
    }

    // Without a class a record switches the set's sex; without a sex as well it makes the set the active one.
    static bool Supersedes(ChangedCustomItem change, ChangedCustomItem earlier) =>
        change.itemClass == earlier.itemClass
        && (change.itemClass, change.sex) switch
        {
            (ItemClass.NULL, Sex.NULL) => earlier.sex == Sex.NULL,
            (ItemClass.NULL, _) => earlier.sex != Sex.NULL && earlier.setId == change.setId,
            _ => earlier.sex == change.sex && earlier.setId == change.setId,
        };
}
