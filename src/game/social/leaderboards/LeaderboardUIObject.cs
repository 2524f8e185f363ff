using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Social;

/// <summary>The weekly or the global board: the top, a gap if need be, and the rows around the player.</summary>
public sealed class LeaderboardUIObject : Leaderboard
{
    const int playerPositonShowLimit = 20,
        numberOfPlayersAroundPlayer = 3,
        RowsAroundPlayer = 10;

    static readonly TimeSpan NotificationLead = TimeSpan.FromHours(3);

    readonly bool isWeekly;
    readonly Label seasonEndsText;
    readonly Labelled timeRemainingText = Kit.Timer().Hidden();
    DateTime? leaderboardNextReset;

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
        LocalizationManager.OnLanguageChange.Add(ScheduleNotification);
    }

    string statName => GetStatisticName(isWeekly ? Statistic.WeeklyWins : Statistic.Trophies);
    TimeSpan timeLeft => leaderboardNextReset - Time.UtcNow ?? TimeSpan.Zero;

    public override async Task FetchLeaderboardEntries()
    {
        Log.PlayFab($"Fetching {Type} leaderboard around player, max results {RowsAroundPlayer}");
        var around = await Ask<LeaderboardPage>(
            (done, failed) => Online.Backend.GetLeaderboardAroundPlayer(statName, RowsAroundPlayer, done, failed)
        );
        var top = around is null
            ? null
            : await Ask<LeaderboardPage>(
                (done, failed) => Online.Backend.GetLeaderboard(statName, 0, playerPositonShowLimit, done, failed)
            );
        leaderboardNextReset = top is null ? null : around!.NextReset;
        rowsDataList = top is null
            ? []
            : Join(top.Entries.Select(LeaderboardRowData.Of), around!.Entries.ConvertAll(LeaderboardRowData.Of));
        if (isWeekly && rowsDataList is [{ IsOwn: true, value: 0 }])
            rowsDataList = [];
    }

    public override void SetLeaderboard()
    {
        base.SetLeaderboard();
        if (rowsDataList.Count == 0)
            emptyHolder.With(Empty());
        timeRemainingText.Visible = leaderboardNextReset is not null;
        if (leaderboardNextReset is null)
            return;
        seasonEndsText.Localized(LocalizationKeys.LeaderboardInfo1Text);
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

    protected override LeaderboardRow MakeRow(LeaderboardRowData data) =>
        isWeekly
            ? new LeaderboardRow(
                data,
                UIUtils.FormatNumber(data.value) + UIUtils.GetTMProCurrencyIcon(VirtualCurrency.PC),
                Ui.Stack(RewardOf(data)).Size(130, 112)
            )
            : new LeaderboardRow(data, UIUtils.FormatNumber(data.value) + UIUtils.GetTMProTrophyIcon());

    static List<LeaderboardRowData> Join(IEnumerable<LeaderboardRowData> top, List<LeaderboardRowData> around)
    {
        var firstShown = (around.Find(row => row.IsOwn)?.position ?? 0) - numberOfPlayersAroundPlayer;
        var leftOut = firstShown - playerPositonShowLimit;
        if (leftOut > 0)
            around =
            [
                new(firstShown - 1, 0, new()) { emptyRows = leftOut },
                .. around.Where(row => row.position >= firstShown),
            ];
        return [.. top.Concat(around).DistinctBy(row => row.playfabId).OrderBy(row => row.position)];
    }

    static Widget? RewardOf(LeaderboardRowData data)
    {
        var reward = PlayFabGameData.weeklyLeaderboardRewards?.Find(range =>
            range.rankRange[0] <= data.position && data.position <= range.rankRange[1]
        );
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

    void ShowTimeLeft() =>
        timeRemainingText.Text = GameTimeManager.GetTimeSpanString(timeLeft, GameTimeManager.TimeFormat.dhms);

    void Timer(int seconds)
    {
        ShowTimeLeft();
        if (timeLeft > TimeSpan.Zero)
            return;
        GameTimeManager.SecondsCall.Remove(Timer);
        timeRemainingText.Visible = false;
        seasonEndsText.Localized(LocalizationKeys.ResettingLeaderboard);
        ClearRows();
        Refresh().Forget();
    }

    void ScheduleNotification()
    {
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
