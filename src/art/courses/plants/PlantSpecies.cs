/*
 * Holds the fixed catalogue of plants, one row of measurements and colours for each kind, with
 * lookup by name. A row's form decides which shape is modelled and how its foliage is reduced to
 * spheres for Crown, while the modeller reads its sizes and colours. Planting turns the kinds
 * named in a hole's plan into rows through Named, and an unknown name stops it with an exception.
 * The loose stones are a row outside the main table, so code that walks the table does not meet
 * them.
 */
using static Veltrana.Art.Courses.PlantForm;

namespace Veltrana.Art.Courses;

/// <summary>A kind of plant: its height and the size of its crown in metres, and its colours from shaded to sunlit.</summary>
public sealed record PlantSpecies(
    string Name,
    PlantForm Form,
    float Height,
    float Radius,
    float CrownDepth,
    int Dark,
    int Light,
    int Bark = 0x8A6240
)
{
    /// <summary>Loose stones are scattered like shrubs, in the course's own rock colour.</summary>
    public static readonly PlantSpecies Stones = new("STONES", Rock, 1.3f, 1.3f, 1.3f, 0xB4B4B4, 0xFFFFFF);

    /// <summary>
    /// Columns run name, form, height, radius, crown depth, dark, light and, if given, bark. Names
    /// must be unique, as Named returns the first match. A crown depth equal to the height brings
    /// foliage down to the ground, and in a Rosette it means no trunk. Barrel rows use bark as the
    /// flower colour. Height also feeds the modeller's seed and IsObstacle: PALM_LITTLE at 3.6 is
    /// an obstacle, CACTUS_SMALL at 3 is not.
    /// </summary>
    public static readonly PlantSpecies[] All =
    [
        new("ALASKA_CEDAR", Conifer, 16, 3.9f, 14, 0x14503A, 0x52AC50),
        new("ALASKA_CEDAR_YOUNG", Conifer, 8, 2.4f, 7.2f, 0x1E6438, 0x7CC44C),
        new("DOUGLAS_FIR", Conifer, 18, 3.6f, 15, 0x0F4438, 0x3C9C58),
        new("EUROPEAN_BIRCH", Broadleaf, 12.5f, 2.9f, 9.5f, 0x4C8C28, 0xCCE04C, 0xE8E0D0),
        new("SCOTS_PINE", Broadleaf, 12, 4.4f, 4.6f, 0x16503C, 0x58A454, 0xA8683C),
        new("BERBERYS_SMALL_LOW_2", Bush, 1.3f, 1.3f, 1.3f, 0xA04818, 0xF4A030),
        new("BERSYS_SMALL_LOW", Bush, 1.2f, 1.3f, 1.2f, 0x78701C, 0xD8C83C),
        new("BERBERSYS_SMALL", Bush, 1.8f, 1.5f, 1.8f, 0x841C28, 0xE85040),
        new("RED_MAPLE", Broadleaf, 10.5f, 4.2f, 7.8f, 0x941C24, 0xF86038, 0x6A4838),
        new("WHITE_OAK_FALL", Broadleaf, 11.5f, 5, 8.4f, 0xA84814, 0xFFA830, 0x74502F),
        new("LONDON_PLANE_FALL", Broadleaf, 13, 4.2f, 9.6f, 0xA87C14, 0xFFDE48, 0xC0A880),
        new("PALM", Palm, 9, 4.3f, 3, 0x35882E, 0x94D03C, 0xB08450),
        new("PALM_TALL", Palm, 13, 4.6f, 3, 0x2A8038, 0x7CC844, 0xA87C4C),
        new("PALM_LITTLE", Palm, 3.6f, 3, 2.4f, 0x3C9430, 0xA8DC44, 0x98703C),
        new("FERN", Fern, 1.2f, 2, 1.2f, 0x24803C, 0x7CD048),
        new("FLOWER", Bush, 1.2f, 1.1f, 1.2f, 0xC8306C, 0xFF98BC),
        new("ALOE", Rosette, 1.3f, 1.3f, 1.3f, 0x2C8448, 0x98DC6C),
        new("LOW_BUSH", Bush, 1.3f, 1.6f, 1.3f, 0x246C2C, 0x80C83C),
        new("WHITE_OAK_SAKURA", Broadleaf, 8.6f, 4.2f, 6.2f, 0xC8588C, 0xFFC4DC, 0x6A4838),
        new("LONDON_PLANE_SAKURA", Broadleaf, 10.5f, 4.3f, 7.6f, 0xD490B8, 0xFFF0F6, 0x5C4038),
        new("WHITE_OAK", Broadleaf, 11.5f, 5, 8.6f, 0x226C30, 0x8CD03C),
        new("YUCCA", Rosette, 2.8f, 1.3f, 1.3f, 0x4C7C38, 0xB8CC68),
        new("ACACIA_TREE", Broadleaf, 7, 4.2f, 3, 0x5C7C30, 0xC0CC58, 0x7C5C3C),
        new("ACACIA_BUSH", Bush, 1.3f, 1.3f, 1.3f, 0x6C7C3C, 0xB8BC68),
        new("AGAVE", Rosette, 1.6f, 1.6f, 1.6f, 0x3C7C64, 0x9CD0AC),
        new("ALOE_VERA", Rosette, 1, 1, 1, 0x4C8444, 0xD0C468),
        new("CACTUS", Cactus, 6.8f, 1.3f, 5, 0x3C8444, 0x78B858),
        new("CACTUS_BALL", Barrel, 1, 0.6f, 1, 0x4C8C3C, 0xA4C858, 0xFFD840),
        new("CACTUS_FLOWERING", Barrel, 1.5f, 0.5f, 1.5f, 0x38804C, 0x78B868, 0xFF5C98),
        new("CACTUS_SMALL", Cactus, 3, 0.7f, 2, 0x448C44, 0x88C05C),
        new("LONDON_PLANE", Broadleaf, 13, 4.6f, 9.6f, 0x2C7430, 0xA0D044, 0xB8A47C),
        new("BUSH1", Bush, 1.6f, 1.6f, 1.6f, 0x587C20, 0xF4DC38),
        new("BUSH2", Bush, 1.1f, 1.6f, 1.1f, 0x68448C, 0xC890E0),
        new("CONIFER", Conifer, 12, 3.3f, 10.6f, 0x184C48, 0x58A478),
        new("AMERICAN_ELM", Broadleaf, 13, 5.4f, 7.8f, 0x1C6034, 0x74BC48, 0x745840),
        new("CYPRESS_CONE", Column, 11, 1.7f, 10.4f, 0x164C30, 0x5CA43C),
    ];

    /// <summary>Tall enough to stop a ball.</summary>
    public bool IsObstacle => Height > 3.2f;
    /// <summary>
    /// The middle of the crown, from which Crown offsets its spheres for trees: for ALASKA_CEDAR 16
    /// - 14 / 2 = 9, so the lower sphere sits at 9 - 14 * 0.27 = 5.22.
    /// </summary>
    public float CrownHeight => Height - CrownDepth / 2;

    /// <summary>The spheres that stand in for its foliage, by height above the ground.</summary>
    public (float Height, float Radius)[] Crown =>
        Form switch
        {
            Broadleaf when CrownDepth < Radius * 2.4f => [(CrownHeight, MathF.Min(Radius, CrownDepth * 0.6f) * 0.9f)],
            Broadleaf or Column =>
            [
                (CrownHeight - CrownDepth * 0.2f, Radius * 0.9f),
                (CrownHeight + CrownDepth * 0.2f, Radius * 0.8f),
            ],
            Conifer =>
            [
                (CrownHeight - CrownDepth * 0.27f, Radius * 0.75f),
                (CrownHeight + CrownDepth * 0.08f, Radius * 0.5f),
            ],
            Palm => [(Height - 0.8f, Radius * 0.5f)],
            _ => [],
        };

    /// <summary>
    /// Checks the stones first because All lacks them. The match is exact and case-sensitive, and a
    /// name found in neither throws.
    /// </summary>
    public static PlantSpecies Named(string name) =>
        name == Stones.Name
            ? Stones
            : Array.Find(All, species => species.Name == name)
                ?? throw new FormatException($"No plant is called {name}.");
}
