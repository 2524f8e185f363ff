/*
 * Runs the membership scripts on the player's stored MembershipRecord. Each script first goes
 * through Current, which checks the tour and lets the record catch up with the clock, so that
 * decisions rest on a term that may just have lapsed. Purchase and Renew differ in their checks
 * and price and then meet in Join, which charges and starts the term. Claim spends played games on
 * benefits.
 */
namespace Veltrana.Server.Scripts;

/// <summary>Joining a brand's club, renewing it, and claiming its benefits.</summary>
public static class Memberships
{
    internal const int FirstTour = 1;

    /// <summary>For tools and tests. A negative time has lapsed that long ago.</summary>
    public static ScriptContext WithMembership(this ScriptContext c, Brand brand, int secondsLeft, int gamesPlayed = 0)
    {
        var record = RecordOf(c);
        // Begin may cap gamesPlayed, so the caller's number is written after it.
        record.Begin(brand, c.UnixNow + secondsLeft);
        (record.State.gamesPlayed, record.State.showTutorial) = (gamesPlayed, false);
        return c;
    }

    internal static MembershipRecord RecordOf(ScriptContext c) => c.Player.Data<MembershipRecord>(MembershipRecord.Key);

    [Script(ScriptNames.GetMemberships)]
    static MembershipsClientData Current(ScriptContext c)
    {
        c.RequireTour(FirstTour);
        return RecordOf(c).At(c.UnixNow);
    }

    [Script(ScriptNames.SetMembershipsTutorialValue)]
    static MembershipsClientData EndTutorial(ScriptContext c)
    {
        // Current returns the record's own State object, so this change is made in the record and
        // not only in the reply.
        var state = Current(c);
        state.showTutorial = false;
        return state;
    }

    [Script(ScriptNames.PurchaseMembership)]
    static MembershipsClientData Purchase(ScriptContext c, MembershipRequest request)
    {
        var offer = OfferOf(c, request.brandId);
        // The classic brand stands for having no membership, so it is not sold. A lapsed brand has
        // already turned into classic and can be bought again at full price. Another brand may be
        // bought during a term, which it replaces without adding the time left.
        Require(offer.brand != Brand.classic, ScriptError.CantPurchaseItem);
        Require(offer.brand != Current(c).brand, ScriptError.ItemAlreadyPurchased);
        return Join(c, offer, offer.entryPrice);
    }

    [Script(ScriptNames.RenewMembership)]
    static MembershipsClientData Renew(ScriptContext c)
    {
        // Current has to run first: it moves a lapsed brand to renewBrand and works out canRenew.
        var state = Current(c);
        Require(state.canRenew, ScriptError.CantPurchaseItem);
        var offer = OfferOf(c, state.renewBrand);
        return Join(c, offer, MembershipRules.RenewPrice(offer));
    }

    [Script(ScriptNames.ClaimMembershipBenefits)]
    static MembershipsClientData Claim(ScriptContext c)
    {
        var state = Current(c);
        Require(state.gamesPlayed >= MembershipRules.GamesPerClaim, ScriptError.CantClaimMembershipBenefits);
        // Only one claim's worth is taken off, so games played beyond it count towards the next
        // claim.
        state.gamesPlayed -= MembershipRules.GamesPerClaim;
        var benefits = MembershipRules.Benefits(OfferOf(c, state.brand).benefits, slot =>
            OwnsClothing(c, state.brand, slot)
        );
        foreach (var benefit in benefits.Where(benefit => benefit.Total > 0))
            c.Grant(benefit.itemId, benefit.Total);
        return state;
    }

    static MembershipGameData OfferOf(ScriptContext c, Brand brand) => c.Economy.Part<MembershipTable>().Of(brand);

    static MembershipsClientData Join(ScriptContext c, MembershipGameData offer, int price)
    {
        // The charge comes before the term, so a charge that throws leaves the membership as it
        // was.
        c.Charge(Price.In(offer.entryVC, price));
        RecordOf(c).Begin(offer.brand, c.UnixNow + offer.duration);
        // Begin sets only the brands, the end and the games. Reading through Current fills in the
        // time left and clears canRenew for the reply.
        return Current(c);
    }

    /// <summary>
    /// The clothes need only be owned, not worn: one item in the slot with the club's brand and the
    /// sex of the active outfit set is enough.
    /// </summary>
    static bool OwnsClothing(ScriptContext c, Brand brand, ItemClass slot)
    {
        var outfits = c.Player.Outfits;
        var sex = outfits.sets.Find(set => set.id == outfits.activeSetId)?.sex;
        return c
            .Economy.ItemsOf(slot)
            .Any(item =>
                item.Tags[GameGlobals.CUSTOM_ITEM_BRAND_IDX] == $"{brand}"
                && item.Tags[GameGlobals.CUSTOM_ITEM_SEX_IDX] == $"{sex}"
                && c.Player.Owns(item.ItemId)
            );
    }
}
