/*
 * Turns a catalog item and its custom data into display rows and card panels. Rows and PlainRows
 * differ only in the number writer they hand to RowsWith, and Panels passes the item's rarity test
 * to Describe. The custom data is read once, at construction, but the properties build their
 * results anew on each read.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Rewards;

/// <summary>What a bag promises, in the words that both of its contents views use.</summary>
public sealed class LootBoxContents(CatalogItem item)
{
    readonly LootboxCustomData data = Json.Read<LootboxCustomData>(item.CustomData);

    public sealed record Row(string Icon, string NameKey, string Range, Color Color)
    {
        public string Name => LocalizationManager.GetString(NameKey).Capitalize();
    }

    public sealed record Cards(CardRarity Rarity, int Amount)
    {
        public string RarityName => GameGlobals.GetItemRarityString(Rarity).Capitalize();
        public Sprite Icon => UIAssetsManager.I.GetSmallCardIcon(Rarity) ?? Sprites.Get("icons/cards");

        /// <summary>The bubble's one line for an entry, such as "5x Epic".</summary>
        public string Line => $"{Amount}x {RarityName}";
    }

    public sealed record Panel(string CaptionKey, Cards[] Entries)
    {
        public string Caption => LocalizationManager.GetString(CaptionKey).Capitalize();
    }

    public string Name => GameGlobals.GetGolfBagString(item.BagKind).ToTitleCase();

    /// <summary>The bubble's tour line; the full view writes it in capitals.</summary>
    public string Tour => $"{LocalizationManager.GetString(LocalizationKeys.Tour).Capitalize()} {item.BagTour}";

    public Row[] Rows => RowsWith(number => number.FormatNumber());

    /// <summary>The rows with their figures in plain digits, as an offer's contents list writes them.</summary>
    public Row[] PlainRows => RowsWith(number => $"{number}");

    public IEnumerable<Panel> Panels => Describe(data, rarity => PlayFabGameData.IsRarityGaranted(item, rarity));

    /// <summary>
    /// Takes the rarity test as a function, so it needs no catalog item.
    /// </summary>
    public static IEnumerable<Panel> Describe(LootboxCustomData bag, Func<CardRarity, bool> isGuaranteed)
    {
        // Zip pairs the two arrays by index and stops at the shorter one.
        var entries = bag.rarity.Zip(bag.garanted, (rarity, amount) => new Cards((CardRarity)rarity, amount)).ToArray();
        // When the first entry alone accounts for maxCards, it is the whole content: 10 rare cards
        // of 10 give one Contains panel, and 10 common ones give none.
        if (entries is [var only, ..] && only.Amount == bag.maxCards)
            return only.Rarity == CardRarity.common ? [] : [new(LocalizationKeys.Contains, [only])];
        // True sorts above false, so guaranteed cards come first. With epic guaranteed and common
        // not, the result is a ContainsAtLeast panel and then a MayContain panel.
        return entries
            .GroupBy(entry => isGuaranteed(entry.Rarity))
            .OrderByDescending(group => group.Key)
            .Select(group => new Panel(
                group.Key ? LocalizationKeys.ContainsAtLeast : LocalizationKeys.MayContain,
                [.. group]
            ));
    }

    Row[] RowsWith(Func<int, string> write) =>
        [
            new("coin", LocalizationKeys.Coins, Range(data.pc, write), Palette.CoinText),
            new("gem", LocalizationKeys.Gems, Range(data.gm, write), Palette.GemText),
            new("cards", LocalizationKeys.Cards, write(data.maxCards), Color.White),
        ];

    /// <summary>
    /// Equal ends collapse into one figure: 100 and 100 give "100", while 100 and 200 give "100 -
    /// 200".
    /// </summary>
    static string Range(int[] ends, Func<int, string> write) => string.Join(" - ", ends.Distinct().Select(write));
}
