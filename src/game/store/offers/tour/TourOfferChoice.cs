/*
 * Choose starts from the last tier offered, or from one set by the tour, and GetPopupTierIdx moves
 * on from there by what was bought and offered. Record stores the outcome in Prefs, which later
 * choices and IsPopupDue read back.
 */
namespace Veltrana.Game.Store;

/// <summary>Which tier of a tour offer to put forward: a dearer one after a sale, a cheaper one after a refusal.</summary>
public sealed class TourOfferChoice(SpecialOffer offer, int iteration)
{
    const int None = -1;

    public bool IsPopupDue => Prefs.GetInt(IterationKey, None) != iteration;

    /// <summary>
    /// Has no store name in it, so recording any offer settles the popup for that iteration.
    /// </summary>
    static string IterationKey => Key("tourOfferIteration");
    string LastOfferedKey => Key($"lastOffered_{offer.storeName}");

    /// <summary>
    /// May exceed the tiers on sale; GetPopupTierIdx clamps it.
    /// </summary>
    public static int GetBasicPopupTierIdx(int tour) =>
        tour switch
        {
            2 => 0,
            3 or 4 => 1,
            >= 5 and <= 7 => 2,
            >= 8 and <= 10 => 3,
            _ => Rng.Range(2, 6),
        };

    /// <summary>-1 when every tier is bought.</summary>
    public static int GetPopupTierIdx(bool[] bought, int start, Func<int, bool> wasOffered)
    {
        start = Math.Clamp(start, 0, bought.Length - 1);
        var open = Enumerable.Range(0, bought.Length).Where(tier => !bought[tier]).ToList();
        // From tier 2, a sale looks to 3 and up, and a refusal to 1, then 0. A tier not yet
        // offered is taken itself.
        var nearest =
            bought[start] ? open.Where(tier => tier > start)
            : wasOffered(start) ? open.Where(tier => tier < start).Reverse()
            : [start];
        // If that direction is empty, the cheapest open tier not yet offered follows, then the
        // cheapest open one.
        return nearest.Concat(open.Where(tier => !wasOffered(tier))).Concat(open).FirstOrDefault(None);
    }

    public int GetLasOfferedTier() => Prefs.GetInt(LastOfferedKey, None);

    public int Choose(bool[] bought) =>
        GetPopupTierIdx(
            bought,
            GetLasOfferedTier() is not None and var last ? last : GetBasicPopupTierIdx(offer.tour),
            tier => Prefs.Has(OfferedKey(tier))
        );

    public void Record(int tier)
    {
        Prefs.SetInt(OfferedKey(tier), 1);
        Prefs.SetInt(LastOfferedKey, tier);
        Prefs.SetInt(IterationKey, iteration);
    }

    static string Key(string name) =>
        LocalDataManager.GetHashedString($"{SpecialOfferManager.specialOfferPPKey}_{name}");

    string OfferedKey(int tier) => Key($"{offer.storeName}_{tier}_{iteration}");
}
