/*
 * Expands the bag table into catalog items and keeps the design behind each bag of a tour. AddBags
 * runs after the clubs and tours are in place, since DesignBag needs both, and passes each design
 * to AddBag. Later, BagFor turns a kind into a tour's item, and DesignOf finds that item's design
 * in the bags dictionary.
 */
namespace Veltrana.Server;

/// <summary>Golf bags: an item for each kind, and one for each kind at each tour.</summary>
public sealed partial class Economy
{
    /// <summary>The bag of a player's first win, which the menu's onboarding opens.</summary>
    public const string FirstBag = "t0_bag_first";

    const string OnboardingClub = "d2_common_t1";

    static readonly (CardRarity Rarity, string Table)[] DropTables =
    [
        (CardRarity.rare, "rares"),
        (CardRarity.epic, "epics"),
        (CardRarity.legendary, "legendaries"),
    ];

    readonly Dictionary<string, BagDesign> bags = [];
    /// <summary>
    /// Set by AddBags. RoadReward resolves bag ids with it too, so the trophy road has to be built
    /// after the bags.
    /// </summary>
    LootboxGameData bagKinds = new();

    /// <summary>The bag of a kind ("bag_epic") for a tour. An id that already names its tour stands for itself.</summary>
    public CatalogItem BagFor(string id, int tour) => Item(BagRules.IdForTour(bagKinds, id, tour) ?? id);

    /// <summary>
    /// Holds only ids that went through AddBag: the item of a bare kind throws
    /// KeyNotFoundException.
    /// </summary>
    public BagDesign DesignOf(CatalogItem bag) => bags[bag.ItemId];

    void AddBags()
    {
        var kinds = ReadTable("economy/bags.txt");
        foreach (var kind in kinds)
        {
            AddItem(kind["id"], ItemClass.LOOT_BOX_ITEM, [kind["kind"], kind["fromTour"]]);
            foreach (var tour in Tours.Skip(kind.Int("fromTour")))
                AddBag(
                    $"t{tour.Id}_{kind["id"]}",
                    kind.Enum<GameGlobals.LootBox>("kind"),
                    DesignBag(kind, tour),
                    kind.Has("price") ? Price.Gems(kind.Int("price")) : null
                );
        }
        var first = new LootboxCustomData
        {
            unlockingTime = 5,
            pc = [100, 100],
            gm = [5, 5],
            maxCards = 8,
        };
        AddBag(FirstBag, GameGlobals.LootBox.standard, new(0, first, []) { SureClub = OnboardingClub }, price: null);

        bagKinds = new()
        {
            lootboxIds = [.. kinds.Select(kind => kind["id"])],
            minTours = [.. kinds.Select(kind => kind.Int("fromTour"))],
            maxTours = [.. kinds.Select(_ => Tours[^1].Id)],
        };
        AddTitleData("LOOT_BOX_DATA", bagKinds);
    }

    BagDesign DesignBag(TableRow kind, Tour tour)
    {
        var (coins, gems) = (kind.Range("coins"), kind.Range("gems"));
        var contents = new LootboxCustomData
        {
            unlockingTime = kind.Int("minutes") * 60,
            pc = [Grown(coins.First), Grown(coins.Last)],
            gm = [(int)gems.First, (int)gems.Last],
            maxCards = Grown(kind.Int("cards")),
        };
        // A share is a fraction of the grown card count: 10 cards at growth 1.5 make 15, and 0.02
        // of those is 0.3, a chance rather than a card. A rarity with no club unlocked at the tour
        // is dropped.
        var shares = DropTables
            .Select(table => (table.Rarity, Cards: contents.maxCards * kind.Float($"{table.Rarity}")))
            .Where(share => share.Cards > 0 && ClubsAt(tour.Id, share.Rarity).Length > 0);
        return new(tour.Id, contents, [.. shares]);

        int Grown(float amount) => (int)MathF.Round(amount * tour.Growth);
    }

    void AddBag(string id, GameGlobals.LootBox kind, BagDesign design, Price? price)
    {
        // Both lists are set before AddItem, which writes the contents to JSON at once. A share is
        // cut to whole cards but shown as at least 1: 2.7 gives 2, and 0.3 gives 1. A bag without
        // shares shows its full count as common.
        var shown = design.Shares is [] ? [(CardRarity.common, design.Contents.maxCards)] : design.Shares;
        design.Contents.rarity = [.. shown.Select(share => (int)share.Rarity)];
        design.Contents.garanted = [.. shown.Select(share => Math.Max(1, (int)share.Cards))];
        // Only a share of a whole card or more names its drop table.
        var sure = DropTables.Where(table =>
            design.Shares.Any(share => share.Rarity == table.Rarity && share.Cards >= 1)
        );
        AddItem(id, ItemClass.LOOTBOX, [kind, design.Tour], design.Contents, price).Container = new()
        {
            ResultTableContents = [.. sure.Select(table => $"t{design.Tour}_{table.Table}")],
        };
        bags[id] = design;
    }
}
