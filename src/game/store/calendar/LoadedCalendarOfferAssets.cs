/*
 * Pairs a calendar's configured colours and texts with its loaded sprites, and builds the logo and
 * panels from them. Colours are parsed from their hex text on each read, and a sprite may be null.
 */
namespace Veltrana.Game.Store;

/// <summary>A calendar's look with its drawings loaded: all that its screens are dressed from.</summary>
public sealed partial record LoadedCalendarOfferAssets(
    CalendarOfferAssets Entry,
    Sprite? sprWindowBg,
    Sprite? sprHeader,
    Sprite? sprCalendarIcon,
    Sprite? sprEmptyCalendarIcon,
    Sprite?[] sprPackBgs
)
{
    public Color PanelColor => Color.Hex(Entry.colorPanelBg);
    public Color HighlightedTextColor => Color.Hex(Entry.colorHighlightedText);

    /// <summary>
    /// Pack ids wrap round the array, so with 5 entries id 7 takes entry 2. The array must not be
    /// empty, or the remainder divides by zero.
    /// </summary>
    public CalendarOfferPackAssets Pack(int packId) => Entry.packAssets[packId % Entry.packAssets.Length];

    public Sprite? GetPackBackgroundSprite(int packId) => sprPackBgs[packId % sprPackBgs.Length];

    public Label Logo(float size) =>
        Kit.Headline(
            Entry.strCalendarLogo,
            size,
            TextStyles.Headline with
            {
                Gradient = (Color.White, HighlightedTextColor),
            }
        );

    public Image Panel(params IEnumerable<Widget?> children) =>
        Ui.Rounded(PanelColor.WithAlpha(0.85f), 24).With(children).Pad(Space.Medium).Stretch();
}
