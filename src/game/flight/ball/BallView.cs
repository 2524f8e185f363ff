/*
 * Builds the visible parts of a ball and fits them to the camera and the ground in each late
 * update. OnAttach hangs the model, the trail and the shadow under the ball's node, with the blob
 * decal under the shadow node, so that turning or hiding that node acts on the blob. OnLateUpdate
 * then scales the model by its distance from the camera and fades the blob by the ball's height.
 * The sphere mesh and the blob texture are shared by all balls.
 */
using SkiaSharp;

namespace Veltrana.Game.Flight;

/// <summary>What is seen of a ball: its model, its trail and its shadow on the ground.</summary>
public sealed class BallView : Component
{
    /// <summary>Metres from the camera beyond which the ball grows, so that it never becomes a speck.</summary>
    const float TrueSizeWithin = 11;

    /// <summary>Metres above the ground at which the shadow has faded away.</summary>
    const float ShadowRange = 2.5f;
    const float ShadowStrength = 0.55f;

    /// <summary>
    /// Built on first use and then kept, so more balls cost no more meshes.
    /// </summary>
    static readonly Lazy<Mesh> SharedSphere = new(BuildSphere);
    static readonly Texture Blob = Texture.Paint(64, 64, PaintBlob);

    readonly Decal blob = new(Material.Transparent(new Color(0.02f, 0.12f, 0.05f, ShadowStrength), Blob))
    {
        Reach = 0.12f,
    };

    /// <summary>A ball of the real radius, with a texture wrapped round its equator.</summary>
    public static Mesh Sphere => SharedSphere.Value;

    /// <summary>
    /// The blob decal serves as the shadow; a cast one would show beside it.
    /// </summary>
    public MeshRenderer Model { get; } = new(Sphere, Material.Lit(Color.White)) { CastsShadow = false };

    public TrailRenderer Trail { get; } =
        new(new Material("ribbon") { Blend = BlendMode.Alpha, Cull = CullMode.None })
        {
            Enabled = false,
            Lifespan = 1.5f,
            Width = BallPhysics.Radius * 2.6f,
            WidthCurve = Curve.Linear((0, 0.75f), (0.1f, 1), (1, 0.3f)),
            HoldWidthBeyond = TrueSizeWithin,
            Gradient = new(Color.White with { A = 0.9f }, Color.White with { A = 0 }),
        };

    /// <summary>The shadow falls along its forward axis.</summary>
    public Node Shadow { get; } = new("Shadow");

    protected override void OnAttach()
    {
        Model.Material.Set("uGloss", 0.35f);
        Node.AddChild(Model);
        Node.AddChild(Trail);
        Node.AddChild(Shadow).AddChild(blob);
    }

    protected override void OnLateUpdate()
    {
        if (Screen.IsHeadless || Camera.Main is not { } camera)
            return;
        // At 22 m the ball is drawn at twice its size, which keeps it about as large on screen as
        // at 11 m. Nearer than that the factor stays 1.
        var growth = MathF.Max(1, Vector3.Distance(camera.Node.Position, Node.Position) / TrueSizeWithin);
        Model.Node.LocalScale = new(growth);
        // Lifts the model by what its radius has gained, so the enlarged ball still touches the
        // ground instead of sinking into it.
        Model.Node.LocalPosition = Vector3.Up * ((growth - 1) * BallPhysics.Radius);

        var isLow = PhysicsWorld.Main.Raycast(
            Node.Position,
            Vector3.Down,
            out var ground,
            ShadowRange,
            Layers.GroundKindsMask
        );
        // Half faded at half the range: 1.25 m up gives 0.275. Without ground in range the alpha
        // is 0, so the position set below does not show.
        blob.Material.Alpha = isLow ? ShadowStrength * (1 - ground.Distance / ShadowRange) : 0;
        blob.Size = BallPhysics.Radius * 1.6f * growth;
        // Drops the blob to the ground and shifts it along the shadow's forward axis, which
        // UpdateShadowRotation turns with the sun.
        blob.Node.LocalPosition = new(0, -ground.Distance, blob.Size * 0.4f);
    }

    static Mesh BuildSphere()
    {
        const int Around = 24,
            Down = 16;
        // One more column and row than there are faces: the last column lies on the first but has
        // U at 1, so the texture closes without a smeared seam. That makes 25 by 17 points.
        Vector2[] uvs =
        [
            .. from row in Enumerable.Range(0, Down + 1)
            from column in Enumerable.Range(0, Around + 1)
            select new Vector2(column / (float)Around, row / (float)Down),
        ];
        // V tilts the up vector from the top pole at 0, through the equator at 0.5, to the bottom
        // pole at 1, and U turns it round. The results have length 1, so they serve as normals
        // and, times the radius, as vertices.
        var normals = Array.ConvertAll(uvs, uv => Quaternion.Euler(uv.Y * 180, uv.X * -360, 0) * Vector3.Up);
        return new Mesh
        {
            Name = "Ball",
            Uvs = uvs,
            Normals = normals,
            Vertices = Array.ConvertAll(normals, normal => normal * BallPhysics.Radius),
            Triangles =
            [
                .. from row in Enumerable.Range(0, Down)
                from column in Enumerable.Range(0, Around)
                from corner in new[] { 0, 1, Around + 1, 1, Around + 2, Around + 1 }
                select row * (Around + 1) + column + corner,
            ],
        };
    }

    static void PaintBlob(SKCanvas canvas)
    {
        // White is solid out to 0.4 of the radius, about 12 pixels, and gone at 31, one short of
        // the edge, so the decal shows no square border.
        using var fade = SKShader.CreateRadialGradient(
            new(32, 32),
            31,
            [SKColors.White, SKColors.White.WithAlpha(0)],
            [0.4f, 1],
            SKShaderTileMode.Clamp
        );
        using var paint = new SKPaint { Shader = fade };
        canvas.DrawPaint(paint);
    }
}
