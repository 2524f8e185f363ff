/*
 * Builds the customisation page as two layers, the working page and the locked notice, both hidden
 * until ShowPage reveals one of them. ShowPage also sizes the model row to match. The panel and
 * sheet sizes used in the layout are used again there, so the golfers keep clear of both.
 */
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
            // Locked, it reads as the store and the leaderboards do, over the golfer.
            unlocksAtWindow = Ui.Layer(
                    Kit.PageBackground(),
                    Kit.LockedPage("hanger", LocalizationKeys.CustomizationScreenLockedText).Hidden(false)
                )
                .Fill()
                .Hidden()
        );

    void ShowPage(bool isUnlocked)
    {
        (screen.Visible, unlocksAtWindow.Visible) = (isUnlocked, !isUnlocked);
        // Unlocked, the right inset is 400 plus the margin, for the panel and its gap; locked,
        // neither panel nor sheet shows, so only Space.Large remains above and below.
        places.CustomiseModelRow.Fill(
            top: Space.Large,
            right: isUnlocked ? PanelWidth + Space.Margin : 0,
            bottom: Space.Large + (isUnlocked ? CustomScreenWindow.WindowHeight : 0)
        );
    }
}
