// This is the gate: the player's own changes of a balance, banned everywhere else, are its alone to make.
#pragma warning disable RS0030

namespace Veltrana.Server.Scripts;

/// <summary>
/// The one way that a player is charged, and the one way that anything is given. Every balance that moves on the
/// server moves here, in a script or not, where coins given are counted for the task of collecting them: the compiler
/// keeps the player's own balance changes for this class, and a player whose balances moved otherwise is not saved.
/// </summary>
public static class Trade
{
    public static void Charge(this ScriptContext c, Price price)
    {
        int before = c.Player.Balance(price.Currency);
        c.Player.Charge(price.Currency, price.Amount);
        Note(c, price.Currency, before);
    }

    /// <summary>Gives an amount of a currency.</summary>
    /// <param name="collected">
    /// Whether coins count for the task of collecting them. A match's prize does not: the game settles it as a result,
    /// as the server does, and counts no task of it.
    /// </param>
    public static void Credit(this ScriptContext c, VirtualCurrency currency, int amount, bool collected = true)
    {
        int before = c.Player.Balance(currency);
        c.Player.Credit(currency, amount);
        Note(c, currency, before);
        if (collected && currency == VirtualCurrency.PC)
            TaskBooks.Count(c, DailyTaskKind.CollectCoins, amount);
    }

    static void Note(ScriptContext c, VirtualCurrency currency, int before) =>
        c.Player.NoteTraded(currency, c.Player.Balance(currency) - before);

    /// <summary>Records a sale that the store was paid for; the gems of a pack are credited with it.</summary>
    public static void RecordSale(this ScriptContext c, Product product)
    {
        c.Player.NoteSale(product);
        if (product.Gems > 0)
            c.Credit(VirtualCurrency.GM, product.Gems);
    }

    /// <summary>Charges the item's catalog price, and refuses an item that is not sold.</summary>
    public static void ChargeFor(this ScriptContext c, CatalogItem item) =>
        c.Charge(item.FindPrice() ?? throw new ScriptException(ScriptError.MissingStoreItemPrice));

    public static void RequireTour(this ScriptContext c, int tour) =>
        Require(c.Player.MaxTour >= tour, tour == 1 ? ScriptError.MaxTourIsZero : ScriptError.UserNotInRequiredTour);

    /// <summary>Gives any catalog item. Bags are opened, packs unpacked, and random cards drawn.</summary>
    /// <param name="bagsCount">
    /// Whether the bags that it opens count towards the tasks of opening bags and collecting cards. A bag that the game
    /// shows among several rewards counts for neither, there as here; its coins count, as all coins given do.
    /// </param>
    public static Granted Grant(this ScriptContext c, string itemId, int quantity = 1, bool bagsCount = true)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(quantity);
        var item = c.Economy.Item(itemId.Replace(Economy.RandomCardPrefix, "card_"));
        switch (item.Class())
        {
            case ItemClass.VIRTUAL_CURRENCY:
                c.Credit(Enum.Parse<VirtualCurrency>(itemId), quantity);
                break;
            case >= ItemClass.ITEM_DRIVER and <= ItemClass.ITEM_PUTTER:
                return GrantClub(c, item, quantity, counts: true);
            case ItemClass.ITEM_BALL or ItemClass.ITEM_TEE:
                c.Player.GrantItem(item).Count += quantity;
                break;
            case ItemClass.DROP_TABLE_ITEM:
                return c.Grant(
                    c.DrawClub(Enum.Parse<CardRarity>(item.Tags[GameGlobals.RANDOM_ITEM_RARITY_TAG_IDX])).Id,
                    quantity
                );
            case ItemClass.LOOTBOX or ItemClass.LOOT_BOX_ITEM:
                var bag = c.Economy.BagFor(itemId, c.Player.MaxTour);
                return new(bag.ItemId, quantity, BagOpening.Open(c, c.Economy.DesignOf(bag), quantity, bagsCount));
            case var _ when item.Bundle is { } bundle:
                Unpack(
                    c,
                    bundle,
                    quantity
                        * Math.Max(1, Json.ReadOrDefault<ConsumablePackCustomData>(item.CustomData)?.quantity ?? 1),
                    bagsCount
                );
                break;
            default:
                c.Player.GrantItem(item);
                break;
        }
        return new(itemId, quantity);
    }

    /// <summary>A club that drops at the player's tour; before any of that rarity does, one of the first that will.</summary>
    public static ClubDesign DrawClub(this ScriptContext c, CardRarity rarity)
    {
        int firstTour = c.Economy.Clubs.Where(club => club.Rarity == rarity).Min(club => club.Card.unlocksAtTour);
        var clubs = c.Economy.ClubsAt(Math.Max(firstTour, c.Player.MaxTour), rarity);
        return clubs[c.Random.Next(clubs.Length)];
    }

    /// <param name="counts">Whether the cards count towards the tasks of collecting them.</param>
    internal static Granted GrantClub(ScriptContext c, CatalogItem item, int cards, bool counts)
    {
        var club = c.Economy.FindClub(item.ItemId)!;
        bool isNew = !c.Player.Owns(club.Id);
        var owned = c.Player.GrantItem(item);
        if (isNew)
            owned.Level = club.Card.startLevel;
        int cashback = isNew
            ? 0
            : UpgradeRules.Cashback(club.Worth, UpgradeRules.Surplus(club.Card, owned.Count, cards));
        owned.Count += cards;
        c.Credit(VirtualCurrency.PC, cashback);
        if (counts)
            TaskBooks.CountCards(c, club.Rarity, cards);
        return new(club.Id, cards, Cashback: cashback);
    }

    static void Unpack(ScriptContext c, CatalogBundle bundle, int times, bool bagsCount)
    {
        foreach (string id in bundle.BundledItems)
            c.Grant(id, times, bagsCount);
        foreach (var (currency, amount) in bundle.BundledVirtualCurrencies)
            c.Grant(currency, amount * times);
    }
}
