namespace Veltrana.Game.Customisation;

public sealed partial class CustomScreenManager
{
    const float PanelWidth = 400,
        PanelHeight = 620;

    public CustomScreenWindow window = null!;
    public CustomScreenCardSelectPanel cardSelectPanel = null!;

    /// <summary>The room beside the golfer for the memberships' panel.</summary>
    public Widget menuPanelHolder = null!;

    Widget screen = null!,
        unlocksAtWindow = null!;

    protected override Widget BuildView() =>
        Ui.Layer(
            screen = Ui.Layer(
                    Ui.Layer(menuPanelHolder = Ui.Stack().Size(PanelWidth, PanelHeight).At(Anchor.Right, -Space.Margin))
                        .Fill(bottom: CustomScreenWindow.WindowHeight),
                    window = new CustomScreenWindow(),
                    cardSelectPanel = new CustomScreenCardSelectPanel()
                )
                .Hidden(),
            unlocksAtWindow = Kit.Panel(
                    Ui.Row(
                        Space.Large,
                        Kit.Icon("hanger", 150).With(Kit.Icon("lock", 80).At(Anchor.BottomRight, 16, -8)),
                        Kit.Headline(size: TextSize.Title).Localized(LocalizationKeys.UnlocksAtTourXB, 1).Flex()
                    )
                )
                .Pad(Space.Huge)
                .Size(900, 260)
                .At(Anchor.Bottom, 0, Space.Huge)
                .Hidden()
        );

    void ShowPage(bool isUnlocked)
    {
        (screen.Visible, unlocksAtWindow.Visible) = (isUnlocked, !isUnlocked);
        places.CustomiseModelRow.Fill(
            top: Space.Large,
            right: isUnlocked ? PanelWidth + Space.Margin : 0,
            bottom: Space.Large
                + (isUnlocked ? CustomScreenWindow.WindowHeight : unlocksAtWindow.Height + 2 * Space.Huge)
        );
    }
}
