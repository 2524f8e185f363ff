/*
 * Turns enum values and scores into words of the current language. Most methods use the value as
 * an index into a table of keys, where Find looks up the text or gives null outside the table. The
 * caller then falls back on an empty text, in many cases through Missing, which also logs the
 * value. Tables and enums are tied by position alone, so reordering either one silently changes
 * the words. The methods are static extension members, called on GameGlobals itself.
 */
using static Veltrana.Contracts.GameGlobals;
using static Veltrana.Game.Core.LocalizationKeys;
using Keys = Veltrana.Game.Core.LocalizationKeys;

namespace Veltrana.Game.Core;

/// <summary>Adds to <see cref="GameGlobals"/> the words that screens show for its values. An unknown value gives no text.</summary>
public static class GameGlobalsTexts
{
    /// <summary>Scores that are not strokes against par.</summary>
    public const int HoleInOneScore = -69,
        NoScore = -99,
        GaveUpScore = -999,
        PointsScoreBase = 10000;

    // These tables follow the order of their enums.
    static readonly string[] ScoreKeys = [Condor, Albatross, Eagle, Birdie, Par, Bogey, DoubleBogey, TripleBogey];
    static readonly string[] PlatformNames = ["Facebook", "Google", "Apple"];
    /// <summary>
    /// Given out as they stand, not looked up as keys.
    /// </summary>
    static readonly string[] DropTableNames = ["commons", "rares", "epics", "legendaries"];
    /// <summary>
    /// Starts at the property numbered 1, so GetClubPropertyName subtracts one.
    /// </summary>
    static readonly string[] PropertyKeys =
    [
        BonusDistance,
        BonusAccuracy,
        BonusTopSpin,
        BonusBackSpin,
        BonusSideSpin,
        BonusAimSpeed,
        BonusOverpower,
    ];
    /// <summary>
    /// Shares its index with BonusDescriptionKeys, so a new bonus needs an entry at the same place
    /// in both.
    /// </summary>
    static readonly string[] BonusKeys =
    [
        BonusSideSpin,
        BonusBackSpin,
        BonusTopSpin,
        BonusPower,
        BonusWind,
        BonusDistance,
        BonusAccuracy,
    ];
    static readonly string[] BonusDescriptionKeys =
    [
        BonusDescriptionSideSpin,
        BonusDescriptionBackSpin,
        BonusDescriptionTopSpin,
        BonusDescriptionPower,
        BonusDescriptionWindStrong,
        BonusDescriptionDistance,
        BonusDescriptionAccuracy,
    ];
    /// <summary>
    /// Serves both as words of their own and as the first half of the joined keys in
    /// GetItemClassWithRarityString.
    /// </summary>
    static readonly string[] RarityKeys = [Common, Rare, Epic, Legendary];
    /// <summary>
    /// Must match CardPluralKeys entry for entry, since GetItemClassString uses one index for
    /// either.
    /// </summary>
    static readonly string[] CardKeys = [Driver, Wood, IronSet, Wedge, SandWedge, Keys.Putter, Keys.Ball, Keys.Tee];
    static readonly string[] CardPluralKeys = [Drivers, Woods, IronSets, Wedges, SandWedges, Keys.Putters, Balls, Tees];
    /// <summary>
    /// Counted from LootBox.standard, as is BagRarityKeys, because FindBag subtracts it.
    /// </summary>
    static readonly string[] BagKeys =
    [
        StandardBag,
        AdvancedBag,
        ProfessionalBag,
        DailyPinsBag,
        DailyRareBag,
        DailyEpicBag,
        EpicBag,
        LegendaryBag,
    ];
    static readonly string[] BagRarityKeys =
    [
        Standard,
        Advanced,
        Professional,
        DailyPins,
        DailyRare,
        DailyEpic,
        Epic,
        Legendary,
    ];

