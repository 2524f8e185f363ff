/*
 * Turns renderers, decals and the sky into OpenGL draw calls. A frame starts with StartFrame; each
 * view then goes through Begin, the draws and Finish. The draws pass through Use, which picks the
 * program for a material and variant, sends its values and sets blending, depth, culling and clip
 * planes. Use skips all that when inUse shows the same pair as the draw before, so code that
 * changes this state elsewhere must clear inUse.
 */
using System.Runtime.InteropServices;

namespace Veltrana.Desktop;

/// <summary>Draws renderers for one view at a time into the bound target.</summary>
sealed unsafe class Painter(GpuTextures textures)
{
    /// <summary>
    /// One plane for each side of the decal's box. UseClipPlanes also goes through this many, so no
    /// view may need more.
    /// </summary>
    const int DecalClipPlanes = 6;

    /// <summary>The engine's depth runs from 0 to 1, OpenGL's from -1 to 1.</summary>
    static readonly Matrix4x4 toGlDepth = Matrix4x4.CreateScale(1, 1, 2) * Matrix4x4.CreateTranslation(0, 0, -1);
    /// <summary>
    /// One triangle covers the whole view: its long side runs from (-1, 3) to (3, -1) and passes
    /// through the corner (1, 1).
    /// </summary>
    static readonly StreamVertex[] wholeView =
    [
        new(new(-1, -1, 0), default, Color.White),
        new(new(-1, 3, 0), default, Color.White),
        new(new(3, -1, 0), default, Color.White),
    ];

    /// <summary>
    /// A program is compiled at the first use of a combination and then kept. Both keyword sets are
    /// in the key because both are compiled in.
    /// </summary>
    readonly Dictionary<(Shader, string Own, string Global, Variant), ShaderProgram> programs = [];
    readonly GpuCache<Mesh, GpuMesh> meshes = new(_ => new GpuMesh());
    /// <summary>
    /// Values shared by a whole view: PublishView writes them, and ShaderProgram.Use reads them
    /// where the material has none of its own.
    /// </summary>
    readonly ShaderValues pass = new();
    readonly VertexStream stream = new();
    readonly List<StreamVertex> triangles = [];
    /// <summary>
    /// Reused from draw to draw, so a skinned renderer may have at most MaxBones bones.
    /// </summary>
    readonly Matrix4x4[] bones = new Matrix4x4[SkinnedMeshRenderer.MaxBones];
    RenderView view;
    (Material Material, Variant Variant, ShaderProgram Program)? inUse;

    /// <summary>
    /// The names matter beyond this class's logic: ProgramFor turns them into shader keywords.
    /// </summary>
    [Flags]
    enum Variant
    {
        Plain = 0,
        Skinned = 1,
        Decal = 2,
        Mirror = 4,
    }

    public int DrawCalls { get; private set; }
    public int Triangles { get; private set; }

    public void StartFrame()
    {
        // Reset by frame, not by view, so the counts add up over the views drawn between two
        // calls.
        DrawCalls = Triangles = 0;
        Sweep();
    }

    /// <summary>Frees the copies of meshes that are gone.</summary>
    public void Sweep() => meshes.Sweep();

    /// <param name="within">Where it may draw, in pixels from the top; all of the target when null.</param>
    public void Begin(in RenderView next, int width, int height, Color? background, PixelBox? within = null)
    {
        (view, inUse) = (next, null);
        // These values reach a program only through ShaderProgram.Use. Setting inUse to null makes
        // the view's first draw go there, even with the material that was last in use.
        PublishView(new Vector2(width, height));
        if (within is { } box)
        {
            Gl.Enable(Gl.ScissorTest);
            // OpenGL counts from the bottom: in a target 600 high, a box from 100 to 250 starts at
            // 600 - 250 = 350. The scissor also confines the clear below.
            Gl.Scissor(box.MinX, height - box.MaxY, box.Width, box.Height);
        }
        else
            Gl.Disable(Gl.ScissorTest);
        // Clearing depth obeys this mask, which the last material or the sky may have left off.
        Gl.DepthMask(1);
        Gl.DepthFunc(Gl.LessOrEqual);
        // Pulls surfaces towards the viewer, but only where Use switches the offset on: for decals
        // and materials with DepthBias.
        Gl.PolygonOffset(-1, -2);
        // A mirror and a flip each reverse the winding of triangles, and together they cancel out.
        // So neither or both give clockwise, and just one gives counter-clockwise.
        Gl.FrontFace(view.MirrorHeight.HasValue == view.IsFlipped ? Gl.Clockwise : Gl.CounterClockwise);
        // The colour is premultiplied: a red of 1 at alpha 0.5 clears to 0.5. With no background
        // the target keeps its colours and only depth is cleared.
        if (background is { } color)
            Gl.ClearColor(color.R * color.A, color.G * color.A, color.B * color.A, color.A);
        Gl.Clear(background is null ? Gl.DepthBit : Gl.DepthBit | Gl.ColorBit);
    }

