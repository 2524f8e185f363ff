/*
 * Turns two tab-separated tables into clothing designs, an index by id and named outfits. Rows
 * makes each line a dictionary keyed by the header, Design converts one such row, and the
 * constructor links the outfits to the designs. BuiltIn holds the shared instance that is read
 * from the resources.
 */
using System.Globalization;

namespace Veltrana.Art.Golfers;

/// <summary>Every clothing design and outfit, read from the tables in content/clothing.</summary>
public sealed class Wardrobe
{
    /// <summary>
    /// The index in this list becomes the Garment value, so both must keep the same order:
    /// C_SKINTONE is at 5, as is Skin.
    /// </summary>
    static readonly string[] ClassNames =
    [
        "C_CAP",
        "C_SHIRT",
        "C_GLOVES",
        "C_PANTS",
        "C_SHOES",
        "C_SKINTONE",
        "C_HAIRSTYLE",
        "C_MASK",
        "C_SUNGLASSES",
        "C_EARMUFF",
    ];

    readonly Dictionary<string, ClothingDesign> byId;

    Wardrobe(string items, string outfits)
    {
        // The order matters: outfits are resolved through byId, which is built from Designs. A
        // repeated id, or an outfit that names an unknown item, throws.
        Designs = [.. Rows(items).Select(Design)];
        byId = Designs.ToDictionary(design => design.Id);
        Outfits = Rows(outfits)
            .ToDictionary(row => row["id"], row => row["items"].Split(',').Select(id => byId[id]).ToArray());
    }

    /// <summary>Read once, on whichever thread asks first; one that asks meanwhile is given the same.</summary>
    public static Wardrobe BuiltIn =>
        LazyInitializer.EnsureInitialized(ref field, static () =>
            new(Resources.ReadText("clothing/items.tsv"), Resources.ReadText("clothing/outfits.tsv"))
        );

    public IReadOnlyList<ClothingDesign> Designs { get; }
    public IReadOnlyDictionary<string, ClothingDesign[]> Outfits { get; }

    public ClothingDesign this[string id] => byId[id];

    /// <summary>
    /// Gives null for an unknown id, where the indexer throws.
    /// </summary>
    public ClothingDesign? Find(string id) => byId.GetValueOrDefault(id);

    public IEnumerable<ClothingDesign> Of(bool female, Garment garment) =>
        Designs.Where(design => design.Female == female && design.Garment == garment);

    /// <summary>What a new player wears.</summary>
    public ClothingDesign[] BaseOutfit(bool female) =>
        [
            .. new[] { "shirt_?00", "glove_?00", "pants_?00", "shoe_?00", "skintone_?03", "hairstyle_?01" }.Select(id =>
                byId[id.Replace('?', female ? 'f' : 'm')]
            ),
        ];

    static ClothingDesign Design(Dictionary<string, string> row) =>
        new(
            row["id"],
            (Garment)Array.IndexOf(ClassNames, row["class"]),
            row["sex"] == "female",
            int.Parse(row["type"], CultureInfo.InvariantCulture),
            row["brand"],
            Color.Hex(row["main"]),
            Color.Hex(row["second"]),
            Color.Hex(row["accent"]),
            row["pattern"]
        );

    /// <summary>
    /// Trimming also takes tabs off the ends of a line, so the first and last columns must not be
    /// empty. A row with fewer cells than the header lacks those keys, and reading one throws.
    /// </summary>
    static IEnumerable<Dictionary<string, string>> Rows(string table)
    {
        string[][] lines =
        [
            .. table
                .Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
                .Select(line => line.Split('\t')),
        ];
        return lines.Skip(1).Select(cells => lines[0].Zip(cells).ToDictionary());
    }
}
