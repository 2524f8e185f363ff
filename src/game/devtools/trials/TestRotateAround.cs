/*
 * Checks RotateAround by eye: Build places three markers and a camera, and OnStart swings the
 * orange one about the white one by the difference in yaw between blue and orange.
 */
namespace Veltrana.Game.Devtools;

/// <summary>Swings one object about a point until it faces the way another does.</summary>
public sealed class TestRotateAround(Node trThis, Node trLookAt, Node trTargetRot) : Component
{
    internal static void Build(Scene scene, LevelAssetsContainer level)
    {
        var (tee, ahead) = ClubRange.TeeOf(level);
        var middle = tee + Vector3.Up;
        Node Place(uint color, float yaw, float radius)
        {
            var node = scene.Add(DeveloperScenes.Marker(Color.Hex(color), 0.3f)).Node;
            // Stepping back along its own facing makes each marker look at the middle. White has
            // radius 0 and so sits there.
            node.SetPose(middle - Quaternion.Euler(0, yaw, 0) * Vector3.Forward * radius, Quaternion.Euler(0, yaw, 0));
            return node;
        }
        scene.Add(new TestRotateAround(Place(0xFF8A2A, 20, 2), Place(0xFFFFFF, 0, 0), Place(0x4FB4FF, 135, 3)));
        DeveloperScenes.AddCamera(scene, middle - ahead * 12 + Vector3.Up * 10, middle);
        scene.Add(DeveloperScenes.Hint("Orange should lie between white and blue"));
    }

    protected override void OnStart()
    {
        var (a, b) = (trThis.EulerAngles.Y, trTargetRot.EulerAngles.Y);
        Log.Message($"{a}, {b}, {b - a}");
        // From 20 to 135 degrees the swing is 115, which puts orange on blue's side, at distance 2
        // against 3.
        trThis.RotateAround(trLookAt.Position, Vector3.Up, b - a);
    }
}
