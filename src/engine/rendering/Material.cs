/*
 * Holds what a draw needs besides its mesh: a shader, draw state in properties, and named shader
 * values in the inherited store. Draw state goes through Change, which reports real differences
 * only, while colour, texture and tiling are thin wrappers over named values. Depth writing and
 * queue follow the blend mode until they are set. As renderers share an instance, an edit shows on
 * all of them; Clone first to alter one.
 */
namespace Veltrana.Engine;

/// <summary>A shader with its values and draw state. Renderers share it; <see cref="Clone"/> makes an own copy.</summary>
public sealed class Material : ShaderValues
{
    const string ColorName = "uColor",
        TextureName = "uTexture",
        TilingName = "uTiling",
        UnlitKeyword = "UNLIT";
    /// <summary>
    /// Null means not set, so the getter derives the value from Blend.
    /// </summary>
    bool? depthWrite;
    int? queue;

    public Material(Shader shader)
    {
        Shader = shader;
        Color = Color.White;
        TextureScale = Vector2.One;
    }

    public Material(string shader)
        : this(Shader.Get(shader)) { }

    public Shader Shader
    {
        get;
        set => Change(ref field, value);
    }
    public BlendMode Blend
    {
        get;
        set => Change(ref field, value);
    }
    public CullMode Cull
    {
        get;
        set => Change(ref field, value);
    }
    public bool DepthTest
    {
        get;
        set => Change(ref field, value);
    } = true;
    public bool DepthWrite
    {
        // Unset, this turns false as soon as Blend leaves Opaque; once set, it no longer follows
        // Blend.
        get => depthWrite ?? Blend == BlendMode.Opaque;
        set => Change(ref depthWrite, value);
    }

    /// <summary>Wins the depth test against a surface that it lies on.</summary>
    public bool DepthBias
    {
        get;
        set => Change(ref field, value);
    }
    public int Queue
    {
        // Unset, an opaque material gets 2000 and any other blend 3000. Setting even the derived
        // number pins it against later Blend changes.
        get => queue ?? (Blend == BlendMode.Opaque ? RenderQueue.Opaque : RenderQueue.Transparent);
        set => Change(ref queue, value);
    }

    /// <summary>The cheap variant: the shader is compiled with UNLIT defined.</summary>
    public bool Unlit
    {
        get => HasKeyword(UnlitKeyword);
        set => SetKeyword(UnlitKeyword, value);
    }
    public Color Color
    {
        get => GetColor(ColorName);
        set => Set(ColorName, value);
    }
    public float Alpha
    {
        get => Color.A;
        set => Set(ColorName, GetVector(ColorName) with { W = value });
    }
    public Texture? Texture
    {
        get => GetTexture(TextureName);
        set
        {
            Set(TextureName, value);
            // Read when the texture is assigned, so the flag must be right by then; null gives 0.
            Set("uPremultiplied", value is { IsPremultiplied: true } ? 1 : 0);
        }
    }

    public Vector2 TextureScale
    {
        get => GetVector(TilingName).AsVector2();
        // Scale and offset share one vector, scale in X and Y, offset in Z and W, so each setter
        // keeps the other's half.
        set => Set(TilingName, GetVector(TilingName) with { X = value.X, Y = value.Y });
    }

    public Vector2 TextureOffset
    {
        get => new(GetVector(TilingName).Z, GetVector(TilingName).W);
        set => Set(TilingName, GetVector(TilingName) with { Z = value.X, W = value.Y });
    }

    /// <summary>Sun and ambient light over colour, vertex colour and texture.</summary>
    public static Material Lit(Color color, Texture? texture = null) =>
        new(Shader.Lit) { Color = color, Texture = texture };

    /// <summary>Unlit, blended and two-sided: for lines, markers and particles.</summary>
    public static Material Transparent(Color color, Texture? texture = null, BlendMode blend = BlendMode.Alpha) =>
        new(Shader.Unlit)
        {
            Color = color,
            Texture = texture,
            Blend = blend,
            Cull = CullMode.None,
        };

    void Change<T>(ref T field, T value)
    {
        // Assigning an equal value reports no change.
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        Changed();
    }

    public Material Clone()
    {
        // Copies the nullable fields, not DepthWrite and Queue, whose getters would pin derived
        // values in the copy.
        var copy = new Material(Shader)
        {
            Blend = Blend,
            Cull = Cull,
            DepthTest = DepthTest,
            DepthBias = DepthBias,
            depthWrite = depthWrite,
            queue = queue,
        };
        copy.CopyValuesFrom(this);
        return copy;
    }
}
