/*
 * Builds the page's two faces, the tabbed boards and the locked notice, of which InitLeaderboards
 * shows one.
 */
namespace Veltrana.Game.Social;

public sealed partial class LeaderboardScreenManager
{
    Widget leaderboardWindow = null!,
        unlocksAtWindow = null!,
        loadingPanelImg = null!;
    TabBar tabButtons = null!;

    /// <summary>
    /// The tabs must stand in the order of LeaderboardType, because SetTabWindows casts the tab's
    /// index to it. The three boards share one layer with the spinner, which LoadLeaderboards
    /// hides.
    /// </summary>
    protected override Widget BuildView() =>
        Ui.Layer(
            leaderboardWindow = Kit.TabbedPaper(
                    tabButtons = Kit.Tabs(
                        SetTabWindows,
                        LocalizationKeys.LeaderboardTab1Text,
                        LocalizationKeys.LeaderboardTab2Text,
                        LocalizationKeys.LeaderboardTab3Text
                    ),
                    Ui.Layer([.. leaderboards, loadingPanelImg = Kit.Spinner(140).Tint(Palette.Teal)])
                        .Fill(Space.Medium, TabButton.TabHeight + Space.Small, Space.Medium, Space.Medium)
                )
                .At(Anchor.Center)
                .FillY(Space.Medium, Space.Huge)
                .Width(1032),
            unlocksAtWindow = Kit.LockedPage("podium", LocalizationKeys.LeaderboardsScreenLockedText)
        );
}
