namespace Veltrana.Game.Menu;

/// <summary>The menu's frame: its pages, canvases and stage, and the place of each feature's button on the main page.</summary>
public sealed class MenuPlaces
{
    public const float SideButton = 136;
    const float TopButtonWidth = 400,
        TopButtonHeight = 128,
        SlotsHeight = 300,
        PlayBottom = 356,
        PlayHeight = 172,
        ShadeHeight = 560;

    public MenuPlaces(Scene scene)
    {
        Scene = scene;
        ModelsHolder = scene.Add(new Node("Models"));
        scene.Add(new MenuCamera(ModelsHolder));
        Pager = Ui.Pager(
                Page(StorePage),
                Page(CustomisationPage),
                Page(MainPage),
                Page(InventoryPage),
                Page(LeaderboardPage)
            )
            .Fill()
            .Named("Pages");
        Menu = scene.Add(Kit.Canvas(CanvasOrder.Menu, Parallax, Pager, Bar).MatchingAspect(UIManager.MenuMatch));
        Windows = scene.Add(Kit.Canvas(CanvasOrder.Windows, HeaderHome).MatchingAspect(UIManager.WindowsMatch));
        ArrangeMainPage();
    }

    public Scene Scene { get; }

    /// <summary>Carries the two golfers, who stand on it facing the camera along -z.</summary>
    public Node ModelsHolder { get; }

    public Canvas Menu { get; }

    /// <summary>Windows and full-screen pages go here, over the currency header.</summary>
    public Canvas Windows { get; }

    public Pager Pager { get; }
    public Widget Parallax { get; } = Ui.Layer().Named("Parallax");
    public Widget Bar { get; } = Ui.Stack().At(Anchor.Bottom).FillX().Height(Space.Navigation);
    public Widget HeaderHome { get; } = Ui.Layer();

    // Each page is the room between the header and the bar. Its background is the parallax's or the stage.
    public Widget StorePage { get; } = Ui.Layer().Named("StorePage");
    public Widget CustomisationPage { get; } = Ui.Layer().Named("CustomisationPage");
    public Widget MainPage { get; } = Ui.Layer().Named("MainPage");
    public Widget InventoryPage { get; } = Ui.Layer().Named("InventoryPage");
    public Widget LeaderboardPage { get; } = Ui.Layer().Named("LeaderboardPage");

    /// <summary>Where the golfer stands on the customisation page. Its owner may move it.</summary>
    public Widget CustomiseModelRow { get; } = Ui.Layer();

    public Widget BagSlots { get; } = Ui.Stack().Size(1016, SlotsHeight);
    public Widget TourCard { get; } = Ui.Stack().Size(960, 230);
    public Widget Play { get; } = Ui.Stack().Size(600, PlayHeight);
    public Widget TournamentButton { get; } = Ui.Stack().Size(196, PlayHeight);
    public Widget OfflineButton { get; } = Ui.Stack().Size(196, PlayHeight);
    public Widget DailyTasksButton { get; } = Ui.Stack().Size(TopButtonWidth, TopButtonHeight);
    public Widget PinRoadButton { get; } = Ui.Stack().Size(TopButtonWidth, TopButtonHeight);
    public Widget VipButton { get; } = Ui.Stack().Size(180, TopButtonHeight);

    // The side buttons stand in two columns, which close up round a hidden one.
    public Widget ProfileButton { get; } = Ui.Stack();
    public Widget SettingsButton { get; } = Ui.Stack();
    public Widget InboxButton { get; } = Ui.Stack();
    public Widget CalendarButton { get; } = Ui.Stack();

    public Widget DailyRow { get; private set; } = null!;

    static Widget Page(Widget room) => Ui.Stack(room.Fill(top: Space.Header, bottom: Space.Navigation));

    static Image Shade(Color top, Color bottom) =>
        Ui.Solid(Color.White).Configure(image => image.Gradient = (top, bottom));

    void ArrangeMainPage()
    {
        const float SidesTop = -Space.Large - TopButtonHeight - Space.Medium;
        MainPage.With(
            Shade(Palette.Pine.WithAlpha(0f), Palette.Pine).At(Anchor.Bottom, 0, ShadeHeight).FillX().Height(220),
            Shade(Palette.Pine, Palette.Deep).At(Anchor.Bottom).FillX().Height(ShadeHeight),
            DailyRow = Ui.Row(0, DailyTasksButton, Ui.Spacer(), VipButton, Ui.Spacer(), PinRoadButton)
                .At(Anchor.Top, 0, -Space.Large)
                .FillX(Space.Margin),
            Ui.Column(Space.Small, ProfileButton, SettingsButton, InboxButton)
                .At(Anchor.TopLeft, Space.Margin, SidesTop)
                .Width(SideButton),
            Ui.Column(Space.Small, CalendarButton).At(Anchor.TopRight, -Space.Margin, SidesTop).Width(SideButton),
            TourCard.At(Anchor.Bottom, 0, PlayBottom + PlayHeight + Space.Medium),
            Ui.Row(Space.Small, OfflineButton, Play, TournamentButton).At(Anchor.Bottom, 0, PlayBottom),
            BagSlots.At(Anchor.Bottom, 0, Space.Large)
        );
        CustomisationPage.Add(CustomiseModelRow);
    }
}
