using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Contracts;

/// <summary>
/// Applies the end of one match to a player's records, in place. The game never fetches them again after a match, so
/// the server and the game both run this, each on its own copy. A feature that is not open yet is left null.
/// </summary>
public sealed partial class MatchSettlement
{
    /// <summary>The score of a tournament hole that was given up.</summary>
    public const int ForfeitPenalty = 3;

    /// <summary>The score of a tournament hole that a restart cut short.</summary>
    public const int RestartPenalty = 1;

    const int Albatross = -3;
    const int Eagle = -2;
    const int Birdie = -1;
    const int Bogey = 1;

    public required GameStateServer Game { get; init; }
    public required LevelInfo? Level { get; init; }
    public required IReadOnlyList<TrophyRoadData> TrophyRoad { get; init; }
    public required IStatistics Statistics { get; init; }
    public required PlayerProfile Profile { get; init; }
    public required Action<int> AddCoins { get; init; }
    public PinRoadUserData? PinRoad { get; init; }
    public PinRoadSeason? PinRoadSeason { get; init; }
    public bool IsVip { get; init; }
    public IEnumerable<DailyTask?>? Tasks { get; init; }
    public MembershipsClientData? Membership { get; init; }
    public TournamentPlayerData? Tournament { get; init; }
    public Tournament? TournamentDefinition { get; init; }

    /// <summary>The result moved the player up to a higher tour.</summary>
    public bool TourChanged { get; private set; }

    public int PinsWon { get; private set; }

    /// <summary>A match or a tournament hole that was played to its end. The bag won is placed by the caller.</summary>
    public void SettleResult(GameResultClient played, PlayerResultServer prizes)
    {
        SetStatisticsOnGameResult(played, prizes);
        if (!Game.tournamentGame)
        {
            var coins = MatchRules.CoinsWon(prizes);
            AddCoins(coins);
            Statistics[Statistic.WeeklyWins] += coins;
            SetMembershipsOnGameResult();
            SetPinRoadOnGameResult(played);
            SetTourAndTrophiesOnGameResult(prizes);
            SetPlayerProfileOnGameResult(prizes.gameWon);
        }
        SetTasksOnGameResult(played, prizes);
        if (Game.tournamentGame)
            SetTournamentOnGameResult(MatchRules.ScoreToPar(played, Level) ?? 0);
    }

    /// <summary>A match that was given up or abandoned. The penalty counts only on a tournament hole.</summary>
    public void SettleForfeit(int penaltyScore)
    {
        if (Game.tournamentGame)
            SetTournamentOnGameResult(penaltyScore);
        else
        {
            Statistics[Statistic.GamesPlayed]++;
            Statistics[Statistic.WinStreak] = 0;
            SetTourAndTrophiesOnForfeit();
            EaseMatchmaking();
            UpdateTask(DailyTaskKind.WinMatchesInARow, 0);
        }
        UpdateTask(DailyTaskKind.PlayMatches);
        UpdateTask(DailyTaskKind.LoseMatches);
    }

    void SetStatisticsOnGameResult(GameResultClient played, PlayerResultServer prizes)
    {
        if (!Game.tournamentGame)
        {
            Statistics[Statistic.GamesPlayed]++;
            if (prizes.gameWon)
                Statistics[Statistic.GamesWon]++;
            Statistics[Statistic.WinStreak] = prizes.gameWon ? Statistics[Statistic.WinStreak] + 1 : 0;
        }
        Statistic? score = MatchRules.ScoreToPar(played, Level) switch
        {
            Albatross => Statistic.Albatrosses,
            Eagle => Statistic.Eagles,
            Birdie => Statistic.Birdies,
            _ => null,
        };
        if (score is not null)
            Statistics[score.Value]++;
        if (MatchRules.HoledOut(played))
            Statistics[Statistic.HolesInOne] += played.player1.holesInOne;
        if (played.player1.longestShot > Statistics[Statistic.LongestDrive])
            Statistics[Statistic.LongestDrive] = (int)MathF.Round(played.player1.longestShot);
    }

    void SetMembershipsOnGameResult()
    {
        if (Membership is { showTutorial: false })
            Membership.gamesPlayed++;
    }

    void SetTasksOnGameResult(GameResultClient played, PlayerResultServer prizes)
    {
        UpdateTask(DailyTaskKind.PlayMatches);
        if (played.player1.shots > 0)
            UpdateTask(DailyTaskKind.HitShots, played.player1.shots);
        if (!Game.tournamentGame)
        {
            if (played.wasDraw)
                UpdateTask(DailyTaskKind.DrawMatches);
            UpdateTask(prizes.gameWon ? DailyTaskKind.WinMatches : DailyTaskKind.LoseMatches);
            UpdateTask(DailyTaskKind.WinMatchesInARow, Statistics[Statistic.WinStreak]);
        }
        DailyTaskKind? score = MatchRules.ScoreToPar(played, Level) switch
        {
            Eagle => DailyTaskKind.ScoreEagles,
            Birdie => DailyTaskKind.ScoreBirdies,
            Bogey => DailyTaskKind.ScoreBogeys,
            _ => null,
        };
        if (score is not null)
            UpdateTask(score.Value);
    }

    void UpdateTask(DailyTaskKind kind, int value = 1) => TaskRules.Advance(Tasks, kind, value);
}