    extension(GameGlobals)
    {
        // The special scores must be caught before the last arm, which raises anything below -4 to
        // -4 and would show them as a condor. There -1 becomes index 3, a birdie, and 3 becomes
        // index 7, a triple bogey. From 4 up the number itself is shown, and 10120 shows as 120
        // points.
        public static string GetVerboseScore(int score) =>
            score switch
            {
                >= PointsScoreBase => $"{Lookup(Score).ToUpperInvariant()} {score - PointsScoreBase}",
                HoleInOneScore => Lookup(HoleInOneTextTwoRows).Capitalize() + "!",
                NoScore => "",
                GaveUpScore => Lookup(GaveUp).ToUpperInvariant() + "!",
                >= 4 => $"{score} {Lookup(OverPar).ToLowerInvariant()}",
                _ => Lookup(ScoreKeys[Math.Max(score, -4) + 4]).Capitalize(),
            };

        // Accepts any enum numbered in the order of the table. An unknown value gives an empty
        // text without a log entry.
        public static string GetPlatformName(Enum platform) =>
            PlatformNames.ElementAtOrDefault(Convert.ToInt32(platform)) ?? "";

        // A property numbered 0 gives index -1, which Find treats like any other index outside the
        // table.
        public static string GetClubPropertyName(GameGlobals.ClubCardProperty property) =>
            Find(PropertyKeys, (int)property - 1)?.Capitalize() ?? Missing(Log.Error, "Property name not found");

        // The table holds the wording for strong wind, so a negative wind value is answered first.
        // The value plays no part for other bonuses, and a wind of 0 counts as strong.
        public static string GetConsumbaleBonusDescription(ConsumableBonusTag bonus, float value) =>
            bonus == ConsumableBonusTag.wind && value < 0
                ? Lookup(BonusDescriptionWindWeak)
                : Find(BonusDescriptionKeys, (int)bonus) ?? Missing(Log.Error, "Bonus description not found");

        public static string GetConsumableBonusName(ConsumableBonusTag bonus) =>
            Find(BonusKeys, (int)bonus) ?? Missing(Log.Error, "Bonus name not found");

        public static string GetVirtualCurrencyString(VirtualCurrency currency) =>
            currency switch
            {
                VirtualCurrency.PC => Lookup(Coins),
                VirtualCurrency.GM => Lookup(Gems),
                _ => Missing(Log.Message, $"Currency {currency} string not found"),
            };

        public static string GetConsumalbePackString(ItemClass itemClass) =>
            itemClass switch
            {
                ItemClass.ITEM_BALL => Lookup(BallPack),
                ItemClass.ITEM_TEE => Lookup(TeePack),
                _ => "",
            };

        // Emotes, texts and bags are answered by name; the rest use the class's number as an
        // index, so the card classes must be numbered from 0 in the order of CardKeys.
        public static string GetItemClassString(ItemClass itemClass, bool plural = false) =>
            itemClass switch
            {
                ItemClass.EMOTE => Lookup(plural ? Emotes : Emote),
                ItemClass.TEXT => Lookup(plural ? Texts : Text),
                ItemClass.LOOTBOX or ItemClass.LOOT_BOX_ITEM => Lookup(plural ? GolfBags : GolfBag),
                _ => Find(plural ? CardPluralKeys : CardKeys, (int)itemClass)
                    ?? Missing(Log.Message, $"Item class {itemClass} string not found"),
            };

        // Rare is index 0 here, so a rarity below it gives a negative index and an empty text.
        public static string GetCardRariryString(CardRarity rarity) =>
            Find([RareCard, EpicCard, LegendaryCard], rarity - CardRarity.rare) ?? "";

        public static string GetItemClassWithRarityString(ItemClass itemClass, CardRarity rarity)
        {
            if (CardKeys.ElementAtOrDefault((int)itemClass) is not { } card)
                return Missing(Log.Error, $"GetItemClassWithRarityString: String not found - {rarity}/{itemClass}");
            // Rarity and card are joined into a single key, so the whole phrase is translated at
            // once and each language keeps its own word order. An unknown rarity gives an empty
            // text without a log entry.
            return RarityKeys.ElementAtOrDefault((int)rarity) is { } prefix ? Lookup($"{prefix}_{card}") : "";
        }

