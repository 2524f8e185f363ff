/*
 * Casts a ray from a point near the tee at each update and draws what it meets. The arrow keys
 * turn the node, the raycast looks for terrain, and either DrawBounce or a single black line shows
 * the result. Lines are pooled: Draw takes them in order, adding one when the pool runs out, and
 * OnUpdate hides those left over.
 */
namespace Veltrana.Game.Devtools;

/// <summary>Draws a ray, the axes where it lands, and its bounce off the surface as it is and tilted.</summary>
public sealed class RayTesting : Component
{
    const float Reach = 50,
        Tilt = -7.2f,
        ArmLength = 2,
        DegreesASecond = 40;

    readonly List<LineRenderer> lines = [];
    /// <summary>
    /// How many pooled lines this frame has used, and so the index of the next one.
    /// </summary>
    int drawn;

    internal static void Build(Scene scene, LevelAssetsContainer level)
    {
        var (tee, ahead) = ClubRange.TeeOf(level);
        var source = scene.Add(new RayTesting()).Node;
        // Three units behind the tee and two above it, so the first ray slants down to the ground
        // there.
        source.Position = tee - ahead * 3 + Vector3.Up * 2;
        source.LookAt(tee);
        DeveloperScenes.AddCamera(scene, tee + Vector3.Cross(Vector3.Up, ahead) * 10 - ahead * 6 + Vector3.Up * 5, tee);
        scene.Add(DeveloperScenes.Hint("The arrow keys turn the ray"));
    }

    protected override void OnUpdate()
    {
        // Up and Down change the pitch, Left and Right the yaw. A key held for half a second turns
        // the ray by 20 degrees.
        Node.EulerAngles +=
            new Vector3(Test.Axis(Key.Up, Key.Down), Test.Axis(Key.Left, Key.Right), 0) * (DegreesASecond * Time.Delta);
        drawn = 0;
        var (from, direction) = (Node.Position, Node.Forward);
        if (PhysicsWorld.Main.Raycast(from, direction, out var hit, Reach, Layers.TerrainMask))
            DrawBounce(from, direction, hit);
        else
            Draw(from, direction * Reach, 0x000000);
        // A bounce uses seven lines and a miss one, so after a change from hit to miss six must be
        // hidden.
        for (var index = 0; index < lines.Count; index++)
            lines[index].Enabled = index < drawn;
    }

    void DrawBounce(Vector3 from, Vector3 direction, RayHit hit)
    {
        // Takes the part along the normal out of the direction. With direction (0, -0.6, 0.8) and
        // normal (0, 1, 0) the dot product is -0.6, which leaves (0, 0, 0.8) along the surface.
        var slide = direction - Vector3.Dot(direction, hit.Normal) * hit.Normal;
        var across = Quaternion.AngleAxis(90, hit.Normal) * slide;
        // Turning about the axis across the path leans the normal along the path, not sideways.
        var tilted = Quaternion.AngleAxis(Tilt, across.Normalized) * hit.Normal;
        Draw(from, hit.Point - from, 0x00FFFF);
        Draw(hit.Point, slide * ArmLength, 0xFF0000);
        Draw(hit.Point, across * ArmLength, 0x00FF00);
        Draw(hit.Point, hit.Normal * ArmLength, 0xFF00FF);
        Draw(hit.Point, tilted * ArmLength, 0xFFA0C8);
        Draw(hit.Point, Vector3.Reflect(direction, hit.Normal) * ArmLength, 0x0000FF);
        Draw(hit.Point, Vector3.Reflect(direction, tilted) * ArmLength, 0x8CC8FF);
    }

    /// <summary>
    /// The second vector is an offset from the start, not an end point.
    /// </summary>
    void Draw(Vector3 from, Vector3 along, uint color)
    {
        if (drawn == lines.Count)
            lines.Add(
                Node.Scene!.Add(
                    new LineRenderer(Material.Transparent(Color.White))
                    {
                        Width = 0.05f,
                        Material = { DepthTest = false },
                    }
                )
            );
        var line = lines[drawn++];
        line.Color = Color.Hex(color);
        line.SetPoints([from, from + along]);
    }
}
