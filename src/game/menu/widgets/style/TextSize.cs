namespace Veltrana.Game.Menu;

/// <summary>
/// The kit's type scale, in canvas units. Every text is given one of these sizes, as the build checks, so that one
/// change here resizes the game's lettering; a text fitted to its box may then shrink between them.
/// </summary>
public static class TextSize
{
    /// <summary>The least size of any text: a text that does not fit wraps rather than shrink below it.</summary>
    public const float Least = 24;
    public const float Small = 28;
    public const float Caption = 30;
    public const float Label = 32;
    public const float Strong = 34;
    public const float Body = 36;
    public const float Large = 40;
    public const float Larger = 44;
    public const float Heading = 48;
    public const float Title = 56;
    public const float Headline = 64;
    public const float Display = 72;
    public const float Banner = 96;
    public const float Poster = 128;
    public const float Giant = 160;

    static readonly float[] Steps =
    [
        Least,
        Small,
        Caption,
        Label,
        Strong,
        Body,
        Large,
        Larger,
        Heading,
        Title,
        Headline,
        Display,
        Banner,
        Poster,
        Giant,
    ];

    /// <summary>The step nearest to a size worked out from a picture's, for a text that grows with its picture.</summary>
    public static float Nearest(float size) => Steps.MinBy(step => MathF.Abs(step - size));
}
