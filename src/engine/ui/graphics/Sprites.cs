using System.Collections.Concurrent;
using SkiaSharp;

namespace Veltrana.Engine.Widgets;

/// <summary>The SVG pictures of content/sprites by name, and plain shapes to tint.</summary>
public static class Sprites
{
    /// <summary>A clear rim around a shape keeps its edges smooth when it is turned.</summary>
    const float Rim = 2;

    static readonly ConcurrentDictionary<string, Sprite> Loaded = [];
    static readonly ConcurrentDictionary<float, Sprite> RoundedByRadius = [];

    /// <summary>A white ellipse that fills its widget.</summary>
    public static Sprite Circle { get; } =
        Sprite.Painted(64, 64, (canvas, size) => FillRounded(canvas, size, size.Width / 2));

    /// <summary>A white spot that fades out towards its edge.</summary>
    public static Sprite Glow { get; } = Sprite.Painted(64, 64, PaintGlow);

    /// <summary>The sprite of a name such as "icons/coin".</summary>
    public static Sprite Get(string name) =>
        Find(name) ?? throw new FileNotFoundException($"There is no sprite \"{name}\".");

    public static Sprite? Find(string name)
    {
        if (Loaded.TryGetValue(name, out var sprite))
            return sprite;
        var path = $"sprites/{name}.svg";
        var isFile = !name.Contains("..") && Resources.Exists(path);
        sprite = isFile ? Sprite.FromSvg(Resources.ReadText(path)) : SpriteVariants.Shipped.Find(name);
        if (sprite == null)
            return null;
        sprite.Name = name;
        return Loaded.GetOrAdd(name, sprite);
    }

    /// <summary>A white rectangle of any size with rounded corners.</summary>
    public static Sprite Rounded(float radius) => RoundedByRadius.GetOrAdd(radius, static radius =>
        {
            const float Middle = 8;
            var side = 2 * radius + Middle;
            return Sprite.Painted(
                side,
                side,
                (canvas, size) => FillRounded(canvas, size, radius),
                borders: radius,
                Rim
            );
        });

    static void FillRounded(SKCanvas canvas, SKSize size, float radius)
    {
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.DrawRoundRect(SKRect.Create(size), radius, radius, paint);
    }

    static void PaintGlow(SKCanvas canvas, SKSize size)
    {
        var (radius, white) = (size.Width / 2, SKColors.White);
        using var fade = SKShader.CreateRadialGradient(
            new(radius, radius),
            radius,
            [white, white.WithAlpha(90), white.WithAlpha(0)],
            SKShaderTileMode.Clamp
        );
        using var paint = new SKPaint { Shader = fade };
        canvas.DrawRect(SKRect.Create(size), paint);
    }
}
