/*
 * Sells clothes for the player's currencies, singly or as weekly outfits. The outfits on sale are
 * not stored: OutfitsOfWeek works them out from the week number, so the offer list, the preview
 * and the purchase check agree without shared state. Only the outfits already bought are kept for
 * each player.
 */
namespace Veltrana.Server.Scripts;

/// <summary>Sells single clothes, and each week two whole outfits: one for him and one for her.</summary>
static class ClothingShop
{
    [Script(ScriptNames.BuyCustomItem)]
    static void BuyItem(ScriptContext c, ItemRequest request)
    {
        var item = c.Economy.Item(request.itemId);
        // This range follows the order in which ItemClass declares its members, so a class placed
        // between these two becomes sellable here.
        Require(item.Class() is >= ItemClass.C_CAP and <= ItemClass.C_EARMUFF, ScriptError.CantPurchaseItem);
        Require(!c.Player.Owns(item.ItemId), ScriptError.ItemAlreadyPurchased);
        c.ChargeFor(item);
        c.Grant(item.ItemId);
    }

    [Script(ScriptNames.GetCustomItemsSpecialOffers)]
    static CustomItemSpecialOfferClientData GetOffers(ScriptContext c)
    {
        int week = c.Leaderboards.CurrentWeek;
        int secondsLeft = (int)(Leaderboards.EndOfWeek(week).ToUnixTimeSeconds() - c.UnixNow);
        // The preview has room for one of next week's outfits, so the week number alternates
        // between them: with two, an even week shows the first and an odd week the second.
        string[] next = OutfitsOfWeek(c, week + 1);
        return new()
        {
            offers =
            [
                .. OutfitsOfWeek(c, week)
                    .Select(id => new CustomItemSpecialOfferClient { bundleId = id, remainingTime = secondsLeft }),
            ],
            purchasedOffers = Bought(c),
            comingSoon = next[week % next.Length],
        };
    }

    [Script(ScriptNames.PurchaseCustomItemOutfitBundle)]
    static void BuyOutfit(ScriptContext c, OutfitBundleRequest request)
    {
        Require(!Bought(c).Contains(request.bundleId), ScriptError.ItemAlreadyPurchased);
        // The offer is worked out again at purchase, so an outfit from a list fetched last week is
        // refused once the week has changed.
        Require(OutfitsOfWeek(c, c.Leaderboards.CurrentWeek).Contains(request.bundleId), ScriptError.BundleNotFound);
        c.ChargeFor(c.Economy.Item(request.bundleId));
        c.Grant(request.bundleId);
        Bought(c).Add(request.bundleId);
    }

    /// <summary>
    /// The list is not emptied when the week changes, so an outfit bought once is still refused
    /// when its turn comes round again.
    /// </summary>
    static List<string> Bought(ScriptContext c) => c.Player.Data<List<string>>("PURCHASED_OUTFITS");

    /// <summary>Hers runs a few weeks ahead of his, so that the two are of different brands.</summary>
    static string[] OutfitsOfWeek(ScriptContext c, int week)
    {
        // Here sex is the position of the group, not its tag. With eight outfits in each group,
        // week 10 gives index 2 in the first and, three weeks ahead, index 5 in the second. Adding
        // or reordering outfits shifts what is on sale.
        const int WeeksApart = 3;
        return
        [
            .. c
                .Economy.ItemsOf(ItemClass.C_OUTFIT)
                .GroupBy(outfit => outfit.Tags[GameGlobals.OUTFIT_BUNDLE_SEX_IDX])
                .Select((outfits, sex) => outfits.ElementAt((week + sex * WeeksApart) % outfits.Count()).ItemId),
        ];
    }
}
