using Veltrana.Engine;
using Veltrana.Engine.Widgets;
using Veltrana.Game.Core;
using Veltrana.Game.Hud;

namespace Veltrana.Game.Tests;

public sealed class MatchWidgetTests : IDisposable
{
    const double Frame = 0.01;

    readonly IDisposable mainThread;
    readonly Canvas canvas;

    public MatchWidgetTests()
    {
        FrameLoop.Reset();
        mainThread = MainThread.Enter();
        canvas = Scenes.Kept.Add(Ui.Canvas(0));
    }

    public void Dispose()
    {
        FrameLoop.Reset();
        mainThread.Dispose();
    }

    [Theory]
    [InlineData(Language.English)]
    [InlineData(Language.German)]
    public void A_player_panel_writes_the_trophies_as_a_plain_count(Language language)
    {
        LocalizationManager.I.Init();
        LocalizationManager.I.ChangeLanguage(language);
        try
        {
            var panel = canvas.Add(new PlayerPanel(onRight: false));
            panel.Set(null, isVip: false, "Maren", 12450);
            Assert.Contains(Scenes.FindAll<Label>(), label => label.Text.StartsWith("12450 <"));
        }
        finally
        {
            LocalizationManager.I.ChangeLanguage(Language.English);
        }
    }

    [Theory]
    [InlineData(Language.English, "-20%", "+5%", "+3y", "+2.5%")]
    [InlineData(Language.German, "-20%", "+5%", "+3y", "+2,5%")]
    public void The_bonus_rows_write_their_shares_with_the_percent_sign_close_up(
        Language language,
        params string[] rows
    )
    {
        LocalizationManager.I.Init();
        LocalizationManager.I.ChangeLanguage(language);
        try
        {
            var panel = canvas.Add(new WindPanel(() => { }));
            panel.SetWind(0, 4);
            panel.ShowBonuses(new Ball { windRes = 20, power = 5 }, new Tee("tee", 0, distance: 3, accuracy: 2.5f));
            var texts = Scenes.FindAll<Label>().Select(label => label.Text).ToList();
            Assert.All(rows, row => Assert.Contains(row, texts));
        }
        finally
        {
            LocalizationManager.I.ChangeLanguage(Language.English);
        }
    }

    [Fact]
    public void The_club_tag_names_its_kind_in_capitals_and_the_dragged_iron_in_a_word()
    {
        var tag = canvas.Add(new ClubTag());
        var kind = () => Scenes.FindAll<Label>().First().Text;
        tag.Set(ClubData.Of(CLUB.DRIVER).clubs[0].levels[0], 0);
        Assert.Equal("DRIVER", kind());
        var iron = ClubData.Of(CLUB.IRON).clubs[0].levels[0];
        tag.Set(iron, iron.maximumPower);
        Assert.Equal("IRON #1", kind());
        tag.SetIronNumber(6);
        Assert.Equal("Iron #6", kind());
    }

    [Fact]
    public void The_club_tag_s_kinds_in_capitals_fit_its_box_in_every_language()
    {
        LocalizationManager.I.Init();
        var tag = canvas.Add(new ClubTag());
        var misfits = new List<string>();
        try
        {
            foreach (var language in Enum.GetValues<Language>())
            {
                LocalizationManager.I.ChangeLanguage(language);
                foreach (var kind in new[] { CLUB.DRIVER, CLUB.WOOD, CLUB.WEDGE, CLUB.SAND_WEDGE, CLUB.IRON })
                {
                    var club = ClubData.Of(kind).clubs[0].levels[0];
                    tag.Set(club, club.minimumPower);
                    Run(Frame);
                    misfits.AddRange(
                        Scenes
                            .FindAll<Label>()
                            .Where(label => label.Overflows)
                            .Select(label => $"{language} {label.Text}")
                    );
                }
            }
        }
        finally
        {
            LocalizationManager.I.ChangeLanguage(Language.English);
        }
        Assert.Empty(misfits);
    }

