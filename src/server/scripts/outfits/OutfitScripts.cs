/*
 * Opens outfit sets and changes what is worn in them. A set is opened by reaching its tour
 * (Unlock), by paying (Purchase), or directly through OpenSet; the first two pass through
 * TourOfLockedSet before they open anything. Update then applies a list of changes to opened sets
 * and hands single garments to Wear. The state they share is the player's Outfits, where
 * setUnlocked is indexed by set id and sets holds the opened ones.
 */
namespace Veltrana.Server.Scripts;

/// <summary>A player's outfit slots and what is worn in them.</summary>
static class OutfitScripts
{
    /// <summary>
    /// Checks nothing itself: setUnlocked must already be long enough, and a second call for one id
    /// would add a second set.
    /// </summary>
    public static void OpenSet(ScriptContext c, int setId)
    {
        c.Player.Outfits.setUnlocked[setId] = 1;
        c.Player.Outfits.sets.Add(OutfitRules.BaseSet(c.Economy.GameData, setId));
    }

    [Script(ScriptNames.GetCustomItemsSets)]
    static EquippedCustomItemsSets GetSets(ScriptContext c) => c.Player.Outfits;

    [Script(ScriptNames.UpdateCustomItemsSets)]
    static void Update(ScriptContext c, List<ChangedCustomItem?> changes)
    {
        var outfits = c.Player.Outfits;
        foreach (var change in changes)
        {
            // A null change compares as null with each id and finds no set, so the next line
            // refuses it together with sets that are not open.
            var set = outfits.sets.Find(set => set.id == change?.setId);
            Require(change != null && set != null, ScriptError.DataError);
            // With neither class nor sex, the change only picks the active set. With a sex alone
            // it switches the set's sex, and with both it changes one garment.
            if (change is { itemClass: ItemClass.NULL, sex: Sex.NULL })
            {
                outfits.activeSetId = set.id;
                continue;
            }
            Require(change.sex is Sex.male or Sex.female, ScriptError.InvalidSexId);
            if (change.itemClass == ItemClass.NULL)
                set.sex = change.sex;
            else
                Wear(c, change.sex == Sex.male ? set.male : set.female, change);
        }
    }

    [Script(ScriptNames.UnlockCustomItemsSet)]
    static void Unlock(ScriptContext c, OutfitSetRequest request)
    {
        int tour = TourOfLockedSet(c, request.setId);
        // A set marked BoughtSet is refused here whatever tour the player has reached.
        Require(tour != OutfitRules.BoughtSet && c.Player.MaxTour >= tour, ScriptError.UserNotInRequiredTour);
        OpenSet(c, request.setId);
    }

    [Script(ScriptNames.PurchaseCustomItemsSet)]
    static void Purchase(ScriptContext c, OutfitSetRequest request)
    {
        Require(TourOfLockedSet(c, request.setId) == OutfitRules.BoughtSet, ScriptError.NotPurchasableCustomItemSet);
        c.Charge(Price.In(c.Economy.GameData.customItemSetCurrency, c.Economy.GameData.customItemSetPrice));
        OpenSet(c, request.setId);
    }

    static int TourOfLockedSet(ScriptContext c, int setId)
    {
        var outfits = c.Player.Outfits;
        // The range is checked first because both arrays are indexed by the id below.
        Require(setId >= 0 && setId < outfits.setUnlocked.Length, ScriptError.DataError);
        Require(outfits.setUnlocked[setId] == 0, ScriptError.CustomItemSetAlreadyUnlocked);
        return outfits.setUnlocksInTour[setId];
    }

    static void Wear(ScriptContext c, List<EquippedCustomItem> slots, ChangedCustomItem change)
    {
        var slot = slots.Find(slot => slot.itemClass == change.itemClass);
        Require(slot != null, ScriptError.CantEquipItem);
        // Only head wear may be taken off without a replacement, and taking it off displaces
        // nothing.
        if (change.itemId == GameGlobals.NOT_EQUIPPED)
            Require(OutfitRules.IsHeadWear(change.itemClass), ScriptError.CantEquipItem);
        else
        {
            var item = c.Economy.Item(change.itemId);
            Require(item.Class() == change.itemClass, ScriptError.CantEquipItem);
            Require(item.Tags[GameGlobals.CUSTOM_ITEM_SEX_IDX] == $"{change.sex}", ScriptError.InvalidSexId);
            Require(c.Player.Owns(item.ItemId), ScriptError.ItemNotOwned);
            foreach (
                var displaced in slots.Where(other =>
                    OutfitRules.DisplacedBy(change.itemClass).Contains(other.itemClass)
                )
            )
                displaced.id = GameGlobals.NOT_EQUIPPED;
        }
        // Written after the loop, so the new item stays on even if its own class is among those
        // displaced.
        slot.id = change.itemId;
    }
}
