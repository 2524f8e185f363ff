using System.Collections;

namespace Veltrana.Game.Social;

/// <summary>The profile pictures of bots. Each is photographed when it is first asked for, and is always the same golfer.</summary>
public sealed class BotPortraits : IReadOnlyList<Sprite>
{
    const int Tours = 16;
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

    readonly Sprite?[] taken = new Sprite?[60];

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

    public Sprite this[int index] =>
        taken[index] ??= new Sprite(PhotoStudio.Portrait(Look(index), Skies[index % Skies.Length]));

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
