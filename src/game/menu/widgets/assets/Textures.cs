/*
 * Prepares ball and tee art once, when Textures.i is first read, from the lists held by
 * UIAssetsManager. The texture and sprite arrays for balls both follow ballIcons, and those for
 * tees follow teeIcons, so one index picks matching art from each pair.
 */
using SkiaSharp;
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Menu;

/// <summary>The art of balls and tees by their number, for the ball on the course and the ball panel.</summary>
public sealed class Textures
{
    static UIAssetsScriptableObject Assets => UIAssetsManager.I.data;

    /// <summary>Longitude across, latitude down.</summary>
    public readonly Texture[] texBalls = [.. Assets.ballIcons.Select(ball => Wrap(ball.sprite, "ball-skin"))];
    public readonly Texture goldenBallSkin = Wrap(Assets.goldenBall, "ball-skin");
    public readonly Texture[] texTees = [.. Assets.teeIcons.Select(tee => Wrap(tee.sprite, "tee-skin"))];
    public readonly Sprite[] sprBigCards = Assets.bigCardBgSprites;
    public readonly Sprite[] sprSmallCards = Assets.smallCardBgSprites;
    /// <summary>
    /// Follows the order of the Brand values, with null kept for a brand without a logo so that
    /// later positions do not shift.
    /// </summary>
    public readonly Sprite?[] sprWhiteBrand =
    [
        .. Enum.GetValues<Brand>().Select(brand => UIAssetsManager.I.GetBrandLogo(brand, isBlack: false)),
    ];
    public readonly Sprite[] sprBalls = [.. Assets.ballIcons.Select(ball => ball.sprite)];
    public readonly Sprite[] sprTees = [.. Assets.teeIcons.Select(tee => tee.sprite)];

    public static Textures i => field ??= new();

    /// <summary>
    /// Draws the item's SVG again through another template and paints it at its native size, with
    /// fractions of a pixel dropped.
    /// </summary>
    static Texture Wrap(Sprite item, string template)
    {
        var skin = Sprite.FromSvg(SpriteVariants.Shipped.Svg(item.Name, template));
        var (width, height) = ((int)skin.NativeSize.X, (int)skin.NativeSize.Y);
        var texture = Texture.Paint(width, height, canvas => skin.Draw(canvas, SKRect.Create(width, height)));
        texture.Mipmaps = texture.Repeats = true;
        return texture;
    }
}
