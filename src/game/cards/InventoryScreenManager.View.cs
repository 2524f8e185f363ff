namespace Veltrana.Game.Cards;

public sealed partial class InventoryScreenManager
{
    const int EmotesTab = 1;
    const float PageWidth = 1032;

    /// <summary>The menu canvas's reference width, against which the sections' cards are scaled.</summary>
    const float ReferenceWidth = 1080;
    const float CardAspect = Space.CardHeight / Space.CardWidth;

    readonly Widget cardTab = BagGrid();
    readonly Widget cardWindows = Ui.Column(Space.Medium);
    TabBar tabs = null!;

    public ScrollView screenScrollRect { get; private set; } = null!;

    /// <summary>The emotes' side of the bag.</summary>
    public Widget emoteTab { get; } = Ui.Column(Space.Small).Hidden();

    /// <summary>The emotes' sections under the bag.</summary>
    public Widget EmoteWindows { get; } = Ui.Column(Space.Medium).Hidden();

    /// <summary>The bag: four cards fill a row, each scaled to its share of the width.</summary>
    /// <remarks>
    /// Four cards share the row less the kit's three gutters between them, rather than a quarter of the row each
    /// edge to edge: a card picture with a clear border of its own could be laid edge to edge, but the kit's card
    /// frames are drawn out to their rects, and four of them touching would read as one strip. On the page the
    /// paper leaves the grid 984 wide, so a card is 229.5 wide against 246 edge to edge, at the same scale to its
    /// cell and with the same height to its width.
    /// </remarks>
    public static Widget BagGrid() => Ui.Grid(4, 22).SharingWidth(CardAspect, scalesChildren: true).Stretch();

    /// <summary>A section under the bag: its cards grow and shrink with the section's width.</summary>
    public static Widget CardGrid() =>
        Ui.Grid(4, 22).CellsShareOfWidth(Space.CardWidth / ReferenceWidth, CardAspect).Stretch();

    protected override Widget BuildView() =>
        Ui.Layer(
            screenScrollRect = Ui.Scroll(
                Ui.Stack(
                    Ui.Column(
                            Space.Medium,
                            Kit.TabbedPaper(
                                tabs = Kit.Tabs(
                                    OnBagWindowTabBtnClick,
                                    LocalizationKeys.Cards,
                                    LocalizationKeys.Emotes
                                ),
                                cardTab,
                                emoteTab
                            ),
                            cardWindows,
                            EmoteWindows
                        )
                        .Width(PageWidth)
                        .Pad(0, Space.Medium)
                )
            )
        );
}
