/*
 * Loads the economy from the game's resources and follows the references from it to items, texts,
 * pictures and courses, giving a line for each that leads nowhere. Catalog also covers the item
 * ids that the game's code names, which IdsInGameCode gathers. The checks share no state: each
 * builds its own Economy, so they can run in any order.
 */
using Veltrana.Contracts;
using Veltrana.Game.Core;
using Veltrana.Game.Menu;
using Veltrana.Server;
using Veltrana.Server.Scripts;
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Tools;

/// <summary>Checks that the catalog holds what the game expects, and that its items can be shown.</summary>
static class CatalogChecks
{
    [ContentCheck]
    static IEnumerable<string> Catalog()
    {
        var catalog = new Economy(Resources.Root).Catalog;
        var keys = TextTable.ReadBuiltIn().Select(row => row.key).ToHashSet();
        foreach (var item in catalog)
        {
            if (!EnumNames.TryParse(item.ItemClass, out ItemClass kind))
                yield return $"{item.ItemId} has the unknown class {item.ItemClass}";
            // Rests on the order of the enum: classes up to ITEM_TEE count as cards, which need
            // both a name and a picture. A class added to the enum has to go on the right side of
            // it.
            var isCard = kind <= ItemClass.ITEM_TEE;
            if ((isCard || kind == ItemClass.TEXT) && !keys.Contains(item.ItemId))
                yield return $"{item.ItemId} has no name";
            if ((isCard || kind == ItemClass.LOOTBOX) && UIAssetsManager.I.GetItemIcon(item) == null)
                yield return $"{item.ItemId} has no picture";
        }

        var bundled = catalog.SelectMany(item => item.Bundle?.BundledItems ?? []);
        // Except also drops repeats, so an id that several bundles name is reported once.
        foreach (var id in bundled.Concat(IdsInGameCode()).Except(catalog.Select(item => item.ItemId)))
            yield return $"there is no item {id}";
    }

    /// <summary>A store page's header and its info line are looked up by the store's id.</summary>
    [ContentCheck]
    static IEnumerable<string> StoreTexts()
    {
        var economy = new Economy(Resources.Root);
        var keys = TextTable.ReadBuiltIn().Select(row => row.key).ToHashSet();
        foreach (var section in economy.Part<StoreTables>().Sections)
        {
            // A section without a store or marketing data throws here, which ends the check
            // instead of giving a line.
            var page = Json.Read<StoreCustomData>(economy.FindStore(section.Id)!.MarketingData!.Metadata);
            // Each store needs two texts: the header's key is built from the store's id, while the
            // info line's key is read from the page's own data.
            foreach (var key in new[] { $"store_header_{section.Id}", page.infoKey }.Where(key => !keys.Contains(key)))
                yield return $"the store {section.Id} has no text {key}";
        }
    }

    [ContentCheck]
    static IEnumerable<string> Rewards()
    {
        var economy = new Economy(Resources.Root);
        var season = economy.SeasonData(1);
        var pinRoad = season.pinroad.pinRoadSeason;
        // Gathers fixed rewards from the trophy road, the pin road, the leagues and the season's
        // renewal. Random items are left out, so their ids are not looked up.
        string[] ids =
        [
            .. economy
                .TrophyRoad.SelectMany(tour => tour.basicRewards.Concat(tour.VIPRewards))
                .SelectMany(reward => reward.items)
                .Where(item => !item.isRandom)
                .Select(item => item.id),
            .. pinRoad.BasicRewards.Concat(pinRoad.VIPRewards).Select(reward => reward.rewardId),
            .. economy.LeagueRewards.Select(reward => reward.rewardId),
            season.season.renewRewardId,
        ];
        return ids.Distinct().Where(id => economy.FindItem(id) == null).Select(id => $"there is no item {id}");
    }

    [ContentCheck]
    static IEnumerable<string> Levels()
    {
        var data = Json.Read<LevelPlayFabData>(new Economy(Resources.Root).FindTitleData("LEVELS")!);
        foreach (var level in data.levels)
        {
            // The path is built from the parsed id: tour 3, level 7 needs courses/t3/l7.hole.
            var id = LevelId.FromId(level.id);
            if (!Resources.Exists($"courses/t{id.Tour}/l{id.Level}.hole"))
                yield return $"{id.Name} has no hole";
            // The empty list needs its own test, as Except finds nothing missing in it. Otherwise
            // one unknown wind among several is enough for a fault.
            if (level.windIds.Length == 0 || level.windIds.Except(data.winds.Select(wind => wind.id)).Any())
                yield return $"{id.Name} lacks a wind";
        }
    }

    /// <summary>
    /// The names of EmoteId's members serve as item ids, so a new member needs a catalog item of
    /// the same name. Slots holding NOT_EQUIPPED name no item and are skipped.
    /// </summary>
    static IEnumerable<string> IdsInGameCode()
    {
        var golfer = Helpers.GetDefaultPlayerGameInfo();
        return
        [
            .. golfer.equippedCards.Select(card => card.equippedCard.id),
            .. golfer.customItems.items.Select(item => item.id).Where(id => id != NOT_EQUIPPED),
            .. Enum.GetNames<EmoteId>(),
        ];
    }
}
