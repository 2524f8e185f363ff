/*
 * Fills the catalog with the currencies and the things a player collects or uses, from the content
 * tables and the game's own enums. AddClubs has to run before the bags are designed, because
 * DesignBag asks ClubsAt which rarities can drop at a tour. Balls and tees get no price of their
 * own; they are sold through pack items that refer back to them.
 */
namespace Veltrana.Server;

/// <summary>Currencies, clubs, balls, tees and emotes.</summary>
public sealed partial class Economy
{
    const int TextEmotes = 12;

    /// <summary>
    /// Indexed by the place of a price in "packPrices", which also gives the ConsumableSize: the
    /// third price, at index 2, sells 150. A row can therefore have at most three prices.
    /// </summary>
    static readonly int[] PackSizes = [15, 45, 150];

    public IReadOnlyList<ClubDesign> Clubs { get; private set; } = [];

    public ClubDesign? FindClub(string? id) => Clubs.FirstOrDefault(club => club.Id == id);

    /// <summary>The clubs of a rarity that can drop at a tour.</summary>
    public ClubDesign[] ClubsAt(int tour, CardRarity rarity) =>
        [.. Clubs.Where(club => club.Rarity == rarity && club.Card.unlocksAtTour <= tour)];

    void AddCurrencies()
    {
        AddItem(nameof(VirtualCurrency.PC), ItemClass.VIRTUAL_CURRENCY);
        AddItem(nameof(VirtualCurrency.GM), ItemClass.VIRTUAL_CURRENCY);
    }

    void AddClubs()
    {
        Clubs = ClubDesign.Parse(ReadText("economy/clubs.txt"), ReadText("economy/rarities.txt"));
        foreach (var club in Clubs)
            AddItem(club.Id, club.Class, [club.Rarity, club.Brand], club.Card, Price.Coins(club.Worth));
        // Makes one card item for each rarity that some club has, so a rarity without clubs gets
        // none.
        foreach (var rarity in Clubs.Select(club => club.Rarity).Distinct())
            AddItem($"card_{rarity}", ItemClass.DROP_TABLE_ITEM, [rarity]);
    }

    void AddBallsAndTees()
    {
        foreach (var row in ReadTable("economy/consumables.txt"))
        {
            var data = new ConsumableCardCustomData
            {
                unlimited = !row.Has("packPrices"),
                properties =
                [
                    .. row.List("bonuses")
                        .Select(bonus => bonus.Split(':'))
                        .Select(bonus => new ConsumableProperty { name = bonus[0], value = TableRow.Number(bonus[1]) }),
                ],
            };
            object[] tags = [row["rarity"], row["brand"]];
            AddItem(row["id"], row.Enum<ItemClass>("class"), tags, data);
            foreach (var (size, gems) in row.Ints("packPrices").Index())
            {
                var contents = new ConsumablePackCustomData { quantity = PackSizes[size] };
                var pack = AddItem(
                    $"{row["id"]}_{(GameGlobals.ConsumableSize)size}_pack",
                    ItemClass.BUNDLE,
                    tags,
                    contents,
                    Price.Gems(gems)
                );
                // The bundle names the item once; the number of pieces is in the pack's custom
                // data.
                pack.Bundle = new() { BundledItems = [row["id"]] };
            }
        }
    }

    void AddEmotes()
    {
        foreach (string id in Enum.GetNames<EmoteId>())
        {
            // Names without "_woman_" count as male, and the tag holds the enum's number rather
            // than its name.
            var sex = id.Contains("_woman_") ? Sex.female : Sex.male;
            AddItem(
                id,
                ItemClass.EMOTE,
                [(int)sex],
                price: Rules.StartingEmotes.Contains(id) ? null : Price.Gems(Rules.EmotePrice)
            );
        }
        for (int number = 1; number <= TextEmotes; number++)
            AddItem($"text_{number:00}", ItemClass.TEXT);
    }
}