    /// <summary>Leaves OpenGL as Raylib's 2D drawing expects it.</summary>
    public void Finish()
    {
        // The lines below undo what Use had set, so the next draw must set it again.
        inUse = null;
        UseClipPlanes(0);
        Gl.Disable(Gl.ScissorTest);
        Gl.BindVertexArray(0);
        Gl.ActiveTexture(Gl.Texture0);
        Gl.Disable(Gl.DepthTest);
        Gl.Disable(Gl.FaceCulling);
        Gl.Disable(Gl.PolygonOffsetFill);
        Gl.DepthMask(1);
        Gl.FrontFace(Gl.CounterClockwise);
        Gl.CullFace(Gl.Back);
        UseBlend(BlendMode.Alpha);
    }

    public void Draw(MeshRenderer renderer, Material material)
    {
        if (renderer is SkinnedMeshRenderer skinned)
        {
            for (var i = 0; i < skinned.Bones.Length; i++)
                bones[i] = skinned.Pose(i);
            // Use runs first, as an argument, and must: a uniform is set on the program then
            // bound. The bones are sent in place of uModel.
            ShaderProgram.Set(Use(material, Variant.Skinned).Bones, bones.AsSpan(0, skinned.Bones.Length));
        }
        else
            ShaderProgram.Set(Use(material, Variant.Plain).Model, renderer.Node.WorldMatrix);
        Draw(renderer.Mesh!);
    }

    public void Draw(StreamRenderer renderer)
    {
        triangles.Clear();
        renderer.Build(view, triangles);
        // The identity leaves the built vertices where they are, so Build has to give them in
        // world space.
        ShaderProgram.Set(Use(renderer.Material, Variant.Plain).Model, Matrix4x4.Identity);
        Draw(CollectionsMarshal.AsSpan(triangles));
    }

    /// <summary>Draws the ground again with the decal's material, clipped to the decal's box.</summary>
    public void Draw(Decal decal, DrawList visible)
    {
        var toClip = decal.ToClip;
        var box = new Frustum(toClip);
        for (var i = 0; i < visible.Entries.Count; i++)
        {
            if (
                visible.Entries[i] is not { Renderer: MeshRenderer { ReceivesDecals: true } ground } entry
                || !box.Touches(entry.Bounds)
            )
                continue;
            // Called inside the loop so that a decal touching no ground binds nothing. From the
            // second piece on, Use returns the same program at once.
            var program = Use(decal.Material, Variant.Decal);
            ShaderProgram.Set(program.Decal, toClip);
            ShaderProgram.Set(program.Model, ground.Node.WorldMatrix);
            Draw(ground.Mesh!);
        }
    }

    public void DrawSky()
    {
        var program = Use(view.Lighting.Sky, Variant.Plain);
        // Use has set the state that the sky's material asks for; the sky overrides part of it. It
        // must not be cut by the mirror's plane or culled, and must leave depth as it was.
        UseClipPlanes(0);
        Gl.Disable(Gl.FaceCulling);
        Gl.DepthMask(0);
        // Scales the axes so that forward + x * right + y * up points through clip position (x, y)
        // in a perspective view. If a step of 1 to the right moves clip x by 1.5, the edge at x =
        // 1 lies 1 / 1.5 = 0.67 to the right at distance 1.
        Vector3 right = view.Right / ClipSpeed(view.Right).X,
            up = view.Up / ClipSpeed(view.Up).Y;
        ShaderProgram.Set(
            program.SkyRays,
            Matrix4x4.Create(new Vector4(right, 0), new Vector4(up, 0), new Vector4(view.Forward, 0), Vector4.UnitW)
        );
        Draw(wholeView);
        // The overrides no longer match the material, so a next draw with it must not be skipped
        // in Use.
        inUse = null;
    }

    /// <summary>
    /// How far clip space moves for one unit along an axis; as a direction, it leaves out the
    /// translation.
    /// </summary>
    Vector3 ClipSpeed(Vector3 axis) => Vector3.TransformNormal(axis, view.ViewProjection);

    void Draw(Mesh mesh) => Count(meshes[mesh].Draw(mesh));

