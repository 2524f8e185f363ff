/*
 * Runs the scripts for the timed bag slots and keeps the cached LootBox record in step with their
 * replies. Fetching the slots or starting a bag puts the reply in place of the record, and opening
 * one does so when the reply carries slots. The advert reward instead writes new times into the
 * record already held, so LootBox must be loaded before it. A bag bought from the store goes
 * straight to the caller and leaves the slots alone.
 */
using static Veltrana.Game.Backend.ScriptCall;

namespace Veltrana.Game.Backend;

/// <summary>The timed golf-bag slots, and the bags of the store.</summary>
public static partial class PlayFabPlayerData
{
    public static void GetLootBoxesData(Action? onSuccess)
    {
        Log.PlayFab("Fetching loot box data...");
        Fetch<LootBoxSlotsData>(ScriptNames.GetLootBoxData, null, slots =>
        {
            LootBox = slots;
            Done("Loot box data loaded", onSuccess);
        });
    }

    public static void StartLootBoxOpening(int slotId, Action? onSuccess, Action? onError = null) =>
        Send<LootBoxSlotsData>(ScriptNames.StartLootBoxOpening, new SlotRequest(slotId), onError, slots =>
        {
            LootBox = slots;
            Callbacks.Run(onSuccess);
        });

    public static void OpenSlotLootBox(int slotId, Action<OpenedLootBoxData>? onSuccess, Action? onError = null) =>
        OpenSlot(ScriptNames.OpenSlotLootBox, slotId, onSuccess, onError);

    public static void OpenSlotLootBoxForGem(
        int slotId,
        Action<OpenedLootBoxData>? onSuccess,
        Action? onError = null
    ) => OpenSlot(ScriptNames.OpenSlotLootBoxForGem, slotId, onSuccess, onError);

    public static void PurchaseLootBox(
        string lootboxId,
        Action<OpenedLootBoxData>? onSuccess,
        Action? onError = null
    ) =>
        Send<OpenedLootBoxData>(ScriptNames.BuyLootBox, new LootBoxRequest(lootboxId), onError, bag =>
            Callbacks.Run(onSuccess, bag)
        );

    public static void RewardLootboxAdReward(Action? onSuccess, Action? onError = null)
    {
        Log.PlayFab("Rewarding lootbox bonus seconds for Ad");
        // The proof is taken as the request is built, so call this once for each advert watched.
        Send(ScriptNames.RewardLootboxAdReward, WatchedAdvert(), onError, reply =>
        {
            // A reply without a result changes no times but still counts as success.
            if (reply.HasResult())
                MergeSlotTimes(reply.Read<LootBoxSlotsData>());
            Done("Lootbox reward rewarded", onSuccess);
        });
    }

    /// <summary>The reward scripts of adverts take the proof of the advert that was watched for them.</summary>
    static AdvertRewardRequest WatchedAdvert() => new(Device.Adverts.TakeProof());

    static void OpenSlot(string script, int slotId, Action<OpenedLootBoxData>? onSuccess, Action? onError) =>
        Send<OpenedLootBoxData>(script, new SlotRequest(slotId), onError, bag =>
        {
            // Set before the callback, which can then read the new slots; a reply without slots
            // keeps the cached ones.
            LootBox = bag.lootBoxSlotsData ?? LootBox;
            Callbacks.Run(onSuccess, bag);
        });

    // The open bag window holds on to its slot's record.
    static void MergeSlotTimes(LootBoxSlotsData slots)
    {
        // Empty slots are null in the array, and OfType passes over them.
        foreach (var fetched in slots.lootBoxes.OfType<Lootbox>())
        {
            // Pairs bags by slot id and not by array position; a fetched bag with no local partner
            // is skipped, not added.
            if (Array.Find(LootBox.lootBoxes, slot => slot?.slotId == fetched.slotId) is not { } local)
                continue;
            local.remainingTime = fetched.remainingTime;
            local.openingStartedDate = fetched.openingStartedDate;
            local.canOpen = fetched.canOpen;
            local.gemUnlockPrice = fetched.gemUnlockPrice;
        }
        LootBox.isLootBoxOpening = slots.isLootBoxOpening;
    }
}
