namespace Veltrana.Game.Shell;

/// <summary>What the game scene holds. It is loaded once after the start-up and stays until a restart.</summary>
static class GameScene
{
    public static void Build(Scene scene)
    {
        // Always active: the context, and whatever listens for a level before the match's objects are shown.
        var main = scene.Add(new Node("Main"));
        var objGame = scene.Add(new Node("Game"));

        var brain = objGame.AddChild(Cameras.BuildMainCamera());
        var fade = Ui.Solid(Color.Black).Fill().Faded(0f);
        objGame.AddChild(Ui.Canvas(CanvasOrder.Match - 1, fade));

        main.AddChild(
            new X
            {
                mainCamera = brain.Node.Get<Camera>()!,
                physics = main.AddChild(new PhysicsSimulation()),
                changeTerrainTextures = main.AddChild(new ChangeTerrainTextures()),
            }
        );
        main.AddChild(new GameObjectFinder());
        main.AddChild(new SinglePlayerController());
        main.AddChild(new ReplaySavingSwitch());
        objGame.AddChild(new InputManager());
        objGame.AddChild(PlayerController.BuildPair(brain, fade));
        objGame.AddChild(new GameUI());

        var matchmakingScreen = new MatchmakingScreen();
        scene.Add(Kit.Canvas(CanvasOrder.Matchmaking, matchmakingScreen));
        main.AddChild(new SceneController(objGame, matchmakingScreen));
    }
}
