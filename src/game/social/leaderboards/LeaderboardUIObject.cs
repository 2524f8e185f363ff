/*
 * Fills the weekly and the global board and runs the countdown to their reset.
 * FetchLeaderboardEntries asks for the page around the player, lets RowsPlan work out which
 * further ranges are needed, and publishes the sorted rows once all have arrived. SetLeaderboard
 * draws them and, if a reset time is known, subscribes Timer to the seconds tick. When the time
 * has run out, Timer unsubscribes and refreshes the board, which starts the cycle again.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Social;

/// <summary>The weekly or the global board: the top, a gap if need be, and the rows around the player.</summary>
public sealed class LeaderboardUIObject : Leaderboard
{
    const int playerPositonShowLimit = 20,
        numberOfPlayersAroundPlayer = 3,
        RowsAroundPlayer = 10;

    /// <summary>
    /// Serves both as the least time that must remain and as the distance of the notice from the
    /// reset.
    /// </summary>
    static readonly TimeSpan NotificationLead = TimeSpan.FromHours(3);

    readonly bool isWeekly;
    readonly Label seasonEndsText;
    readonly Labelled timeRemainingText = Kit.Timer().Hidden();
    DateTime? leaderboardNextReset;

    /// <summary>As the countdown last read it: the board resets at the tick after the one that found it run out.</summary>
    TimeSpan timeLeft;

    public LeaderboardUIObject(bool isWeekly)
        : base(
            isWeekly
                ? LeaderboardScreenManager.LeaderboardType.Weekly
                : LeaderboardScreenManager.LeaderboardType.Global,
            isWeekly ? LocalizationKeys.LeaderboardHeader1Text : LocalizationKeys.LeaderboardHeader2Text,
            isWeekly ? "podium" : "globe"
        )
    {
        this.isWeekly = isWeekly;
        infoRow.With(
            seasonEndsText = Kit.Caption(
                isWeekly ? LocalizationKeys.LeaderboardInfo1Text : LocalizationKeys.LeaderboardInfo2Text
            ),
            timeRemainingText
        );
        // Schedules the notice again with its text in the new language. Before a reset time has
        // been read, timeLeft is zero and nothing is scheduled.
        LocalizationManager.OnLanguageChange.Add(ScheduleNotification);
    }

    string statName => GetStatisticName(isWeekly ? Statistic.WeeklyWins : Statistic.Trophies);
    /// <summary>
    /// Without a reset time the subtraction gives null and the result is zero; after the reset it
    /// is negative.
    /// </summary>
    TimeSpan TimeToReset => leaderboardNextReset - Time.UtcNow ?? TimeSpan.Zero;

    internal DateTime? NextReset => leaderboardNextReset;

    public override async Task FetchLeaderboardEntries()
    {
        Log.PlayFab($"Fetching {Type} leaderboard around player, max results {RowsAroundPlayer}");
        var around = await Ask<LeaderboardPage>(
            (done, failed) => Online.Backend.GetLeaderboardAroundPlayer(statName, RowsAroundPlayer, done, failed)
        );
        // Cleared first and set again only at the end, so a failure in any request leaves an empty
        // board without a countdown, not a partial one.
        leaderboardNextReset = null;
        rowsDataList = [];
        if (around is null)
            return;
        Log.PlayFab($"{Type} leaderboard around player (max result: {RowsAroundPlayer}) fetched");

        var plan = RowsPlan.Of(around.Entries, PlayFabAuthentication.PlayFabId, isWeekly);
        var rows = plan.Rows;
        if (plan.TopCount > 0 && !await AddRange(rows, 0, plan.TopCount))
            return;
        if (plan.BottomCount > 0 && !await AddRange(rows, plan.BottomStart, plan.BottomCount))
            return;
        leaderboardNextReset = around.NextReset;
        // The extra ranges were appended behind the page, so sorting puts the top first and the
        // gap row in its place.
        rowsDataList = [.. rows.OrderBy(row => row.position)];
    }

    /// <summary>
    /// Appends positions start to start + count - 1 to the given list; false means that the request
    /// failed and nothing was added.
    /// </summary>
    async Task<bool> AddRange(List<LeaderboardRowData> rows, int start, int count)
    {
        Log.PlayFab($"Fetching {Type} leaderboard, from {start} to {start + count}");
        var page = await Ask<LeaderboardPage>(
            (done, failed) => Online.Backend.GetLeaderboard(statName, start, count, done, failed)
        );
        if (page is null)
            return false;
        Log.PlayFab($"{Type} leaderboard, from {start} to {start + count} fetched");
        rows.AddRange(page.Entries.Select(LeaderboardRowData.Of));
        return true;
    }

    /// <summary>
    /// What a board shows of the page around the player, and which ranges it asks for besides: the top
    /// <see cref="playerPositonShowLimit"/> positions always, and a gap row for what lies between them and the
    /// <see cref="numberOfPlayersAroundPlayer"/> players above the player.
    /// </summary>
    internal sealed record RowsPlan(List<LeaderboardRowData> Rows, int TopCount, int BottomStart, int BottomCount)
    {
        /// <summary>
        /// Works on the page alone, without requests, and leaves the ranges still to be fetched to
        /// the caller. A count of 0 means that no such range is needed.
        /// </summary>
        public static RowsPlan Of(List<LeaderboardEntry> around, string ownId, bool isWeekly)
        {
            const int L = playerPositonShowLimit,
                A = numberOfPlayersAroundPlayer;
            // Alone on the weekly board without a win, the player has nothing to show yet.
            if (isWeekly && around is [{ StatValue: 0 } alone] && alone.PlayerId == ownId)
                around = [];
            var (first, last) = (around.FirstOrDefault()?.Position ?? 0, around.LastOrDefault()?.Position ?? 0);
            // A page without the player's own entry counts as the player at the top.
            var ownIndex = Math.Max(0, around.FindIndex(entry => entry.PlayerId == ownId));
            var own = around.ElementAtOrDefault(ownIndex) is { } entry && entry.PlayerId == ownId ? entry.Position : 0;
            var rows = around.ConvertAll(LeaderboardRowData.Of);
            // Fills up the first 20 places below the page: one that ends at position 14 asks for 5
            // more from 15, one that ends at 19 or later for none.
            var (bottomStart, bottomCount) = L - last - 1 > 0 ? (last + 1, L - last - 1) : (0, 0);

            // Up to position 23 the three players above reach back to the top 20, so there is
            // nothing to leave out; from 24 on there is at least one position between.
            if (own > L + A)
            {
                // Rows of the page more than three places above the player are dropped. With the
                // player at 50 and a page from 45 to 54, ownIndex is 5, so two rows go and 47 is
                // the first shown.
                var shownFrom = ownIndex - A;
                var shown = rows.Skip(Math.Max(0, shownFrom)).ToList();
                // In the same case the gap row takes position 46, just above 47, and stands for 27
                // positions, 20 to 46. If the page holds fewer than three players above the
                // player, it is shown whole and without a gap row.
                if (shownFrom >= 0)
                    shown.Insert(0, new(own - A - 1, 0, new()) { emptyRows = own - L - A });
                return new(shown, L, 0, 0);
            }
            // Here the page joins the top without a gap. A player at 10 with a page from 5 to 14
            // needs 5 rows from 0 and 5 from 15, which makes positions 0 to 19.
            return new(rows, own > A ? first : 0, bottomStart, bottomCount);
        }
    }

    public override void SetLeaderboard()
    {
        base.SetLeaderboard();
        // Must follow the base method, which clears emptyHolder.
        if (rowsDataList.Count == 0)
            emptyHolder.With(Empty());
        timeRemainingText.Visible = leaderboardNextReset is not null;
        if (leaderboardNextReset is null)
            return;
        seasonEndsText.Localized(LocalizationKeys.LeaderboardInfo1Text);
        timeLeft = TimeToReset;
        // This method runs again on every refresh, and a second subscription would call Timer
        // twice a tick.
        GameTimeManager.SecondsCall.AddUnique(Timer);
        ShowTimeLeft();
        ScheduleNotification();
    }

    /// <summary>Why the board has no rows, and the way onto it: a win, which the main page's Play button starts.</summary>
    static Widget[] Empty() =>
        [
            Kit.Icon("flag", 220),
            Kit.Heading(LocalizationKeys.LeaderboardEmptyTitle, TextSize.Heading).Width(760),
            Kit.Body(LocalizationKeys.LeaderboardEmpty).Width(700),
            Kit.Button(ButtonTone.Action, LocalizationKeys.Play, () =>
                    NavigationPanel.I.OnButtonClicked(NavigationPanel.MainPage)
                )
                .Named("LeaderboardPlay"),
        ];

    protected override LeaderboardRow MakeRow(LeaderboardRowData data) => Row(data, isWeekly);

    /// <summary>The figure stands alone: the board's heading says whether it counts the week's wins or trophies.</summary>
    internal static LeaderboardRow Row(LeaderboardRowData data, bool isWeekly) =>
        new(data, UIUtils.FormatNumber(data.value), isWeekly ? Ui.Stack(RewardOf(data)).Size(130, 112) : null);

    static Widget? RewardOf(LeaderboardRowData data)
    {
        // Ranges count from 0 as positions do, and both ends belong to them: 0 to 2 covers the
        // first three places.
        var reward = PlayFabGameData.weeklyLeaderboardRewards?.Find(range =>
            range.rankRange[0] <= data.position && data.position <= range.rankRange[1]
        );
        // A player without wins gets no reward picture, whatever their place; nor does a reward
        // whose id is not a known currency.
        if (reward is null || data.value == 0 || !EnumNames.TryParse(reward.rewardId, out VirtualCurrency currency))
            return null;
        return Ui.Image(UIAssetsManager.I.GetSmallCurrencyPack(currency))
            .Size(104)
            .With(
                Kit.Label(null, TextSize.Label)
                    .Says(UIUtils.FormatNumber(reward.quantity))
                    .Tint(Palette.TextOf(currency))
                    .At(Anchor.Bottom)
            );
    }

    /// <summary>
    /// GetTimeSpanString writes nothing for a negative span, so an overdue reset is shown as zero
    /// seconds.
    /// </summary>
    void ShowTimeLeft() =>
        timeRemainingText.Text = GameTimeManager.GetTimeSpanString(
            timeLeft > TimeSpan.Zero ? timeLeft : TimeSpan.Zero,
            GameTimeManager.TimeFormat.dhms
        );

    /// <summary>
    /// Ignores the seconds it is given and reads the clock, so one call after an absence is enough
    /// to put the countdown right.
    /// </summary>
    void Timer(int seconds)
    {
        if (timeLeft > TimeSpan.Zero)
        {
            timeLeft = TimeToReset;
            ShowTimeLeft();
            return;
        }
        // Stops the ticks while the new rows are fetched; SetLeaderboard subscribes again if they
        // come with a reset time.
        GameTimeManager.SecondsCall.Remove(Timer);
        timeRemainingText.Visible = false;
        seasonEndsText.Localized(LocalizationKeys.ResettingLeaderboard);
        ClearRows();
        Refresh().Forget();
    }

    void ScheduleNotification()
    {
        // With 5 hours left the notice is set for 2 hours from now; with 3 or less its moment has
        // passed and none is added.
        if (timeLeft > NotificationLead)
            NotificationManager.AddNotification(
                "Veltrana",
                LocalizationManager.GetString(LocalizationKeys.WeeklyLeagueNotificationText),
                Time.LocalNow + timeLeft - NotificationLead,
                NotificationManager.WEEKLY_LEAGUE_ENDS_ID,
                NotificationManager.NotificationChannel.Leaderboards
            );
    }
}
