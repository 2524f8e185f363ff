/*
 * Looks up sprite references and colours by tour or tier, and bends an index outside the table to
 * an entry that exists. TourSpecialOffersAssetsManager turns the references into sprites.
 */
using static Veltrana.Contracts.GameGlobals;
using static Veltrana.Game.Store.TourSpecialOffersAssetsManager;

namespace Veltrana.Game.Store;

/// <summary>The tour offers' table. Windows and colours are listed from tour 2 on, coins and gems by tier.</summary>
public sealed class TourSpecialOfferAssetsScriptableObject
{
    /// <summary>
    /// Tour 2 reads index 0, so tours are shifted by this much before a lookup, while tiers are
    /// used as they are.
    /// </summary>
    const int FirstTour = 2;

    public string[] storeWindowBgSprites = [],
        menuWindowBgSprites = [],
        windowArrowSprites = [],
        coinSprites = [],
        gemSprites = [],
        dotColors = [];
    public TourSpecialOfferGlowColors[] glowColors = [];

    public string GetWindowSpriteRef(WindowSprite ws, int tour) =>
        Nearest(
            ws switch
            {
                WindowSprite.StoreWindowBackground => storeWindowBgSprites,
                WindowSprite.MenuWindowBackground => menuWindowBgSprites,
                _ => windowArrowSprites,
            },
            tour - FirstTour
        );

    /// <summary>The coin or gem picture of a tier; none for another currency.</summary>
    public string? GetCurrencySpriteReference(int tier, VirtualCurrency vc) =>
        vc switch
        {
            VirtualCurrency.PC => Nearest(coinSprites, tier),
            VirtualCurrency.GM => Nearest(gemSprites, tier),
            _ => null,
        };

    public Color GetDotColor(int tour) => Color.Hex(Nearest(dotColors, tour - FirstTour));

    /// <summary>
    /// Unlike Nearest, a tour before or past the list takes the first entry, not the closest one.
    /// The list must not be empty.
    /// </summary>
    public TourSpecialOfferGlowColors GetGlowColors(int tour) =>
        glowColors.ElementAtOrDefault(tour - FirstTour) ?? glowColors[0];

    /// <summary>
    /// With five entries, index -1 reads the first and 7 the last. An empty table throws, as Clamp
    /// gets a maximum below its minimum.
    /// </summary>
    static string Nearest(string[] entries, int index) => entries[Math.Clamp(index, 0, entries.Length - 1)];
}
