/*
 * Lays out the sheet under the golfers: a tab row on top, a paper with three views in one place,
 * and a back button. The slot view starts visible and both lists hidden; ShowView later swaps
 * them. The height constants fit together, so that the paper is exactly as high as the list band.
 */
namespace Veltrana.Game.Customisation;

public sealed partial class CustomScreenWindow
{
    public const float CardSpace = 16,
        CardsHeight = 2 * Space.CardHeight + CardSpace,
        WindowHeight = PaperTop + CardsHeight + 2 * Space.Medium + Space.Small;

    const float PaperTop = TabButton.TabHeight - Skin.TabOverlap;

    /// <summary>
    /// WindowHeight less PaperTop and the Space.Small below the paper leaves this same height, so
    /// change them together.
    /// </summary>
    const float ListBand = CardsHeight + 2 * Space.Medium;

    /// <summary>
    /// Two item rows leave CardSpace + 2 * Space.Medium for three gaps, and one bundle row leaves 2
    /// * Space.Medium for two; cards are enlarged when that gives more than 15 a gap.
    /// </summary>
    static readonly CardListMeasures itemCards = CardListMeasures.For(
            ListBand,
            new(Space.CardWidth, Space.CardHeight),
            rows: 2
        ),
        bundleCards = CardListMeasures.For(ListBand, new(320, CardsHeight), rows: 1);

    public CustomScreenWindowOutfitCard outfitsCard = null!;

    CustomItemsSetUI itemsSet = null!;
    /// <summary>
    /// Left empty by BuildView; Init adds one tab for each slot.
    /// </summary>
    Row tabRow = null!;
    Widget mainWindowCardsHolder = null!;
    ScrollView itemsCardScrollRect = null!,
        outfitCardsScrollRect = null!;
    UIButton backBtn = null!;

    protected override Widget BuildView() =>
        Ui.Stack(
                Ui.Image(Skin.Page).Fill(top: PaperTop + Space.Huge, bottom: -Space.Navigation),
                Ui.Image(
                        Skin.Paper,
                        mainWindowCardsHolder = Ui.Row(
                                CardSpace,
                                itemsSet = new CustomItemsSetUI(),
                                outfitsCard = new CustomScreenWindowOutfitCard()
                            )
                            .At(Anchor.Center),
                        itemsCardScrollRect = CardList(),
                        outfitCardsScrollRect = CardList()
                    )
                    .Fill(Space.Tiny, PaperTop, Space.Tiny, Space.Small),
                tabRow = Ui.Row(4).At(Anchor.Top).FillX(Space.Huge),
                backBtn = Kit.Button(ButtonTone.Secondary, LocalizationKeys.Back, BackToMainWindow)
                    .At(Anchor.Bottom, 0, Space.Medium - Space.Navigation)
                    .Named("Back")
                    .Hidden()
            )
            .At(Anchor.Bottom)
            .FillX()
            .Height(WindowHeight);

    static ScrollView CardList() => Ui.ScrollHorizontal(Ui.Stack().Height(ListBand)).Fill(Brush.Outline, 0).Hidden();
}
