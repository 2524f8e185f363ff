namespace Veltrana.Game.Cards;

public sealed partial class InventoryScreenManager
{
    const int EmotesTab = 1;
    const float PageWidth = 1032;

    readonly Widget cardTab = CardGrid();
    readonly Widget cardWindows = Ui.Column(Space.Medium);
    TabBar tabs = null!;

    public ScrollView screenScrollRect { get; private set; } = null!;

    /// <summary>The emotes' side of the bag.</summary>
    public Widget emoteTab { get; } = Ui.Column(Space.Small).Hidden();

    /// <summary>The emotes' sections under the bag.</summary>
    public Widget emoteWindows { get; } = Ui.Column(Space.Medium).Hidden();

    public static Widget CardGrid() => Ui.Grid(4, 22);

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
                            emoteWindows
                        )
                        .Width(PageWidth)
                        .Pad(0, Space.Medium)
                )
            )
        );
}
