/*
 * Gives the interface's quads their shader: a plain one that multiplies texture by tint, or one
 * that also handles greyscale, straight alpha and rounded clips. UiRenderer calls Use when a batch
 * needs another state than the one applied, and ends the shader mode itself after the last batch.
 * The shaders load with the instance, so the window and its GL context must exist first. The
 * output of both is blended as premultiplied colour.
 */
using Raylib_cs;
using Veltrana.Engine.Widgets;

namespace Veltrana.Desktop;

/// <summary>The interface's two shaders. Nearly every quad needs only the plain one, which software GL draws much faster.</summary>
sealed class UiShaders
{
    const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 uv;
        out vec4 tint;
        out vec2 pixel;
        void main() {
            uv = vertexTexCoord;
            tint = vertexColor;
            pixel = vertexPosition.xy;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    const string PlainSource = """
        #version 330
        in vec2 uv;
        in vec4 tint;
        uniform sampler2D texture0;
        out vec4 color;
        void main() { color = texture(texture0, uv) * tint; }
        """;

    /// <summary>
    /// The clip is a signed distance to a rounded rectangle. With half size (50, 20), radius 8 and
    /// one pixel to a unit, point (50, 0) gives corner (8, -12), distance 0 and coverage 0.5; half
    /// a pixel further in, coverage is 1. It scales alpha along with the colour, as premultiplied
    /// blending needs.
    /// </summary>
    const string EffectsSource = """
        #version 330
        in vec2 uv;
        in vec4 tint;
        in vec2 pixel;
        uniform sampler2D texture0;
        uniform vec2 switches; // greyscale, straight alpha
        uniform vec3 clipX, clipY;
        uniform vec4 clipShape; // half size, radius, pixels to a unit
        out vec4 color;
        void main() {
            color = texture(texture0, uv);
            color.rgb *= mix(1.0, color.a, switches.y);
            color *= tint;
            color.rgb = mix(color.rgb, vec3(dot(color.rgb, vec3(0.299, 0.587, 0.114))), switches.x);
            vec2 point = vec2(dot(clipX, vec3(pixel, 1.0)), dot(clipY, vec3(pixel, 1.0)));
            vec2 corner = abs(point) - clipShape.xy + clipShape.z;
            float outside = length(max(corner, 0.0)) + min(max(corner.x, corner.y), 0.0) - clipShape.z;
            color *= clamp(0.5 - outside * clipShape.w, 0.0, 1.0);
        }
        """;

    /// <summary>Maps every pixel to the middle of a square, so that nothing is cut.</summary>
    static readonly RoundClip NoClip = new(default, Vector2.One, 0, 1);

    readonly Raylib_cs.Shader plain = Raylib.LoadShaderFromMemory(VertexSource, PlainSource);
    readonly Raylib_cs.Shader effects = Raylib.LoadShaderFromMemory(VertexSource, EffectsSource);
    readonly Dictionary<string, int> locations = [];

    /// <summary>
    /// Quads already batched must be drawn before this call, as UiRenderer.Apply does: new uniforms
    /// take effect at once and would otherwise reach them too.
    /// </summary>
    public void Use(DrawState state, bool straightAlpha)
    {
        if (state is { Clip: null, Greyscale: false } && !straightAlpha)
        {
            Raylib.BeginShaderMode(plain);
            return;
        }
        Raylib.BeginShaderMode(effects);
        var (toClip, halfSize, radius, pixelsPerUnit) = state.Clip ?? NoClip;
        Set("switches", new Vector2(state.Greyscale ? 1 : 0, straightAlpha ? 1 : 0), ShaderUniformDataType.Vec2);
        // Each vector is a column of the matrix, so the shader's dot with (x, y, 1) gives one clip
        // coordinate: x * M11 + y * M21 + M31.
        Set("clipX", new Vector3(toClip.M11, toClip.M21, toClip.M31), ShaderUniformDataType.Vec3);
        Set("clipY", new Vector3(toClip.M12, toClip.M22, toClip.M32), ShaderUniformDataType.Vec3);
        Set("clipShape", new Vector4(halfSize, radius, pixelsPerUnit), ShaderUniformDataType.Vec4);
    }

    void Set<T>(string name, T value, ShaderUniformDataType type)
        where T : unmanaged
    {
        if (!locations.TryGetValue(name, out var location))
            locations[name] = location = Raylib.GetShaderLocation(effects, name);
        Raylib.SetShaderValue(effects, location, value, type);
    }
}
