namespace Veltrana.Game.Menu;

/// <summary>Puts the main menu together. It is destroyed for every match and built again afterwards.</summary>
public static class MainMenuScene
{
    public static void Build(Scene scene)
    {
        var places = new MenuPlaces(scene);
        scene.Add(new PlayFabDataManager());
        scene.Add(new InGameAvatarPictureCreator());
        scene.Add(new ProfilePictureManager());
        scene.Add(new UIManager(places));
        scene.Add(new MainScreenManager(places));
        places.Bar.Add(new NavigationPanel(places));
        // The menu's splash takes the loading splash's layout, so that one gives way to the other unseen.
        scene.Add(
            Kit.Canvas(CanvasOrder.Splash, new SplashController()).MatchingAspect(LoadingSplashController.CanvasMatch)
        );
        InstallFeatures(places);
    }

    static void InstallFeatures(MenuPlaces places)
    {
        InventoryScreenManager.Install(places);
        CustomScreenManager.Install(places);
        StoreScreenManager.Install(places);
        SpecialOfferManager.Install(places);
        CalendarOffersManager.Install(places);
        LeaderboardScreenManager.Install(places);
        LootBoxManager.Install(places);
        DailyGiftsAndTasksWindowManager.Install(places);
        TournamentScreenManager.Install(places);
        TrophyRoadScreenManager.Install(places);
        VIPPassManager.Install(places);
        PinRoadScreenManager.Install(places);
        MembershipsScreenManager.Install(places);
        SettingsManager.Install(places);
        RemoteMessagesManager.Install(places);
        RewardOpener.Install(places);
        TutorialMenuManager.Install(places);
    }
}
