using Veltrana.Contracts;
using Veltrana.Game.Core;
using Veltrana.Game.Menu;
using Veltrana.Server;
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
            var isCard = kind <= ItemClass.ITEM_TEE;
            if ((isCard || kind == ItemClass.TEXT) && !keys.Contains(item.ItemId))
                yield return $"{item.ItemId} has no name";
            if ((isCard || kind == ItemClass.LOOTBOX) && UIAssetsManager.I.GetItemIcon(item) == null)
                yield return $"{item.ItemId} has no picture";
        }

        var bundled = catalog.SelectMany(item => item.Bundle?.BundledItems ?? []);
        foreach (var id in bundled.Concat(IdsInGameCode()).Except(catalog.Select(item => item.ItemId)))
            yield return $"there is no item {id}";
    }

    [ContentCheck]
    static IEnumerable<string> Levels() =>
        from line in Resources.ReadText("courses/levels.tsv").Split('\n')
        where line is [>= '0' and <= '9', ..]
        let cells = line.Split('\t')
        from path in new[] { $"courses/t{cells[0]}/l{cells[1]}.hole", $"courses/t{cells[0]}/course.theme" }
        where !Resources.Exists(path)
        select $"there is no {path}";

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
