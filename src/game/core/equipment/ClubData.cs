/*
 * Builds the tables of clubs and putters once, when the class is first used. The designs and
 * swings are parsed from text resources, then Build and the Putters initializer go through the
 * designs of one item class and make an entry for each level with ClubAt or PutterAt. A design
 * gives the card's values, and a swing turns yards into launch power. Of finds a table by the kind
 * of club.
 */
using static Veltrana.Contracts.GameGlobals;
using Property = Veltrana.Contracts.GameGlobals.ClubCardProperty;

namespace Veltrana.Game.Core;

/// <summary>Every club and putter at every level, from the tables that the server makes their cards of.</summary>
public static class ClubData
{
    /// <summary>A club's name is its maker's letter and its level. Replays store it.</summary>
    const string MakerLetters = "BSPFTMCZ";

    /// <summary>
    /// Indexed by the rarity's number, so a putter design's rarity must lie within 0 to 3.
    /// </summary>
    static readonly Color[] PutterColors =
    [
        Color.Hex(0x4FB4FF),
        Color.Hex(0xFFA42E),
        Color.Hex(0xC468FF),
        Color.Hex(0xFFDD3C),
    ];
    /// <summary>
    /// Static initializers run in the order they are written, so Designs, Swings and PutterColors
    /// must stay above the tables below, which read them while being built.
    /// </summary>
    static readonly List<ClubDesign> Designs = ClubDesign.Parse(
        Resources.ReadText("economy/clubs.txt"),
        Resources.ReadText("economy/rarities.txt")
    );
    /// <summary>
    /// Keyed by the swing's name. A name that appears twice, or one of those asked for below that
    /// is missing, makes the class fail on its first use.
    /// </summary>
    static readonly Dictionary<string, Swing> Swings = TableRow
        .Parse(Resources.ReadText("economy/swings.txt"))
        .ToDictionary(row => row["swing"], row => new Swing(row));

    public static Clubs Drivers { get; } = Build(CLUB.DRIVER, ItemClass.ITEM_DRIVER, "driver");
    public static Clubs Woods { get; } = Build(CLUB.WOOD, ItemClass.ITEM_WOOD, "wood");
    /// <summary>
    /// The set is built on its strongest iron; ClubAt looks up "iron9" itself for the weak end.
    /// </summary>
    public static Clubs IronSets { get; } = Build(CLUB.IRON, ItemClass.ITEM_IRONSET, "iron1");
    public static Clubs Wedges { get; } = Build(CLUB.WEDGE, ItemClass.ITEM_WEDGE, "wedge");
    public static Clubs SandWedges { get; } = Build(CLUB.SAND_WEDGE, ItemClass.ITEM_SANDWEDGE, "sandWedge");
    /// <summary>
    /// Putters have a model type of their own and so do not go through Build.
    /// </summary>
    public static Putters Putters { get; } =
        new()
        {
            putters =
            [
                .. DesignsOf(ItemClass.ITEM_PUTTER)
                    .Select(design => new PutterModel { name = design.Id, levels = Levels(design, PutterAt) }),
            ],
        };

    /// <summary>
    /// Putters are not Clubs, so CLUB.PUTTER throws here, as does CLUB.NONE.
    /// </summary>
    public static Clubs Of(CLUB kind) =>
        kind switch
        {
            CLUB.DRIVER => Drivers,
            CLUB.WOOD => Woods,
            CLUB.IRON => IronSets,
            CLUB.WEDGE => Wedges,
            CLUB.SAND_WEDGE => SandWedges,
            _ => throw new ArgumentOutOfRangeException(nameof(kind)),
        };

    static Clubs Build(CLUB kind, ItemClass itemClass, string swing) =>
        new()
        {
            clubType = kind,
            clubs =
            [
                .. DesignsOf(itemClass)
                    .Select(design => new ClubModel
                    {
                        name = design.Id,
                        levels = Levels(design, (_, level) => ClubAt(design, level, kind, Swings[swing])),
                    }),
            ],
        };

