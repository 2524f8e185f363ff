/*
 * Gathers the shared sprites as it is constructed: some are loaded by name, some found by a name
 * prefix, and others painted by Skin. The array orders form a contract with UIAssetsManager, which
 * turns enum values into positions. Init then copies the id lists into dictionaries, and until it
 * has run the lookups by id return null.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Menu;

/// <summary>The shared sprites, in the fixed orders and under the ids that <see cref="UIAssetsManager"/> relies on.</summary>
public sealed class UIAssetsScriptableObject
{
    /// <summary>
    /// Follows the numbers of the enum, because UIAssetsManager uses a rarity's number as a
    /// position in the arrays built from this one.
    /// </summary>
    static readonly CardRarity[] Rarities = [CardRarity.common, CardRarity.rare, CardRarity.epic, CardRarity.legendary];
    /// <summary>
    /// Leaves out the lowest enum value. The next one has to be standard, since bag positions are
    /// counted from it.
    /// </summary>
    static readonly LootBox[] Bags = Enum.GetValues<LootBox>()[1..];
    /// <summary>
    /// In the order of UIAssetsManager.ButtonSprite, whose numbers index the button arrays.
    /// </summary>
    static readonly ButtonTone[] Tones =
    [
        ButtonTone.Disabled,
        ButtonTone.Confirm,
        ButtonTone.Secondary,
        ButtonTone.Danger,
        ButtonTone.Gold,
    ];

    /// <summary>
    /// The logo arrays are built from this list and searched through it, so its order is free to
    /// change. A brand missing here has no logo.
    /// </summary>
    public static readonly Brand[] Brands =
    [
        Brand.classic,
        Brand.shuttle,
        Brand.phoenix,
        Brand.triumph,
        Brand.majestic,
        Brand.chocolate,
        Brand.flamingo,
        Brand.zorro,
    ];

    /// <summary>
    /// Starts at rare, which matches the offset in GetSmallCardIcon.
    /// </summary>
    public readonly Sprite[] smallCardIcons = Each("cards/{0}", Rarities[1..]);
    public readonly Sprite[] bagIcons = Each("bags/{0}-shadow", Bags);
    public readonly Sprite[] shadowlessBagIcons = Each("bags/{0}-plain", Bags);
    public readonly List<SpriteWithId> clubIcons = Under("clubs/");
    public readonly Sprite goldenBall = Sprites.Get("balls/golden");
    /// <summary>
    /// The longer prefix keeps balls/golden out of the numbered balls; that one is loaded
    /// separately above.
    /// </summary>
    public readonly List<SpriteWithId> ballIcons = Under("balls/ball_");
    public readonly List<SpriteWithId> ballPackIcons = Under("packs/ball_");
    public readonly List<SpriteWithId> teeIcons = Under("tees/");
    public readonly List<SpriteWithId> teePackIcons = Under("packs/tee_");
    /// <summary>
    /// One name for each entry of Bonuses in UIAssetsManager, in the same order.
    /// </summary>
    public readonly Sprite[] consumableBonusSprites = Each(
        "icons/{0}",
        ["lightning", "back-spin", "top-spin", "side-spin", "distance", "accuracy", "wind"]
    );
    public readonly Sprite[] brandBlackLogoSprites = Each("brands/{0}-black", Brands);
    public readonly Sprite[] brandWhiteLogoSprites = Each("brands/{0}-white", Brands);
    public readonly Sprite[] brandWhiteSimpleLogoSprites = Each("brands/{0}", Brands);
    public readonly Sprite[] bigCardBgSprites = [.. Rarities.Select(rarity => Skin.Card(rarity))];
    /// <summary>
    /// The small set adds special after the four rarities, at position 4.
    /// </summary>
    public readonly Sprite[] smallCardBgSprites =
    [
        .. Rarities.Append(CardRarity.special).Select(rarity => Skin.Card(rarity)),
    ];
    public readonly Sprite[] storeCardBgSprites = [.. Rarities.Select(Skin.Tile)];
    /// <summary>
    /// The currency tile has to stay last, because CurrencyOr takes the final entry for currency.
    /// </summary>
    public readonly Sprite[] storeConfirmWindowCardBgSprites = [.. Rarities.Select(Skin.Tile), CurrencyTile];
    public readonly Sprite[] roundedCardBgSprites = [.. Rarities[1..].Select(Skin.Tile), CurrencyTile];
    public readonly Sprite storeCurrencyCardBgSprite = CurrencyTile;
    public readonly Sprite storeSmallCurrencyCardBgSprite = Skin.Tile(Palette.Aqua, CardRarity.rare);
    public readonly Sprite[] bigArrowSprites = Arrows;
    public readonly Sprite[] smallArrowSprites = Arrows;
    /// <summary>
    /// Six piles numbered 0 to 5, one more than the five limits that choose between them.
    /// </summary>
    public readonly Sprite[] coinSprites = Each("piles/coins-{0}", Enumerable.Range(0, 6));
    public readonly Sprite[] gemSprites = Each("piles/gems-{0}", Enumerable.Range(0, 6));
    public readonly Sprite[] currencyIcons = Each("icons/{0}", ["coin", "gem"]);
    public readonly Sprite[] smallCurrencyPacks = Each("piles/{0}-1", ["coins", "gems"]);
    /// <summary>
    /// Position 0 is the ordinary bar and 1 the upgradable one. The maxed bars follow from position
    /// 2, one for each rarity, as FirstMaxed expects.
    /// </summary>
    public readonly Sprite[] progressbarSprites =
    [
        Skin.Bar(Palette.Aqua),
        Skin.Bar(Palette.Gain),
        .. Rarities.Select(Palette.Of).Select(Skin.Bar),
    ];
    public readonly Sprite[] rewardStatesIcons = Each("icons/{0}", ["tick", "lock"]);
    public readonly Sprite[] bigButtonSprites = Buttons;
    public readonly Sprite[] smallButtonSprites = Buttons;
    public readonly List<SpriteWithId> tournamentMedals = Under("medals/");
    /// <summary>
    /// The second argument is a count, so this loads 1 to 4, and tier 1 is at position 0.
    /// </summary>
    public readonly Sprite[] emptyMedals = Each("empty-medals/{0}", Enumerable.Range(1, 4));

    readonly Dictionary<string, Sprite> _indexedClubIcons = [],
        _indexedBallIcons = [],
        _indexedBallStoreIcons = [],
        _indexedTeeIcons = [],
        _indexedTeeStoreIcons = [],
        _indexedTournamentMedals = [];

    static Sprite CurrencyTile => Skin.Tile(Palette.Aqua);
    static Sprite[] Buttons => [.. Tones.Select(tone => Skin.Button(tone))];
    /// <summary>
    /// Laid out like the progress bars: ordinary, ready, then the maxed arrows by rarity from
    /// position 2.
    /// </summary>
    static Sprite[] Arrows => [.. Each("cards/{0}", ["arrow", "arrow-ready"]), .. Each("cards/maxed-{0}", Rarities)];

    /// <summary>
    /// Fills the dictionaries behind the lookups by id. Running it again only writes the same
    /// entries.
    /// </summary>
    public void Init()
    {
        Index(clubIcons, _indexedClubIcons);
        Index(ballIcons, _indexedBallIcons);
        Index(ballPackIcons, _indexedBallStoreIcons);
        Index(teeIcons, _indexedTeeIcons);
        Index(teePackIcons, _indexedTeeStoreIcons);
        Index(tournamentMedals, _indexedTournamentMedals);
    }

    public Sprite? GetClubIconSprite(string itemId) => _indexedClubIcons.GetValueOrDefault(itemId);

    public Sprite? GetBallIconSprite(string itemId) => _indexedBallIcons.GetValueOrDefault(itemId);

    public Sprite? GetBallPackIconSprite(string id) => _indexedBallStoreIcons.GetValueOrDefault(id);

    public Sprite? GetTeeIconSprite(string itemId) => _indexedTeeIcons.GetValueOrDefault(itemId);

    public Sprite? GetTeePackIconSprite(string itemId) => _indexedTeeStoreIcons.GetValueOrDefault(itemId);

    /// <summary>
    /// Medal sprites are filed under their number as text, so 2003 is looked up as the string 2003.
    /// </summary>
    public Sprite? GetMedalSprite(int medalId) => _indexedTournamentMedals.GetValueOrDefault($"{medalId}");

    /// <summary>
    /// Writes through the indexer, so of two entries with the same id the later one wins and no
    /// exception is thrown.
    /// </summary>
    static void Index(List<SpriteWithId> pairs, Dictionary<string, Sprite> index) =>
        pairs.ForEach(pair => index[pair.id] = pair.sprite);

    /// <summary>
    /// Puts each name into the path, so LootBox.standard with bags/{0}-shadow loads
    /// bags/standard-shadow. Renaming an enum member therefore changes which sprite is requested.
    /// </summary>
    static Sprite[] Each<T>(string format, IEnumerable<T> names) =>
        [.. names.Select(name => Sprites.Get(string.Format(format, name)))];

    /// <summary>
    /// The id is the last part of the name: packs/ball_x_small_pack is filed as ball_x_small_pack.
    /// The list keeps the order of the shipped names, which also sets the positions in Textures.
    /// </summary>
    static List<SpriteWithId> Under(string prefix) =>
        [
            .. SpriteVariants
                .Shipped.Names.Where(name => name.StartsWith(prefix))
                .Select(name => new SpriteWithId(Path.GetFileName(name), Sprites.Get(name))),
        ];
}
