using Veltrana.Art.Golfers;

namespace Veltrana.Game.Shell;

/// <summary>What the first scene and the loading scene hold. Every start and restart begins here.</summary>
public static class StartScenes
{
    public static void LoadFirstScene()
    {
        Device.Presenter ??= new StandInSheets();
        Online.Store.WritePrice = Numbers.Price;
        // The menu and the tutorial hole both begin with golfers.
        GolferFigure.PrepareAhead().Forget();
        Scenes.Load("Start", scene => scene.Add(new LoadLoadingScene()), replace: true);
    }

    internal static void BuildLoading(Scene scene)
    {
        AddLongLivedObjects(scene);
        var splash = new LoadingSplashController();
        scene.Add(Kit.Canvas(CanvasOrder.Splash + 1, splash).MatchingAspect(LoadingSplashController.CanvasMatch));
        var remoteAssets = scene.Add(new RemoteAssetsManager(splash));
        var menuLoader = scene.Add(new LoadMainMenu(remoteAssets, splash));
        var tutorialLoader = scene.Add(new LoadTutorial(remoteAssets, splash));
        scene.Add(new LevelStartPlayerAuthentication(menuLoader, tutorialLoader, remoteAssets));
    }

    // Each of these keeps its first instance and takes itself out of this scene.
    static void AddLongLivedObjects(Scene scene)
    {
        scene.Add(new GameTimeManager());
        scene.Add(new ReloadController());
        scene.Add(new PersistentSceneManager());
        scene.Add(new CloudContentManager());
        scene.Add(new NotificationManager());
        scene.Add(new AdsManager());
        scene.Add(new ES3FileManager());
        scene.Add(new PhotonController());
        scene.Add(new RoomController());
        scene.Add(new ReplayDataPreparer());
    }
}
