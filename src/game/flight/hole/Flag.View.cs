/*
 * Builds what is seen and touched of the pin, and resizes the drawing as the camera moves away.
 * OnAttach puts together the pole, colliders, marker, shadow and cloth; OnLateUpdate then turns
 * the camera's distance and zoom into one apparent distance for DrawAsFrom. The drawn pole and
 * cloth hang under trFlagPole, so lifting or turning that node carries both along.
 */
using SkiaSharp;
using Veltrana.Art;

namespace Veltrana.Game.Flight;

public sealed partial class Flag
{
    const float PoleHeight = 2.4f,
        SlowZoneRadius = 2,
        ShadowLength = 2.4f;

    /// <summary>Metres from the camera beyond which the pin is drawn larger, and its pole thicker, so that it stays in sight.</summary>
    const float GrowsBeyond = 38,
        ThickensBeyond = 10,
        LargestScale = 3.4f;

    /// <summary>
    /// A thin strip centred at x 128. The paint's default colour is opaque black, and the decal's
    /// material thins it to an alpha of 0.26.
    /// </summary>
    static readonly Texture ShadowPicture = Texture.Paint(256, 16, canvas =>
    {
        using var paint = new SKPaint { IsAntialias = true };
        canvas.DrawRect(125.8f, 0.6f, 4.4f, 14.8f, paint);
    });

    /// <summary>
    /// Kept apart from trFlagPole so that scaling the drawing does not scale the collider on that
    /// node.
    /// </summary>
    readonly Node pole = new("Staff");

    protected override void OnAttach()
    {
        (trFlagPole.Layer, trFlagPole.Tag) = (Layers.Terrain, Tags.Flag);
        Node.AddChild(trFlagPole).Add(colFlagPole);
        (objSlowdownCollider.Layer, objSlowdownCollider.Tag) = (Layers.Terrain, Tags.Slow);
        Node.AddChild(objSlowdownCollider)
            .Add(
                new SphereCollider
                {
                    Radius = SlowZoneRadius,
                    Center = Vector3.Up * 0.6f,
                    IsTrigger = true,
                }
            );
        Node.AddChild(psFlagMarker);
        Node.AddChild(trShadowRotator)
            .AddChild(
                new Decal(Material.Transparent(Color.White.WithAlpha(0.26f), ShadowPicture)) { Size = ShadowLength / 2 }
            )
            .Node.LocalPosition = Vector3.Forward * (ShadowLength / 2 + 0.05f);
        trFlagPole.AddChild(pole).Add(new MeshRenderer(PoleMesh(), poleMaterial));
        // The pole faces into the wind, so the cloth streams out behind it.
        trFlagPole.AddChild(cloth).Node.Rotate(0, 180, 0);
        // Puts the cloth at the top of the pole from the start, as OnLateUpdate does nothing
        // without a screen or a main camera.
        DrawAsFrom(distance: 0);
    }

    protected override void OnLateUpdate()
    {
        if (Screen.IsHeadless || Camera.Main is not { } camera)
            return;
        // A narrower view magnifies, so the pin counts as nearer: 100 metres at 25 degrees is
        // drawn as 50.
        DrawAsFrom(Vector3.Distance(camera.Node.Position, Node.Position) * camera.FieldOfView / 50);
    }

    /// <summary>Sizes the pin to be seen from so many metres away through an ordinary lens.</summary>
    public void DrawAsFrom(float distance)
    {
        // Stays at 1 up to 38 metres, is 2 at 76 and stops at 3.4 from about 129.
        var scale = Math.Clamp(distance / GrowsBeyond, 1, LargestScale);
        // Reaches 1 exactly at 10 metres, so the growth starts without a jump, and has no upper
        // limit: 50 metres gives 3.4.
        var thickness = MathF.Max(1, distance / ThickensBeyond * 0.6f + 0.4f);
        pole.LocalScale = new Vector3(thickness, scale, thickness);
        cloth.Node.LocalPosition = Vector3.Up * (PoleHeight - 0.12f) * scale;
        cloth.Node.LocalScale = new Vector3(MathF.Pow(scale, 1.3f));
    }

    static Mesh PoleMesh()
    {
        const int Bands = 6;
        const float Radius = 0.016f,
            Sunk = 0.22f;
        var (mesh, gold) = (new MeshBuilder(), Shaping.Rgb(0xFFC420));
        for (var band = 0; band < Bands; band++)
        {
            // The first band starts 0.22 below the node's origin; the bands end at steps of about
            // 0.39 metres.
            var (from, to) = (
                band == 0 ? -Sunk : band * (PoleHeight - 0.08f) / Bands,
                (band + 1) * (PoleHeight - 0.08f) / Bands
            );
            mesh.Tube([new(0, from, 0, Radius), new(0, to, 0, Radius)], 8, 1, (_, _) =>
                band % 2 == 0 ? Vector3.One : gold
            );
        }
        mesh.Ball(Vector3.Up * (PoleHeight - 0.06f), new(0.034f), gold, 8);
        return mesh.ToMesh("Pole");
    }

    /// <summary>Many faint glows on top of each other make a column of light over the cup.</summary>
    static ParticleSystem Marker() =>
        new()
        {
            Looping = true,
            Rate = 36,
            Lifespan = 1,
            Speed = (0.3f, 0.9f),
            ConeAngle = 0,
            Size = 0.4f,
            Stretch = new(1, 3),
            Color = Color.Hex(0xE8FFFF),
        };
}
