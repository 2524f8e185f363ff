namespace Veltrana.Game.Menu;

/// <summary>The game's lettering.</summary>
public static class TextStyles
{
    /// <summary>Running text and captions.</summary>
    public static readonly TextStyle Body = new() { Weight = FontWeight.SemiBold };

    /// <summary>Upright and outlined, so that it reads on anything.</summary>
    public static readonly TextStyle Label = new()
    {
        Outline = 0.085f,
        OutlineColor = Palette.Ink,
        Shadow = 0.04f,
        Tracking = 0.015f,
    };

    /// <summary>Leaning without an outline, for headings on paper.</summary>
    public static readonly TextStyle Heading = new()
    {
        Skew = 0.16f,
        Tracking = 0.035f,
        Embolden = 0.055f,
    };

    public static readonly TextStyle Headline = Heading with
    {
        Outline = 0.075f,
        OutlineColor = Palette.Ink,
        Shadow = 0.075f,
    };
    public static readonly TextStyle Button = Headline with { AllCaps = true };
    public static readonly TextStyle Gold = Headline with
    {
        Gradient = (Palette.Legendary.Top, Palette.Legendary.Base),
    };
    public static readonly TextStyle Mint = Headline with { Gradient = (Color.White, Palette.Mint) };
    public static readonly TextStyle Logo = Headline with { Gradient = (Palette.Legendary.Top, Palette.Action.Base) };
}
