/*
 * Builds a small 3D scene by hand, with no player or match, and saves it twice: once as the host's
 * screenshot and once as the main camera's own photograph. Take builds the scene, steps the host
 * so that moving parts get going, then takes both pictures. BuildTestCard hangs everything below
 * one root node and draws on Floor, Spire and Arrow for its shapes and its one painted texture.
 */
using Veltrana.Desktop;

namespace Veltrana.Tools;

/// <summary>A test card with one of everything that the 3D renderer draws.</summary>
public static class RendererShots
{
    [Shots("renderer")]
    static void Take(string folder, Arguments arguments)
    {
        using var host = ShotsCommand.Host(arguments);
        // The scene is built while the main thread is held, and the hold ends with this statement,
        // before the host begins to step.
        using (MainThread.Enter())
            BuildTestCard();
        // Thirty steps of a sixtieth make half a second, which gives the particles time to leave
        // their starting points.
        for (var frame = 0; frame < 30; frame++)
            host.Step(1 / 60.0);
        host.Screenshot(Path.Combine(folder, "renderer.png"));
        // This goes through Camera.Main, so the test card must contain a camera with IsMain set.
        File.WriteAllBytes(
            Path.Combine(folder, "renderer-photograph.png"),
            Camera.Main!.Photograph(Screen.PixelWidth, Screen.PixelHeight).EncodePng()
        );
    }

    static void BuildTestCard()
    {
        var root = Node.Spawn("Test card");
        // Adds the component below the root, places it and hands it back, so that a caller can go
        // on to its node or start it playing.
        T Put<T>(T component, float x, float y, float z)
            where T : Component
        {
            root.AddChild(component).Node.Position = new Vector3(x, y, z);
            return component;
        }

        // The camera stands at z -8 and looks towards positive z, so a larger z is farther away.
        // The mirror covers z 2.5 to 7.5 and lies 0.02 above the floor, so the two surfaces do not
        // coincide; the violet spire at z 7 stands on it and has something to reflect in.
        Put(new Camera { IsMain = true }, 0, 3, -8).Node.LookAt(Vector3.UnitY);
        Put(new MeshRenderer(Floor(200), Material.Lit(Color.Hex(0x7EC63E))) { ReceivesDecals = true }, 0, 0, 0);
        Put(new MeshRenderer(Floor(2.5f), new Material("mirror")) { Reflection = new() }, -1, 0.02f, 5);
        Put(new MeshRenderer(Spire(), Material.Lit(Color.Hex(0x9A52F5))), -1.5f, 0, 7);

        var tip = Put(new ProjectedShadow(), 1, 0, 0).Node.AddChild("Tip");
        Node[] bones = [tip.Parent!, tip];
        bones[0]
            .Add(
                new SkinnedMeshRenderer(
                    Spire(),
                    Material.Lit(Color.Hex(0xEE3F4D)),
                    bones,
                    SkinnedMeshRenderer.BindPosesOf(bones[0], bones)
                )
            );
        // The tip moves only after the bind poses were taken. The spire's top vertex follows it
        // sideways while the base stays with the first bone, so the picture shows a bent spire;
        // moved earlier, the shift would be part of the bind pose and nothing would bend.
        tip.LocalPosition = new Vector3(0.5f, 0, 0);

        Put(new Decal(Material.Transparent(Color.White, Arrow())) { Size = 0.6f }, -0.6f, 0, -2);
        var line = Put(
            new LineRenderer(new Material("ribbon") { Blend = BlendMode.Alpha, Cull = CullMode.None })
            {
                Width = 0.15f,
                Color = Color.Hex(0x30D8FF),
            },
            0,
            0,
            0
        );
        // The 31 points make an arch that runs away from the camera: it starts at (-1, 0, -2),
        // peaks at (0.5, 2, 5.5) on step 15 and comes down at (2, 0, 13).
        line.SetPoints(
            Enumerable
                .Range(0, 31)
                .Select(step => new Vector3(step * 0.1f - 1, 2 * MathF.Sin(step * MathF.PI / 30), step * 0.5f - 2))
        );
        // The enum's number sets the place in the row: shape 0 sits at x -1.5, shape 1 at -0.9,
        // and so on. A shape added to the enum joins the row without a change here.
        foreach (var shape in Enum.GetValues<ParticleShape>())
            Put(
                    new ParticleSystem(shape)
                    {
                        Bursts = [new(0, 5)],
                        Speed = (0.5f, 2),
                        Size = 0.2f,
                        Color = Color.Hex(0xFFD028),
                    },
                    (int)shape * 0.6f - 1.5f,
                    3,
                    0
                )
                .Play();
    }

    /// <summary>
    /// A square of twice the reach, as two triangles that share the diagonal from corner 0 to
    /// corner 2. Spire builds on the order of these corners.
    /// </summary>
    static Mesh Floor(float reach) =>
        new()
        {
            Vertices = [new(-reach, 0, -reach), new(-reach, 0, reach), new(reach, 0, reach), new(reach, 0, -reach)],
            Triangles = [0, 1, 2, 0, 2, 3],
        };

    /// <summary>
    /// Takes Floor's four corners as its base and adds the top as vertex 4; the sides run round the
    /// corners, the last from 3 back to 0, and the base stays open. Skin has one entry for each
    /// vertex in the same order, four on bone 0 and the top on bone 1, so a change to the vertices
    /// needs one there too.
    /// </summary>
    static Mesh Spire() =>
        new Mesh
        {
            Vertices = [.. Floor(0.3f).Vertices, new(0, 2, 0)],
            Triangles = [0, 1, 4, 1, 2, 4, 2, 3, 4, 3, 0, 4],
            Skin = [.. Enumerable.Repeat(BoneWeights.Rigid(0), 4), BoneWeights.Rigid(1)],
        }.RecalculateNormals();

    static Texture Arrow() => Texture.Paint(128, 128, canvas =>
        {
            using var paint = new SkiaSharp.SKPaint { Color = SkiaSharp.SKColors.White, IsAntialias = true };
            using var arrow = SkiaSharp.SKPath.ParseSvgPathData("M64 4L120 60H80V124H48V60H8Z");
            canvas.DrawPath(arrow, paint);
        });
}