    void Draw(ReadOnlySpan<StreamVertex> vertices)
    {
        stream.Draw(vertices);
        Count(vertices.Length);
    }

    void Count(int vertices)
    {
        DrawCalls++;
        // Three indices or vertices make a triangle: 36 count as 12.
        Triangles += vertices / 3;
    }

    ShaderProgram Use(Material material, Variant variant)
    {
        // Added before the comparison and the lookup, so mirrored and plain views never share a
        // program.
        if (view.MirrorHeight is not null)
            variant |= Variant.Mirror;
        // A material's values are thus read once for a run of draws with it; a change made within
        // the run is not sent before the next full pass.
        if (inUse is { } last && last.Material == material && last.Variant == variant)
            return last.Program;

        var program = ProgramFor(material, variant);
        inUse = (material, variant, program);
        program.Use(material, pass, textures);
        // Row vectors go through the factors from left to right, so depth z becomes 2z - w: for w
        // = 1, 0 gives -1, 0.5 gives 0 and 1 gives 1.
        ShaderProgram.Set(program.ViewProjection, view.ViewProjection * toGlDepth);
        var isDecal = (variant & Variant.Decal) != 0;
        UseClipPlanes(
            isDecal ? DecalClipPlanes
            : view.MirrorHeight is null ? 0
            : 1
        );
        UseBlend(material.Blend);
        Gl.Switch(Gl.PolygonOffsetFill, isDecal || material.DepthBias);
        Gl.Switch(Gl.DepthTest, material.DepthTest);
        Gl.DepthMask(material.DepthWrite ? (byte)1 : (byte)0);
        Gl.Switch(Gl.FaceCulling, material.Cull != CullMode.None);
        Gl.CullFace(material.Cull == CullMode.Front ? Gl.Front : Gl.Back);
        return program;
    }

    ShaderProgram ProgramFor(Material material, Variant variant)
    {
        var key = (material.Shader, material.Keywords, Shader.Globals.Keywords, variant);
        if (programs.TryGetValue(key, out var program))
            return program;
        // Skinned | Mirror prints as "Skinned, Mirror" and becomes "SKINNED MIRROR"; the spaces
        // part the keywords for ShaderProgram.
        var variants = variant.ToString().Replace(",", "").ToUpperInvariant();
        return programs[key] = new ShaderProgram(
            material.Shader,
            $"{material.Keywords} {Shader.Globals.Keywords} {variants}"
        );
    }

    void PublishView(Vector2 viewport)
    {
        var light = view.Lighting;
        pass.Set("uCameraPosition", view.Position);
        pass.Set("uCameraRight", view.Right);
        pass.Set("uCameraUp", view.Up);
        pass.Set("uCameraForward", view.Forward);
        pass.Set("uViewport", viewport);
        pass.Set("uMirrorHeight", view.MirrorHeight ?? 0);
        pass.Set("uTime", (float)Time.Now);
        pass.Set("uSunDirection", light.SunDirection);
        pass.Set("uSunColor", light.SunColor);
        pass.Set("uAmbient", light.Ambient);
        pass.Set("uFogColor", light.FogColor);
        pass.Set("uFog", new Vector3(light.FogStart, light.FogDistance, light.FogLimit));
    }

    static void UseClipPlanes(int count)
    {
        // Goes through all six, so planes left on by an earlier draw are switched off.
        for (var i = 0; i < DecalClipPlanes; i++)
            Gl.Switch(Gl.ClipDistance0 + i, i < count);
    }

    // Alpha is blended on its own, so that an opaque picture stays opaque when it is shown as a texture.
    static void UseBlend(BlendMode blend)
    {
        Gl.Switch(Gl.Blending, blend != BlendMode.Opaque);
        // The plain 1 and 0 are OpenGL's factors one and zero. Alpha 0.5 drawn over an opaque 1
        // gives 0.5 * 1 + 1 * 0.5 = 1; with SrcAlpha for alpha too it would be 0.75. Additive and
        // Multiply keep the target's alpha.
        var (source, target, sourceAlpha, targetAlpha) = blend switch
        {
            BlendMode.Additive => (Gl.SrcAlpha, 1, 0, 1),
            BlendMode.Multiply => (Gl.DstColor, 0, 0, 1),
            BlendMode.Premultiplied => (1, Gl.OneMinusSrcAlpha, 1, Gl.OneMinusSrcAlpha),
            _ => (Gl.SrcAlpha, Gl.OneMinusSrcAlpha, 1, Gl.OneMinusSrcAlpha),
        };
        Gl.BlendFuncSeparate(source, target, sourceAlpha, targetAlpha);
    }
}