        public static string GetGolfBagString(LootBox bag) => FindBag(BagKeys, bag);

        public static string GetGolfBagRarityString(LootBox bag) => FindBag(BagRarityKeys, bag);

        /// <summary>A piece of clothing named with the sex that it is for, in the word order of the language.</summary>
        public static string GetClothingForSexString(Sex sex, string category) =>
            LocalizationManager.Format(sex == Sex.male ? ClothingMale : ClothingFemale, category);

        public static string GetSexString(Sex sex) => Lookup(sex == Sex.male ? Male : Female);

        public static string GetEmoteSexString(Sex sex) => Lookup(sex == Sex.male ? MaleEmote : FemaleEmote);

        public static string GetItemRarityString(CardRarity rarity) =>
            Find(RarityKeys, (int)rarity)?.Capitalize() ?? Missing(Log.Error, "Rarity string not found");

        public static string GetCardDescreption(Brand brand, ItemClass itemClass)
        {
            // Relies on the clubs lying side by side in ItemClass, from the driver to the putter.
            if (itemClass is < ItemClass.ITEM_DRIVER or > ItemClass.ITEM_PUTTER)
                return Missing(Log.Error, $"GetCardDescreption: card description not found - {brand}/{itemClass}");
            // An undefined brand would put its bare number into the key below.
            if (brand == Brand.NULL || !Enum.IsDefined(brand))
                return "";
            // The key contains the name of the Brand member, so renaming a member breaks its
            // lookup. Putters have a text of their own, while a brand's other clubs share one.
            return Lookup(
                itemClass == ItemClass.ITEM_PUTTER ? $"card_description_{brand}_putter" : $"card_description_{brand}"
            );
        }

        // Gives null for an unknown rarity, so the caller has to check.
        public static string? GetDroptableRarityString(CardRarity rarity) =>
            DropTableNames.ElementAtOrDefault((int)rarity);

        // The type matters only for caps and women's pants: for the latter 0 is capri, 1 shorts
        // and any other number a skirt. An unknown class gives a fixed word that is not
        // translated.
        public static string GetCustomItemCategoryName(ItemClass itemClass, Sex sex, int type) =>
            itemClass switch
            {
                ItemClass.C_CAP => Lookup(type == 0 ? Cap : Hat),
                ItemClass.C_SHIRT => Lookup(Shirt),
                ItemClass.C_GLOVES => Lookup(Gloves),
                ItemClass.C_PANTS when sex == Sex.female => Lookup(
                    type switch
                    {
                        0 => Capri,
                        1 => Shorts,
                        _ => Skirt,
                    }
                ),
                ItemClass.C_PANTS => Lookup(Pants),
                ItemClass.C_SHOES => Lookup(Shoes),
                ItemClass.C_MASK => Lookup(Mask),
                ItemClass.C_SUNGLASSES => Lookup(Sunglasses),
                ItemClass.C_EARMUFF => Lookup(Earmuffs),
                _ => "Item",
            };
    }

    static string Lookup(string key) => LocalizationManager.GetString(key);

    /// <summary>
    /// Null means that the index lies outside the table, below zero included, which lets callers
    /// choose their own fallback.
    /// </summary>
    static string? Find(string[] keys, int index) => keys.ElementAtOrDefault(index) is { } key ? Lookup(key) : null;

    static string FindBag(string[] keys, LootBox bag) =>
        Find(keys, bag - LootBox.standard) ?? Missing(Log.Message, $"Loot box rarity {bag} string not found");

    // An unknown value is written to the log and shows as an empty text rather than none: every caller builds on the
    // word (changes its case, joins it to a count), and a blank on the screen is better than a screen that fails.
    static string Missing(Action<object?> log, string message)
    {
        // The caller passes the log method, and with it the severity: Log.Error or Log.Message.
        log(message);
        return "";
    }
}
