using Veltrana.Game.Flight;

namespace Veltrana.Tools;

/// <summary>A real level with a practice ball on it, in place of whatever was loaded.</summary>
public sealed class PracticeHole
{
    public PracticeHole(string levelName)
    {
        FrameLoop.Reset();
        var scene = Scenes.Load(levelName, LevelBuilder.BuiltIn(levelName).Fill);
        scene.Add(new GameObjectFinder()).OnLevelLoadedInit();
        scene.Add(new PhysicsSimulation()).OnLevelLoaded();
        Practice = new PracticeBall(Level.objHoleCollider.Get<Collider>()!);
    }

    public PracticeBall Practice { get; }
    public LevelAssetsContainer Level => GameObjectFinder.i.assets;
    public Vector3 Cup => Level.trHole.Position;
    public Vector3 Tee => Level.teeHandler.tees[0].Position;

    /// <summary>The ground at a place, whatever its height; the default hit beyond the land's edge.</summary>
    public static RayHit GroundAt(Vector3 place)
    {
        PhysicsWorld.Main.Raycast(place with { Y = 500 }, Vector3.Down, out var ground, mask: Layers.GroundKindsMask);
        return ground;
    }

    /// <summary>Puts the ball on the ground at a place, aimed some degrees to the right of the cup.</summary>
    public void Drop(Vector3 place, float offLine = 0) =>
        Practice.Place(
            GroundAt(place).Point,
            Vector3.SignedAngle(Vector3.Forward, (Cup - place).Flat, Vector3.Up) + offLine
        );
}