    [Theory]
    [InlineData(0.5f, 1.92f)]
    [InlineData(1, 1.35f)]
    [InlineData(1.5f, 0.78f)]
    public void The_arrow_sweeps_faster_with_more_power(float power, float sweepSeconds)
    {
        var meter = canvas.Add(new LongShootingAreaUI(() => { }, () => { }));
        (meter.arrowTimePerfect, meter.arrowTimeOverpower, meter.arrSpeed) = (1.35f, 0.78f, power);
        meter.StartArrowMovement();
        Run(Frame);

        Run(sweepSeconds / 2);
        Assert.Equal(36.25f, meter.GetArrowRotation(), 0.1f);
        Run(sweepSeconds / 2);
        Assert.True(meter.GetArrowDirection());
        Run(sweepSeconds / 2);
        Assert.Equal(360 - 36.25f, meter.StopArrowMovement(), 0.1f);
    }

    [Fact]
    public void The_clock_warns_in_three_colours()
    {
        var clock = canvas.Add(new ShotClock());
        var label = clock.Node.GetInChildren<Label>()!;
        (float, string, Color)[] readings =
        [
            (10.1f, "11", Color.White),
            (10, "10", ShotClock._colTimeYellow),
            (5, "5", ShotClock._colTimeOrange),
            (3, "3", ShotClock._colTimeRed),
            (-2, "0", ShotClock._colTimeRed),
            (40.2f, "40", Color.White),
        ];
        foreach (var (left, text, color) in readings)
        {
            clock.Show(left, 40);
            Assert.Equal((text, color), (label.Text, label.Color));
        }
    }

    [Fact]
    public void A_hide_cuts_a_show_short_without_its_ending()
    {
        var panel = canvas.Add(Ui.Stack().Pops(out var animation));
        var endings = new List<string>();
        (animation.onShowAnimationEnd, animation.onHideAnimationEnd) = (
            () => endings.Add("show"),
            () => endings.Add("hide")
        );

        animation.Show();
        Run(0.1);
        Assert.True(panel.Visible && panel.Node.LocalScale.X > 0);
        animation.Hide();
        Run(1);

        Assert.Equal(["hide"], endings);
        Assert.Equal((false, 0), (panel.Visible, panel.Node.LocalScale.X));
    }

    [Fact]
    public void A_return_heard_before_the_popup_shows_ends_its_countdown()
    {
        var popup = canvas.Add(new NetworkProblemPopup());
        popup.OpponentJoinedRoom();
        popup.PrepareAndShowOpponentProblem();
        Run(2);

        var returned = LocalizationManager.GetString(LocalizationKeys.OpponentReturned);
        Assert.Contains(UiSystem.ListVisible(), shown => (shown.Widget as Label)?.Text.StartsWith(returned) == true);
    }

    /// <summary>A tournament's later shot names only the shot and the par, each on its own plate; a turn keeps its line.</summary>
    [Fact]
    public void A_tournament_s_later_shot_shows_the_shot_and_the_par_without_a_line()
    {
        var popup = canvas.Add(new ShotInfoPopup());
        popup.PreparePlayerPanelTournament(null, isVip: false, "Shot 2", "Par 4");
        popup.ShowPanel(0, 1);
        Run(0.5);
        Assert.Equal("Shot 2|Par 4", string.Join('|', ShownTexts()));

        popup.PreparePlayerPanel(null, isVip: false, "It's your turn", "Shot 3", "Par 4");
        Assert.Equal("It's your turn|Shot 3|Par 4", string.Join('|', ShownTexts()));

        static IEnumerable<string> ShownTexts() =>
            UiSystem
                .ListVisible()
                .Select(shown => (shown.Widget as Label)?.Text)
                .OfType<string>()
                .Where(text => text != "");
    }

    static void Run(double seconds)
    {
        for (var frame = 0; frame < Math.Round(seconds / Frame); frame++)
            FrameLoop.Step(Frame);
    }
}
