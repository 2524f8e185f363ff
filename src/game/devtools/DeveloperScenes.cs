namespace Veltrana.Game.Devtools;

/// <summary>The scenes that the setting --scene opens in place of the normal start. Their words are for developers.</summary>
/// <remarks>
/// No scene has a screenshot maker: `tools -- shots` drives the real game to each screen and saves it, so an
/// empty component that stood for screenshots in a scene would do nothing here.
/// </remarks>
public static class DeveloperScenes
{
    const string RangeLevel = "T1L1T1";

    /// <summary>In the order of the level picker's buttons, the game itself first.</summary>
    static readonly (string Name, Action Open)[] All =
    [
        ("game", StartScenes.LoadFirstScene),
        ("levels", () => Open(scene => scene.Add(Kit.Canvas(CanvasOrder.Menu, new LevelSelection())))),
        ("grounds", () => Open(scene => ClubRange.OnEveryGround(scene, AddLevel(scene)))),
        ("clubs", () => Open(scene => ClubRange.SideBySide(scene, AddLevel(scene)))),
        ("rays", () => Open(scene => RayTesting.Build(scene, AddLevel(scene)))),
        ("rotation", () => Open(scene => TestRotateAround.Build(scene, AddLevel(scene)))),
        ("shadows", () => Open(scene => KeepShadows(scene, AddLevel(scene)))),
        ("names", () => Open(NameTests.Build)),
        ("download", () => Open(scene => scene.Add(Kit.Canvas(CanvasOrder.Menu, new DownloadTest())))),
        ("room", () => Open(scene => scene.Add(new TestRoomDoor()))),
        ("target", () => OverTheGame(new Test())),
        ("version", () => OverTheGame(Kit.Canvas(CanvasOrder.Debug, new DebugInfo()))),
        ("frametimes", () => OverTheGame(Kit.Canvas(CanvasOrder.Debug, new PerformanceTesting()))),
        ("accountlink", () => OverTheGame(Kit.Canvas(CanvasOrder.Debug, new DebugAndTest()))),
    ];

    public static IReadOnlyList<string> Names { get; } = [.. All.Select(scene => scene.Name)];

    public static void Load(string name) => All.First(scene => scene.Name == name).Open();

    internal static UIButton Button(string text, Action? onClick = null) =>
        Kit.SmallButton(ButtonTone.Secondary, null, onClick)
            .Named(text)
            .Configure(button => button.btnTextTMP.Text = text);

    internal static Widget Hint(string text) =>
        Kit.Canvas(CanvasOrder.Menu, Kit.Label().Says(text).At(Anchor.Bottom, 0, 80));

    internal static Camera AddCamera(Scene scene, Vector3 eye, Vector3 target)
    {
        var camera = scene.Add(new Camera { IsMain = true });
        camera.Node.Position = eye;
        camera.Node.LookAt(target);
        return camera;
    }

    internal static MeshRenderer Marker(Color color, float radius) =>
        new(BallView.Sphere, Material.Lit(color))
        {
            Node = { LocalScale = Vector3.One * (radius / BallPhysics.Radius) },
        };

    /// <summary>The hole seen from straight above, with the shadows on its ground, kept as a picture in the data folder.</summary>
    static void KeepShadows(Scene scene, LevelAssetsContainer level)
    {
        const float Height = 400,
            HalfWidth = 260;
        var hole = level.trHole.Position;
        var camera = AddCamera(scene, hole + Vector3.Up * Height, hole);
        (camera.Orthographic, camera.OrthographicSize, camera.Far) = (true, HalfWidth, Height * 2);
        camera.Target = new RenderTexture(RenderShadowsToTexture.Side, RenderShadowsToTexture.Side);
        camera.Node.Add(new RenderShadowsToTexture(camera.Target) { CREATE_NEW_TEX = true });
        scene.Add(Hint($"The picture goes to {App.DataPath}"));
    }

    static void Open(Action<Scene> build) => build(Scenes.Load("Developer", replace: true));

    static void OverTheGame(Component tool)
    {
        StartScenes.LoadFirstScene();
        Scenes.Kept.Add(tool);
    }

    static LevelAssetsContainer AddLevel(Scene scene)
    {
        Scenes.Load(RangeLevel, LevelBuilder.BuiltIn(RangeLevel).Fill);
        scene.Add(new GameObjectFinder()).OnLevelLoadedInit();
        scene.Add(new PhysicsSimulation()).OnLevelLoaded();
        var level = GameObjectFinder.i.assets;
        level.lightManager.UpdateSkyboxColor(0);
        ChangeTerrainTextures.Dress(level, 1, 1, GraphicsSettings.GetCurrentSetting());
        return level;
    }
}
