/*
 * Equips the account that a recording is played with, then rewrites how the player looks in the
 * finished replay. RecordTakes hands Equip to the player's setup and calls Disguise before the
 * replay is filed, with the same tour for both, so that clubs, trophies and clothes agree.
 */
using Veltrana.Contracts;
using Veltrana.Game.Core;
using Veltrana.Game.Opponents;
using Veltrana.Server;
using Veltrana.Server.Scripts;

namespace Veltrana.Tools;

/// <summary>Makes a recorded player look as if they belong to their tour.</summary>
static class Outfitter
{
    /// <summary>
    /// Tour 1 gives club level 1 + 0 = 1, tour 2 gives 1 + 1 = 2, and tour 12 gives 1 + 6 = 7.
    /// </summary>
    const float LevelsPerTour = 0.55f;
    const int FirstTourWithLegends = 12;

    /// <summary>The game keeps no recordings of tour 0, so its golfer plays in tour 1 with a new player's clubs.</summary>
    public static void Equip(ScriptContext account, int tour)
    {
        account.SkipOnboarding().AtTour(Math.Max(1, tour));
        if (tour == 0)
            return;
        // A club qualifies only from the tour after its own, and one of each class is then picked.
        var within = account.Economy.Clubs.Where(club =>
            FirstTourOf(club.Id) < tour && (tour >= FirstTourWithLegends || !club.Id.Contains("legendary"))
        );
        foreach (var kind in within.GroupBy(club => club.Class))
            account.WithClub(Rng.Pick([.. kind]).Id, 1 + (int)(tour * LevelsPerTour), equipped: true);

        // The number after the last t: an id ending in t7 gives 7, and one without a number there
        // makes Parse throw.
        static int FirstTourOf(string clubId) => int.Parse(clubId[(clubId.LastIndexOf('t') + 1)..]);
    }

    /// <summary>Gives a recording clothes and trophies of its own, and takes out what told of the machine that made it.</summary>
    public static void Disguise(ReplayDataInternal replay, int tour)
    {
        var road = Rotation.Economy.TrophyRoad[tour].requiredTrophies;
        replay.maxTrophyCount = replay.trophiesCount = Rng.Range(road[0], road[^1]);
        replay.deviceData = null;

        var outfit = Helpers.GetDefaultPlayerGameInfo().customItems;
        outfit.sex = Rng.Pick([GameGlobals.Sex.male, GameGlobals.Sex.female]);
        string[] rarities = tour switch
        {
            < 3 => ["common"],
            < 7 => ["common", "rare"],
            _ => ["common", "rare", "epic", "legendary"],
        };
        var wardrobe = Rotation
            .Economy.ReadTable("clothing/items.tsv")
            .Where(item => item["sex"] == $"{outfit.sex}" && rarities.Contains(item["rarity"]))
            .ToLookup(item => item["class"]);
        foreach (var slot in outfit.items)
        {
            // A class with no fitting items yields an empty list, which leaves the slot
            // unequipped.
            var choice = wardrobe[$"{slot.itemClass}"].ToList();
            slot.id =
                choice.Count > 0 && Rng.Value < ChanceOfWearing(slot.itemClass, tour)
                    ? Rng.Pick(choice)["id"]
                    : GameGlobals.NOT_EQUIPPED;
        }
        replay.playerItems = outfit.GetItemsForReplay();
    }

    /// <summary>
    /// 0 keeps a slot bare, and MaxValue fills it whenever the wardrobe has a choice.
    /// </summary>
    static float ChanceOfWearing(GameGlobals.ItemClass slot, int tour) =>
        slot switch
        {
            GameGlobals.ItemClass.C_CAP => 0.55f,
            GameGlobals.ItemClass.C_SUNGLASSES => tour > 1 ? 0.25f : 0,
            GameGlobals.ItemClass.C_MASK or GameGlobals.ItemClass.C_EARMUFF => 0,
            _ => float.MaxValue,
        };
}
