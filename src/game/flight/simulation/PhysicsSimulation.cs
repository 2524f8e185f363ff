using System.Collections;

namespace Veltrana.Game.Flight;

/// <summary>
/// Owns the second physics scene: a copy of the level's solid parts, stepped by hand, in which rolls, putts and putt
/// previews are worked out far faster than they are shown.
/// </summary>
public sealed partial class PhysicsSimulation : Component
{
    public const string SceneName = "physics";

    /// <summary>Seconds.</summary>
    public const float SIM_TIME = 0.015f;

    /// <summary>Off the layer of the terrain, so that rays for the ground pass the trigger in the cup.</summary>
    const int CupLayer = 1;
    const int SolidMask = Layers.TerrainMask | 1 << Layers.Obstacles | 1 << CupLayer;

    readonly List<RayHit> hits = [];
    PhysicsWorld physicsScene = new();
    SphereBody? puttingBallRb;
    SphereBody? simulationBallRb;

    public static PhysicsSimulation I
    {
        get => Live(field);
        private set;
    } = null!;

    public bool TESTING_SCENE { get; private set; }

    /// <summary>The nearest hit on the terrain; the default hit if there is none.</summary>
    public RayHit Raycast(Vector3 origin, Vector3 direction, float maxDistance)
    {
        physicsScene.Raycast(origin, direction, out var hit, maxDistance, Layers.TerrainMask);
        return hit;
    }

    /// <summary>The highest hit on terrain or water; the default hit if there is none.</summary>
    public RayHit RaycastMultiple(Vector3 origin, Vector3 direction, float maxDistance)
    {
        physicsScene.RaycastAll(origin, direction, hits, maxDistance, Layers.TerrainMask | Layers.WaterMask);
        return hits.GetHighestHit();
    }

    public Task CheckAndRemovePhysicsScene() =>
        Scenes.Get(SceneName) is { } scene ? Scenes.UnloadAsync(scene) : Task.CompletedTask;

    public IEnumerator enCheckAndRemovePhysicsScene()
    {
        yield return CheckAndRemovePhysicsScene();
    }

    public void OnLevelLoaded()
    {
        Log.State("Physics Start");
        var registry = Live(GameObjectFinder.i);
        if (registry is null)
            Log.Game("No game obj finder, club testing scene.");
        PreparePhysicsScene(registry?.assets);
        Log.State("Physics Start done");
    }

    /// <summary>Builds the second scene anew; without a level it holds only the two balls.</summary>
    public void PreparePhysicsScene(LevelAssetsContainer? level)
    {
        TESTING_SCENE = level is null;
        Scenes.Unload(Scenes.Get(SceneName));
        Scenes.Load(SceneName, scene =>
        {
            scene.Physics = physicsScene = new PhysicsWorld();
            puttingBallRb = BallPhysics.AddBody(scene.Add(new Node("puttingBall")));
            simulationBallRb = BallPhysics.AddBody(scene.Add(new Node("simulationBall")));
            // The preview rolls into the water as the putt does, rather than over it.
            puttingBallRb.CollidesWith = simulationBallRb.CollidesWith = SolidMask;
            if (level is not null)
                CopyLevel(level, scene);
        });
    }

    protected override void OnWake() => I = this;

    protected override void OnStart() => SceneController.onLevelLoaded.Add(OnLevelLoaded);

    void CopyLevel(LevelAssetsContainer level, Scene scene)
    {
        foreach (var (index, terrain) in level.terrains.Index())
            Copy(terrain, $"terrain{index}", Layers.Terrain);
        if (level.hasWater)
            foreach (var (index, water) in level.waterColliders.Index())
                Copy(water, $"water{index}", Layers.Water);
        if (level.hasOtherColliders)
            Copy(level.otherColliders!, "colliders", Layers.Obstacles);

        var hole = Copy(level.objHoleCollider.Get<Collider>()!, "hole", CupLayer);
        hole.IsTrigger = true;
        hole.Node.Add(new VirtualHoleCollisionDetection(SecondBallHitHole));

        Collider Copy(Collider source, string name, int layer)
        {
            var node = new Node(name) { Layer = layer, LocalScale = source.Node.WorldScale };
            node.SetPose(source.Node.Position, source.Node.Rotation);
            return scene.Add(node).Add(source.CopyShape());
        }
    }
}
