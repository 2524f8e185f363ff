/*
 * Fills the record's widgets from a lookup function and a medal list, so the same code serves the
 * player's own data and another player's. Set rebuilds both grids on each call: a line for each
 * entry of statRows and a cell for each of the sixteen medal IDs, won or not. The fold of the
 * medal panel is separate state, held in medalPanelVisible and untouched by Set.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Social;

/// <summary>What both profile windows show of a player: picture, name, trophies, tournament medals and statistics.</summary>
public sealed partial class PlayerRecord : View
{
    /// <summary>
    /// MedalRow is one medal plus the gap to the next, 170 + 16. The grid takes the difference as
    /// its spacing and the panel height counts in MedalRow, so the two stay matched.
    /// </summary>
    const int Tiers = 4,
        MedalsPerTier = 4,
        MedalSize = 170,
        MedalRow = 186;

    static readonly (Statistic Statistic, string Key, string Suffix)[] statRows =
    [
        (Statistic.GamesPlayed, LocalizationKeys.StatGamesPlayed, ""),
        (Statistic.GamesWon, LocalizationKeys.StatGamesWon, ""),
        (Statistic.WinPercentage, LocalizationKeys.StatWinPecentage, ""),
        (Statistic.WinStreak, LocalizationKeys.StatWinStreak, ""),
        (Statistic.HighestTrophies, LocalizationKeys.StatHighestTrophies, ""),
        (Statistic.LongestDrive, LocalizationKeys.StatLongestDrive, " yd"),
        (Statistic.TournamentsPlayed, LocalizationKeys.StatTournamentsPlayed, ""),
        (Statistic.TournamentsWon, LocalizationKeys.StatTournamentsWon, ""),
        (Statistic.HolesInOne, LocalizationKeys.StatHolesInOne, ""),
        (Statistic.Albatrosses, LocalizationKeys.StatAlbatrosses, ""),
        (Statistic.Eagles, LocalizationKeys.StatEagles, ""),
        (Statistic.Birdies, LocalizationKeys.StatBirdies, ""),
    ];

    readonly Widget medals = Ui.Grid(MedalsPerTier, MedalRow - MedalSize),
        statsPanelRT = Ui.Grid(2, Space.Tiny);
    bool medalPanelVisible;

    public AvatarFrame profileImg { get; } = Kit.Avatar(220);
    public Label profileNameText { get; } = Kit.Label(null, TextSize.Title).Plain().OneLine();
    public Label playerIDText { get; } = Kit.Caption(null, TextSize.Least).Plain().OneLine();

    /// <summary>Has room beside the name for a button.</summary>
    public Widget NameRow { get; private set; } = null!;

    /// <summary>Medals held come first, unless the profile is a new player's, whose medals keep their places.</summary>
    public void Set(Func<Statistic, int> statistic, List<TournamentMedal> won, bool heldFirst = true)
    {
        trophiesText.Text = $"{statistic(Statistic.Trophies)}{UIUtils.GetTMProTrophyIcon()}";
        statsPanelRT.ClearChildren();
        // Figure works out the win percentage from games won and played, 1 of 8 giving 12.5 before
        // formatting, and gives zero when none were played.
        statsPanelRT.With(
            statRows.Select(row => Line(row.Statistic, row.Key, Figure(row.Statistic, statistic) + row.Suffix))
        );

        // An ID is the tier, counted from 1, times 1000 plus the place within the tier: index 0
        // gives 1000, index 5 gives (5 / 4 + 1) * 1000 + 5 % 4 = 2001, and index 15 gives 4003.
        var ids = Enumerable
            .Range(0, Tiers * MedalsPerTier)
            .Select(index => (index / MedalsPerTier + 1) * 1000 + index % MedalsPerTier);
        medals.ClearChildren();
        // An ID missing from the list counts as zero wins. False sorts before true and OrderBy is
        // stable, so held medals come forward and both groups keep their ID order; with heldFirst
        // false all keys are equal and nothing moves.
        medals.With(
            ids.Select(id => (id, wins: won.Find(medal => medal.id == id)?.wins ?? 0))
                .OrderBy(medal => heldFirst && medal.wins == 0)
                .Select(medal => Medal(medal.id, medal.wins))
        );
    }

    /// <summary>Folds the medals away at once, for the next player to be shown.</summary>
    public void Collapse()
    {
        // A height tween still running would overwrite the height set below, so it is stopped
        // first.
        Tween.KillAll(medalsPanelRT);
        medalPanelVisible = false;
        medalsPanelRT.Height(MedalPanelHeight(expanded: false));
        scrollBtnIcon.Rotated(0);
    }

    /// <summary>Counts in plain digits; the win rate with two decimals.</summary>
    static string Figure(Statistic shown, Func<Statistic, int> statistic) =>
        shown != Statistic.WinPercentage ? statistic(shown).ToString(Numbers.Format)
        : statistic(Statistic.GamesPlayed) is > 0 and var played
            ? Numbers.Percent(100.0 * statistic(Statistic.GamesWon) / played, "F2")
        : Numbers.Percent(0, "F0");

    static Widget Line(Statistic statistic, string key, string value) =>
        Kit.PaperWell(
                Ui.Row(
                    Space.Tiny,
                    Kit.Body(key, TextSize.Small).Flex().Configure(label => label.Alignment = Anchor.Left),
                    Kit.Strong(null, TextSize.Strong).OneLine().Says(value)
                )
            )
            .Named(statistic.ToString())
            .Pad(Space.Small, 4)
            .Size(424, 82);

    static Widget Medal(int medalID, int wins) =>
        Ui.Image(wins == 0 ? UIAssetsManager.I.GetEmptyMedalSprite(medalID) : UIAssetsManager.I.GetMedalSprite(medalID))
            .Size(MedalSize)
            .Named($"Medal{medalID}")
            .With(wins == 0 ? null : Kit.Label(null, TextSize.Large).Says($"x{wins}").At(Anchor.BottomRight));

    /// <summary>
    /// Folded is one row, 186 plus the margin; unfolded is four, 744 plus the same margin.
    /// </summary>
    static float MedalPanelHeight(bool expanded) => (expanded ? Tiers : 1) * MedalRow + Space.Medium;

    void OnScrollBtnClick()
    {
        medalPanelVisible = !medalPanelVisible;
        Tween.KillAll(medalsPanelRT);
        medalsPanelRT.TweenHeight(MedalPanelHeight(medalPanelVisible), 0.25f);
        scrollBtnIcon.Rotated(medalPanelVisible ? 180 : 0);
    }
}
