/*
 * Holds what the player has equipped and spends balls and tees. EquipCard and the emote methods
 * change the live lists in place, and the copies hold what the server is taken to have. The
 * OnCloud methods compare the two, send the whole list when they differ, and move the copy
 * forward. GetUserReadOnlyData fills both sides; until then the copies are null and nothing counts
 * as changed. UseConsumableItem sends the use first and changes the count, and if need be the
 * equipped card, from the reply.
 */
using static Veltrana.Contracts.GameGlobals;
using static Veltrana.Game.Backend.ScriptCall;

namespace Veltrana.Game.Backend;

/// <summary>Cards and emotes. Equipping is local first; the lists are sent whole, and only when they have changed.</summary>
public static partial class PlayFabPlayerData
{
    /// <summary>
    /// Must never share objects with EquippedCards: cards are changed in place, so a shared one
    /// would hide each change. Null means not read yet, which also makes GetUserReadOnlyData ask
    /// for it.
    /// </summary>
    static EquippedCard[]? equippedCardsCopy;
    static EquippedEmotes? equippedEmotesCopy;

    public static void UpgradeCard(string cardID, Action? onSuccess, Action? onError = null) =>
        Send(ScriptNames.UpgradeCard, new ItemRequest(cardID), onError, _ =>
            Done("Card item upgraded! " + cardID, onSuccess)
        );

    public static void BuyEmote(string emoteID, Action? onSuccess, Action? onError = null)
    {
        Log.PlayFab("Purchasing " + emoteID);
        Send(ScriptNames.PurchaseEmote, new EmoteRequest(emoteID), onError, _ =>
            Done(emoteID + "purchased", onSuccess)
        );
    }

    public static string? GetEquippedCardId(ItemClass itemClass) => EquippedCardOf(itemClass)?.id;

    public static void EquipCard(ItemClass itemClass, string itemId)
    {
        // A class without an entry is left alone; no entry is added for it.
        if (EquippedCardOf(itemClass) is not { } card)
            return;
        card.id = itemId;
        Log.Message($"Card {itemId} is equipped");
    }

    /// <summary>
    /// Compares by class, not by position. Swapping ball A for B is a change, and swapping back to
    /// A before sending is none.
    /// </summary>
    public static bool EquippedCardsChanged() =>
        equippedCardsCopy is { } sent
        && EquippedCards.Any(card => sent.Any(old => old.itemClass == card.itemClass && old.id != card.id));

    /// <summary>A refusal is shown and is no success: a golfer must not use up a ball that was not equipped.</summary>
    public static void EquipCardsOnCloud(Action? onComplete = null)
    {
        // With nothing to send, the caller goes on at once.
        if (!EquippedCardsChanged())
        {
            Callbacks.Run(onComplete);
            return;
        }
        var onServer = equippedCardsCopy;
        // Moved forward before the reply, so a second call made meanwhile does not send the same
        // list again. If the request is not delivered, the old copy returns and the next call
        // sends once more; after a refusal the new copy stays.
        equippedCardsCopy = Json.Copy(EquippedCards);
        Send(
            ScriptNames.EquipCards,
            EquippedCards,
            () => Log.PlayFab("Cards equip error"),
            _ => Done("Cards equip success", onComplete),
            onUndelivered: () => equippedCardsCopy = onServer
        );
    }

    public static void EquipEmote(string oldEmoteID, string newEmoteID)
    {
        if (ReplaceFirst(EquippedEmotes.emotes, oldEmoteID, newEmoteID))
            Log.Message($"Emote {newEmoteID} equipped");
        // Runs even when no emote was replaced; text emotes have no such step.
        EquippedEmotes.FillEmoteIDs();
    }

    public static void EquipTextEmote(string oldTextID, string newTextID)
    {
        if (ReplaceFirst(EquippedEmotes.texts, oldTextID, newTextID))
            Log.Message($"Text emote {newTextID} equipped");
    }

    /// <summary>
    /// Order counts: the same emotes in other places, A B against B A, are a change.
    /// </summary>
    public static bool AreEquippedEmotesChanged() =>
        equippedEmotesCopy is { } sent
        && !(sent.emotes.SequenceEqual(EquippedEmotes.emotes) && sent.texts.SequenceEqual(EquippedEmotes.texts));

    public static void EquipEmotesOnCloud()
    {
        if (!AreEquippedEmotesChanged())
            return;
        var onServer = equippedEmotesCopy;
        // The same steps as for cards: copy first, and put the old copy back if the request is not
        // delivered.
        equippedEmotesCopy = Json.Copy(EquippedEmotes);
        Send(
            ScriptNames.EquipEmotes,
            new EquipEmotesRequest(EquippedEmotes.emotes, EquippedEmotes.texts),
            () => Log.PlayFab("Emotes equip error"),
            _ => Log.PlayFab("Emotes equip success"),
            onUndelivered: () => equippedEmotesCopy = onServer
        );
    }

    public static void UseConsumableItem(ItemClass itemClass, string itemID)
    {
        // Basic balls and tees are not used up, so nothing is sent or counted for them.
        if (IsBasic(itemID))
            return;
        Log.Game("Used consumable item " + itemID);
        Fetch<UsedConsumable>(
            ScriptNames.UseConsumableItem,
            new UseConsumableRequest(itemClass.ToString(), itemID),
            used =>
            {
                UseConsumable(used, itemClass);
                // Counted as the server counts it, at its reply: a report sent with the match's result would wait
                // for the next match when the last ball of this one is spent after the result came.
                if (!IsBasic(used.id))
                    UpdateTask(
                        itemClass == ItemClass.ITEM_TEE ? DailyTaskKind.UseASpecialTee : DailyTaskKind.UseASpecialBalls,
                        1
                    );
            }
        );
    }

    /// <summary>
    /// Writes the count left into the inventory item, if there is one, as text. When a ball or tee
    /// reaches 0, the basic one of its class is equipped; other classes stay equipped at 0.
    /// </summary>
    public static void UseConsumable(UsedConsumable uc, ItemClass itemClass)
    {
        GetItemFromInventory(uc.id)?.CustomData[nameof(ClubCardInstanceCustomDataTags.COUNT)] = $"{uc.count}";
        if (uc.count != 0 || itemClass is not (ItemClass.ITEM_BALL or ItemClass.ITEM_TEE))
            return;
        var basic = itemClass == ItemClass.ITEM_BALL ? BASIC_BALL_ID : BASIC_TEE_ID;
        EquipCard(itemClass, basic);

        // The server has put the basic one back as well, so equipping this one again is a change.
        equippedCardsCopy?.FirstOrDefault(card => card.id == uc.id)?.id = basic;
    }

    static bool IsBasic(string itemId) => itemId is BASIC_BALL_ID or BASIC_TEE_ID;

    static EquippedCard? EquippedCardOf(ItemClass itemClass) =>
        Array.Find(EquippedCards, card => card.itemClass == itemClass);

    /// <summary>
    /// Changes the caller's array itself, at the first match only. An id that is not there changes
    /// nothing and gives false.
    /// </summary>
    static bool ReplaceFirst(string[] ids, string oldId, string newId)
    {
        var index = Array.IndexOf(ids, oldId);
        if (index >= 0)
            ids[index] = newId;
        return index >= 0;
    }
}
