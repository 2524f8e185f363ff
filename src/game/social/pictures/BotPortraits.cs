using System.Collections;

namespace Veltrana.Game.Social;

/// <summary>
/// The profile pictures of bots. Each is photographed when it is asked for, and is always the same golfer. Only the
/// last few asked for are kept: the matchmaking reel rolls through all of them over a few searches, while a screen
/// shows three or four at once, and kept for good they would hold some 60 pictures of 400 KB each, twice over with the
/// graphics card's copies. One asked for again is the same picture while anything still shows it, and is photographed
/// again once nothing does.
/// </summary>
public sealed class BotPortraits : IReadOnlyList<Sprite>
{
    const int Tours = 16;

    /// <summary>The reel's three, the opponent's, and the few that have just rolled by.</summary>
    public const int Kept = 8;
    const int Man = 1,
        Woman = 2;

    static readonly Color[] Skies =
    [
        Color.Hex(0x48A8F0),
        Color.Hex(0xFF9A3C),
        Color.Hex(0x72C91F),
        Color.Hex(0x9A6CF5),
        Color.Hex(0x22B8B0),
        Color.Hex(0xFFBC1F),
        Color.Hex(0xFF6FA8),
    ];

    readonly WeakReference<Sprite>?[] taken = new WeakReference<Sprite>?[60];

    /// <summary>The last ones asked for, the latest last.</summary>
    readonly List<Sprite> recent = new(Kept + 1);

    BotPortraits() { }

    public static BotPortraits Pictures { get; } = new();

    /// <summary>Every tour draws on all of the pictures.</summary>
    public static ProfilePicsDataObj Genders { get; } =
        new()
        {
            tourGenderData =
            [
                .. Enumerable.Repeat(
                    new OneTourPicData
                    {
                        pics = [.. Enumerable.Range(0, Pictures.Count).Select(index => IsWoman(index) ? Woman : Man)],
                    },
                    Tours
                ),
            ],
        };

    public int Count => taken.Length;

    public Sprite this[int index]
    {
        get
        {
            if (taken[index]?.TryGetTarget(out var picture) is not true)
                taken[index] = new(
                    picture = new Sprite(PhotoStudio.Portrait(Look(index), Skies[index % Skies.Length]))
                );
            recent.Remove(picture);
            recent.Add(picture);
            if (recent.Count > Kept)
                recent.RemoveAt(0);
            return picture;
        }
    }

    public IEnumerator<Sprite> GetEnumerator() =>
        Enumerable.Range(0, Count).Select(index => this[index]).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    static bool IsWoman(int index) => index % 2 == 1;

    static ClothingDesign[] Look(int index)
    {
        var dice = new Random(index * 7919);
        ClothingDesign Any(Garment garment) =>
            dice.GetItems(Wardrobe.BuiltIn.Of(IsWoman(index), garment).ToArray(), 1)[0];
        List<ClothingDesign> look =
        [
            Any(Garment.Skin),
            Any(Garment.Shirt),
            Any(dice.Next(5) < 2 ? Garment.Cap : Garment.Hair),
        ];
        if (dice.Next(4) == 0)
            look.Add(Any(Garment.Sunglasses));
        return [.. look];
    }
}
