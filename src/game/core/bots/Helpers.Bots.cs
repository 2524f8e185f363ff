/*
 * Builds the looks, names and starting equipment of bots. The avatar methods each choose a sex and
 * a list of item ids and hand them to Avatar, which writes them as JSON; the random one draws its
 * ids from the shared dataForAvatar and falls back on the default look while that is not filled.
 * Names come from a fixed table or from random letters.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Core;

public static partial class Helpers
{
    const string GuestLetters = "ABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789";

    static readonly string[] TutorialBotNames =
    [
        "Natalie",
        "Emily",
        "Jessica",
        "Kayla ",
        "Alex",
        "Jenny",
        "Mark",
        "James",
        "Jordan",
        "Thomas",
        "Henry",
        "Brandon",
    ];

    /// <summary>
    /// Null until it is assigned; GetRandomAvatarString then returns the default avatar.
    /// </summary>
    public static CustomizeDataForAvatar? dataForAvatar;

    /// <summary>The tutorial's golfer, and the base of every bot.</summary>
    public static PlayerGameInfo GetDefaultPlayerGameInfo() =>
        new()
        {
            customItems = new()
            {
                sex = Sex.male,
                items =
                [
                    new(NOT_EQUIPPED, ItemClass.C_CAP),
                    new("shirt_m00", ItemClass.C_SHIRT),
                    new("glove_m00", ItemClass.C_GLOVES),
                    new("pants_m00", ItemClass.C_PANTS),
                    new("shoe_m00", ItemClass.C_SHOES),
                    new("hairstyle_m01", ItemClass.C_HAIRSTYLE),
                    new("skintone_m03", ItemClass.C_SKINTONE),
                    new(NOT_EQUIPPED, ItemClass.C_MASK),
                    new(NOT_EQUIPPED, ItemClass.C_SUNGLASSES),
                    new(NOT_EQUIPPED, ItemClass.C_EARMUFF),
                ],
            },
            equippedCards =
            [
                FirstClub("d1_common_t0", ItemClass.ITEM_DRIVER),
                FirstClub("is1_common_t0", ItemClass.ITEM_IRONSET),
                FirstClub("p1_common_t0", ItemClass.ITEM_PUTTER),
                FirstClub("swg1_common_t0", ItemClass.ITEM_SANDWEDGE),
                FirstClub("w1_common_t0", ItemClass.ITEM_WOOD),
                FirstClub("wg1_common_t0", ItemClass.ITEM_WEDGE),
                new() { equippedCard = new(BASIC_BALL_ID, ItemClass.ITEM_BALL) },
                new() { equippedCard = new(BASIC_TEE_ID, ItemClass.ITEM_TEE) },
            ],
            vipPass = new() { seasonId = -1 },
        };

    public static string GetDefaultAvatarString() => Avatar(Sex.male, ["shirt_m00", "hairstyle_m01", "skintone_m03"]);

    /// <summary>
    /// Only 1 and 2 have looks of their own; any other id, 0 and negatives included, gets the last
    /// one.
    /// </summary>
    public static string GetTour0AvatarString(int id) =>
        id switch
        {
            1 => Avatar(Sex.male, ["shirt_m00", "hairstyle_m00", "skintone_m04"]),
            2 => Avatar(Sex.female, ["shirt_f00", "hairstyle_f02", "skintone_f00"]),
            _ => Avatar(Sex.female, ["shirt_f00", "hairstyle_f01", "skintone_f03"]),
        };

    public static string GetRandomAvatarString()
    {
        // The pattern covers both a null object and one whose lists are still empty.
        if (dataForAvatar is not { maleSkins.Count: > 0 } clothes)
            return GetDefaultAvatarString();

        // The cast keeps the low 32 bits of the clock's ticks. The seed is set on the shared Rng,
        // so draws made elsewhere after this call follow from it too.
        Rng.Seed((int)Time.LocalNow.Ticks);
        // About a third of the bots are men, and every later draw must keep to the lists of the
        // sex chosen here.
        var male = Rng.Value > 0.66f;
        List<string> items = [male ? clothes.GetMSkin() : clothes.GetFSkin()];
        // A cap takes the place of a hairstyle, four times in ten; the list never holds both.
        if (Rng.Value > 0.6f)
            items.Add(male ? clothes.GetMCap() : clothes.GetFCap());
        else
            items.Add(male ? clothes.GetMHair() : clothes.GetFHair());
        items.Add(male ? clothes.GetMShirt() : clothes.GetFShirt());
        // Sunglasses are the one optional item, so the list has three or four ids.
        if (Rng.Value > 0.7f)
            items.Add(male ? clothes.GetMSungl() : clothes.GetFSungl());
        return Avatar(male ? Sex.male : Sex.female, items);
    }

    /// <summary>
    /// Draws from a Random of its own, so it neither follows nor disturbs the seed set on Rng. The
    /// result looks like "GuestK3Z9A".
    /// </summary>
    public static string GetRandomBotName() => "Guest" + new Random().GetString(GuestLetters, 5);

    /// <summary>
    /// An id outside 0 to 11 gives the first name instead of throwing, so 12 reads the same as 0.
    /// </summary>
    public static string GetSpecificBotName(int id) => TutorialBotNames.ElementAtOrDefault(id) ?? TutorialBotNames[0];

    static string Avatar(Sex sex, List<string> items) => Json.Write(new InGameAvatar { items = items, sex = sex });

    /// <summary>
    /// The count and the level are stored as text, since customData holds strings.
    /// </summary>
    static EquippedCardClient FirstClub(string id, ItemClass itemClass) =>
        new()
        {
            equippedCard = new(id, itemClass),
            customData = new() { ["COUNT"] = "1", ["LEVEL"] = "1" },
        };
}
