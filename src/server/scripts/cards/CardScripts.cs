/*
 * Handles the player's requests about clubs, balls, tees and emotes. Each script first checks the
 * request against the catalog and the inventory, stopping with a ScriptError if it does not hold,
 * and then changes the player's items or equipped slots. Payments and purchased items go through
 * Trade, and upgrades and used consumables are reported to TaskBooks for the daily tasks.
 */
namespace Veltrana.Server.Scripts;

/// <summary>Upgrading, equipping, buying and using up cards and emotes.</summary>
static class CardScripts
{
    [Script(ScriptNames.UpgradeCard)]
    static void Upgrade(ScriptContext c, ItemRequest request)
    {
        var card = c.Economy.FindClub(request.itemId)?.Card;
        Require(card != null, ScriptError.ItemNotInCatalog);
        var owned = Owned(c, request.itemId);
        Require(owned.Level < UpgradeRules.MaxLevel(card), ScriptError.CardAlreadyMaxed);
        // Count is a running total that an upgrade does not lower, so it is compared with all the
        // cards needed up to the next level. If level 2 needs 4 and level 3 needs 14, a club with
        // 15 can take both upgrades in turn.
        Require(owned.Count >= UpgradeRules.CardsToReach(card, owned.Level + 1), ScriptError.NotEnoughCardsToUpgrade);
        // The price depends on the level held before the upgrade, so it is worked out before Level
        // rises.
        c.Charge(Price.Coins(UpgradeRules.Price(card, owned.Level, c.IsVip())));
        owned.Level++;
        TaskBooks.Count(c, DailyTaskKind.UpgradeAnyClubs, 1);
    }

    [Script(ScriptNames.EquipCards)]
    static void Equip(ScriptContext c, EquippedCard?[] cards)
    {
        foreach (var card in cards)
        {
            Require(card != null, ScriptError.MissingItemData);
            var slot = c.Player.EquippedCards.Find(equipped => equipped.itemClass == card.itemClass);
            // The class in the request picks the slot, so it must match the catalog's class, or a
            // ball could land in a club's slot.
            Require(slot != null && c.Economy.Item(card.id).Class() == card.itemClass, ScriptError.CantEquipItem);
            // A club needs only to be in the inventory, while anything else needs a count above
            // zero. Owned runs first and so refuses a club that the player lacks.
            Require(Owned(c, card.id).Count > 0 || c.Economy.FindClub(card.id) != null, ScriptError.CantEquipItem);
            slot.id = card.id;
        }
    }

    [Script(ScriptNames.UseConsumableItem)]
    static UsedConsumable Use(ScriptContext c, UseConsumableRequest request)
    {
        var item = c.Economy.Item(request.itemID);
        Require(
            item.Class() is ItemClass.ITEM_BALL or ItemClass.ITEM_TEE && item.ItemClass == request.itemClass,
            ScriptError.ItemDoesNotExists
        );
        string basic = item.Class() == ItemClass.ITEM_BALL ? GameGlobals.BASIC_BALL_ID : GameGlobals.BASIC_TEE_ID;
        Require(item.ItemId != basic, ScriptError.CantUseBasicConsumable);
        var owned = Owned(c, item.ItemId);
        Require(owned.Count > 0, ScriptError.MissingCountData);
        owned.Count--;
        // An equipped item that has just run out gives way to the basic one, so the slot does not
        // point at an empty stack.
        if (owned.Count == 0 && c.Player.EquippedCards.Find(card => card.id == item.ItemId) is { } slot)
            slot.id = basic;
        TaskBooks.Count(
            c,
            item.Class() == ItemClass.ITEM_TEE ? DailyTaskKind.UseASpecialTee : DailyTaskKind.UseASpecialBalls,
            1
        );
        return new() { id = item.ItemId, count = owned.Count };
    }

    [Script(ScriptNames.BuyConsumableBundle)]
    static void BuyPack(ScriptContext c, ItemRequest request)
    {
        // An unknown id gives null, which fails the pattern below. The pack must hold exactly one
        // item id, that of a ball or tee; a bundle of two is refused.
        var pack = c.Economy.FindItem(request.itemId);
        Require(
            pack is { Bundle.BundledItems: [var content] }
                && c.Economy.Item(content).Class() is ItemClass.ITEM_BALL or ItemClass.ITEM_TEE
                && pack.Class() == ItemClass.BUNDLE,
            ScriptError.BundleNotFound
        );
        c.ChargeFor(pack);
        c.Grant(pack.ItemId);
    }

    [Script(ScriptNames.EquipEmotes)]
    static void EquipEmotes(ScriptContext c, EquipEmotesRequest request)
    {
        Check(request.emotes, ItemClass.EMOTE, ScriptError.WrongEmotesCount, ScriptError.WrongEmoteClass);
        Check(request.texts, ItemClass.TEXT, ScriptError.WrongEmoteTextsCount, ScriptError.WrongEmoteTextsClass);
        // Reached only when both lists have passed, so a bad text list leaves the equipped emotes
        // unchanged too.
        c.Player.SetData(
            PlayerDataKeys.EquippedEmotes,
            new EquippedEmotes { emotes = request.emotes, texts = request.texts }
        );

        void Check(string[]? ids, ItemClass itemClass, ScriptError wrongCount, ScriptError wrongClass)
        {
            // Null, a wrong length and a repeated id all count as a wrong count.
            Require(ids is { Length: Registration.EmoteSlots } && ids.Distinct().Count() == ids.Length, wrongCount);
            Require(ids.All(id => c.Economy.FindItem(id)?.Class() == itemClass), wrongClass);
            Require(ids.All(id => c.Player.Owns(id)), ScriptError.ItemNotOwned);
        }
    }

    [Script(ScriptNames.PurchaseEmote)]
    static void BuyEmote(ScriptContext c, EmoteRequest request)
    {
        var emote = c.Economy.Item(request.emoteID);
        Require(emote.Class() == ItemClass.EMOTE, ScriptError.WrongEmoteClass);
        Require(!c.Player.Owns(emote.ItemId), ScriptError.ItemAlreadyPurchased);
        c.ChargeFor(emote);
        c.Grant(emote.ItemId);
    }

    static ItemInstance Owned(ScriptContext c, string id) =>
        c.Player.FindItem(id) ?? throw new ScriptException(ScriptError.ItemNotInInventory);
}