    /// <summary>
    /// For irons, minimal and maximal go with the power, not with the size of the number: the
    /// minimal loft and spin are those of iron 9, at minimumPower, and the maximal ones those of
    /// iron 1. Club.GetIronLoft and GetIronSpin blend between them. For other clubs both ends are
    /// the same swing, so loft and spin stay constant.
    /// </summary>
    static Club ClubAt(ClubDesign design, int level, CLUB kind, Swing swing)
    {
        // The card's own distance always sets maximumPower, even for irons, whose maxDistance
        // below is taken from the wedges instead.
        var carry = design.Value(Property.distance, level);
        var shortest = kind == CLUB.IRON ? Swings["iron9"] : swing;
        return new()
        {
            name = NameOf(design, level),
            clubNameId = MakerOf(design),
            clubType = kind,
            clubRarity = design.Rarity,
            clubColor = ColorOf(kind),
            accuracy = design.Value(Property.accuracy, level),
            topSpin = design.Value(Property.topSpin, level),
            backSpin = design.Value(Property.backSpin, level),
            sideSpin = design.Value(Property.sideSpin, level),
            minimumPower = shortest.PowerFor(shortest.ShortestYards),
            maximumPower = swing.PowerFor(carry),
            defaultLoft = swing.Loft,
            defaultSpin = swing.Spin,
            maximalLoft = swing.Loft,
            maximalSpin = swing.Spin,
            minimalLoft = shortest.Loft,
            minimalSpin = shortest.Spin,

            // The bag offers the wedge up to the iron's maxDistance, and the iron up to the wood's minDistance. Both
            // are what the weakest such club carries, so that no mix of cards leaves a gap.
            maxDistance = kind == CLUB.IRON ? WeakestCarry(ItemClass.ITEM_WEDGE) : carry,
            minDistance = kind == CLUB.WOOD ? WeakestCarry(ItemClass.ITEM_IRONSET) : shortest.ShortestYards,
        };
    }

    /// <summary>
    /// The distance is used twice: as it stands for effectiveDistance, and through the "putt" swing
    /// for the power that reaches it.
    /// </summary>
    static Putter PutterAt(ClubDesign design, int level) =>
        new()
        {
            name = NameOf(design, level),
            putterRarity = design.Rarity,
            putterColor = PutterColors[(int)design.Rarity],
            effectiveDistance = design.Value(Property.distance, level),
            power = Swings["putt"].PowerFor(design.Value(Property.distance, level)),
            aidSpeed = design.Value(Property.aimingSpeed, level),
            overpower = (int)design.Value(Property.overpower, level),
        };

    static IEnumerable<ClubDesign> DesignsOf(ItemClass itemClass) => Designs.Where(design => design.Class == itemClass);

    /// <summary>
    /// Levels count from 0 and keep their order, so a place in the list is the level that the
    /// design's values were read at.
    /// </summary>
    static List<T> Levels<T>(ClubDesign design, Func<ClubDesign, int, T> at) =>
        [.. Enumerable.Range(0, design.Levels).Select(level => at(design, level))];

    /// <summary>
    /// Only level 0 is compared, which holds as long as no design's distance falls as it levels up.
    /// Min throws on an empty sequence, so there must be at least one wedge and one iron set.
    /// </summary>
    static float WeakestCarry(ItemClass itemClass) =>
        DesignsOf(itemClass).Min(design => design.Value(Property.distance, 0));

    /// <summary>
    /// Counts brands from classic, which is 0. The result picks a letter from MakerLetters, so it
    /// must lie within 0 to 7.
    /// </summary>
    static int MakerOf(ClubDesign design) => design.Brand - Brand.classic;

    /// <summary>
    /// The level is counted on from the card's startLevel: a brand two after classic with
    /// startLevel 3 is named "P5" at level 2. As replays store these names, reordering the letters
    /// would make old ones point to other clubs.
    /// </summary>
    static string NameOf(ClubDesign design, int level) =>
        $"{MakerLetters[MakerOf(design)]}{design.Card.startLevel + level}";

    /// <summary>Each kind has its own, so that the guide shows when a drag changes the club.</summary>
    static Color ColorOf(CLUB kind) =>
        Color.Hex(
            kind switch
            {
                CLUB.DRIVER => 0xFFC22Eu,
                CLUB.WOOD => 0x4FB4FFu,
                CLUB.IRON => 0xC468FFu,
                CLUB.WEDGE => 0x3FE0D0u,
                _ => 0xFF9A4Du,
            }
        );
}
