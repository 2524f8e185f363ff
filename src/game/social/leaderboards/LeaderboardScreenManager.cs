/*
 * Runs the page from unlocking to filled boards. Install creates it, then InitLeaderboards shows
 * either the locked notice or the tabs, listens for page changes and may open the weekly reward
 * window. The first turn to the page starts LoadLeaderboards, which fetches the boards together
 * and draws them once all have answered.
 */
namespace Veltrana.Game.Social;

/// <summary>The leaderboards page: three boards behind tabs, fetched when the player first turns to it.</summary>
public sealed partial class LeaderboardScreenManager : View
{
    public enum LeaderboardType
    {
        Weekly,
        Global,
        Friends,
    }

    /// <summary>
    /// Static, so a page created later in the same process opens on the tab last chosen.
    /// </summary>
    static LeaderboardType activeLeaderboard;

    readonly Leaderboard[] leaderboards =
    [
        new LeaderboardUIObject(isWeekly: true),
        new LeaderboardUIObject(isWeekly: false),
        new FriendsLeaderboardUIObject(),
    ];
    bool leaderboardsFetched;

    public static LeaderboardScreenManager I
    {
        get => Live(field);
        private set;
    } = null!;

    static bool IsUnlocked => PlayFabPlayerData.GetPlayerMaxTour() > 0;

    public static void Install(MenuPlaces places) => I = places.LeaderboardPage.Add(new LeaderboardScreenManager());

    public void InitLeaderboards()
    {
        Log.UI("Initializing leaderboards");
        (leaderboardWindow.Visible, unlocksAtWindow.Visible) = (IsUnlocked, !IsUnlocked);
        if (!IsUnlocked)
            return;
        // Sets the tab bar and the visible board together, so that they agree from the start.
        SetTabWindows(tabButtons.Chosen = (int)activeLeaderboard);
        NavigationPanel.I.onPageChanged.Add(page =>
        {
            if (page == NavigationPanel.LeaderboardPage && !leaderboardsFetched)
                LoadLeaderboards().Forget();
        });
        if (
            PlayFabPlayerData.WeeklyLeaderboard is { canClaim: true, reward: { } reward } result
            && !TutorialMenuManager.I.isTutorialActive
        )
            UIManager.I.windowsCvs.Add(new LeaderboardRewardWindow(result, reward)).Show();
        Log.UI("Leaderboards initialized");
    }

    async Task LoadLeaderboards()
    {
        // Set before the first wait, so turning to the page again during the fetch does not start
        // another.
        leaderboardsFetched = true;
        Log.PlayFab("Fetching leaderboards entries");
        await Task.WhenAll(leaderboards.Select(board => board.FetchLeaderboardEntries()));
        Log.PlayFab("Leaderboards entries fetching");
        Log.UI("Setting leaderboards");
        foreach (var board in leaderboards)
            board.SetLeaderboard();
        loadingPanelImg.Visible = false;
        Log.UI("Leaderboards set");
        // Pictures come last and board by board, when the rows are already readable.
        foreach (var board in leaderboards)
            await Owned(board.SetRowAvatars());
    }

    void SetTabWindows(int tab)
    {
        activeLeaderboard = (LeaderboardType)tab;
        foreach (var board in leaderboards)
            board.Visible = board.Type == activeLeaderboard;
    }
}
