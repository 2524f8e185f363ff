/*
 * Builds a player's store page once a day, keeps it in the player's data, and sells coin packs. Of
 * reuses the saved page while its startedDate is today's; otherwise Stock fills each section anew.
 * The time left and canBuy are worked out on every request, since both can change while the page
 * stands. BuyCoins finds its pack in the economy tables and does not consult the saved page.
 */
namespace Veltrana.Server.Scripts;

/// <summary>The player's store page. Its balls, tees and emotes change every day.</summary>
public static class Stores
{
    const string Key = "USER_STORES";
    const int RotatingItems = 3;

    /// <summary>
    /// Rounds down to a multiple of DaySeconds: were that 86,400, a time of 200,000 would give
    /// 172,800, and SecondsLeft 59,200.
    /// </summary>
    public static int StartOfDay(ScriptContext c) => (int)(c.UnixNow - c.UnixNow % DailyTables.DaySeconds);

    public static int SecondsLeft(ScriptContext c, int startedDate) =>
        (int)(startedDate + DailyTables.DaySeconds - c.UnixNow);

    [Script(ScriptNames.GetStores)]
    public static ClientStoreData Of(ScriptContext c)
    {
        c.RequireTour(1);
        var page = c.Player.FindData<ClientStoreData>(Key);
        // A missing page yields null, which also differs from today, so one test covers new
        // players and stale pages.
        if (page?.startedDate != StartOfDay(c))
            page = c.Player.SetData(
                Key,
                new ClientStoreData
                {
                    startedDate = StartOfDay(c),
                    userStores = [.. c.Economy.Part<StoreTables>().Sections.Select(section => Stock(c, section))],
                }
            );
        page.remainingTime = SecondsLeft(c, page.startedDate);
        foreach (var item in page.userStores.SelectMany(store => store.storeItems))
            item.canBuy = !IsOwnedEmote(c, item.itemID);
        return page;
    }

    [Script(ScriptNames.BuyCurrencyPack)]
    static void BuyCoins(ScriptContext c, CurrencyPackRequest request)
    {
        c.RequireTour(1);
        var pack = c.Economy.Part<StoreTables>().CoinPacks.Find(pack => pack.ItemId == request.packID);
        Require(pack != null, ScriptError.StoreItemNotFound);
        c.ChargeFor(pack);
        c.Grant(pack.ItemId);
    }

    static ClientStore Stock(ScriptContext c, StoreTables.Section section)
    {
        IEnumerable<string> ids = section.Stock;
        // False sorts before true, so owned emotes come last and fill a slot only when too few
        // others are left.
        if (section.Class is ItemClass.ITEM_BALL or ItemClass.ITEM_TEE or ItemClass.EMOTE)
            ids = ids.OrderBy(id => IsOwnedEmote(c, id)).ThenBy(_ => c.Random.Next()).Take(RotatingItems);
        return new() { storeID = section.Id, storeItems = [.. ids.Select(id => new ClientStoreItem { itemID = id })] };
    }

    static bool IsOwnedEmote(ScriptContext c, string id) =>
        c.Economy.FindItem(id)?.Class() == ItemClass.EMOTE && c.Player.Owns(id);
}
