using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Menu;

/// <summary>The parts that every screen is built from. A text argument is always a localisation key.</summary>
public static partial class Kit
{
    static Kit()
    {
        Engine.Widgets.Label.DefaultSheet = SpriteSheets.Currency;
        TextStyle.Named[UIUtils.extraBoldFontName] = TextStyle.Plain;
        TextStyle.Named[UIUtils.extraBoldFontOutlineMaterialName] = TextStyles.Label;
        TextStyle.Named["GoldenColorGradient"] = TextStyles.Gold;
    }

    /// <summary>White, leaning and outlined.</summary>
    public static Label Headline(string? key = null, float size = TextSize.Headline, TextStyle? style = null) =>
        Text(key, size, style ?? TextStyles.Headline, Color.White);

    /// <summary>White, upright and outlined.</summary>
    public static Label Label(string? key = null, float size = TextSize.Label) =>
        Text(key, size, TextStyles.Label, Color.White);

    /// <summary>Mint running text, for dark surfaces.</summary>
    public static Label Caption(string? key = null, float size = TextSize.Caption) =>
        Text(key, size, TextStyles.Body, Palette.Mint);

    /// <summary>Pine and leaning, for paper.</summary>
    public static Label Heading(string? key = null, float size = TextSize.Heading) =>
        Text(key, size, TextStyles.Heading, Palette.Pine);

    /// <summary>Bold ink, for paper.</summary>
    public static Label Strong(string? key = null, float size = TextSize.Strong) =>
        Text(key, size, TextStyle.Plain, Palette.Ink);

    /// <summary>Pine running text, for paper.</summary>
    public static Label Body(string? key = null, float size = TextSize.Body) =>
        Text(key, size, TextStyles.Body, Palette.Pine);

    public static Label Price(int amount, VirtualCurrency currency, float size = TextSize.Larger) =>
        Label(size: size).OneLine().Priced(amount, currency);

    static Label Text(string? key, float size, TextStyle style, Color color)
    {
        var label = Ui.Label("", size, style).Tint(color);
        label.MinFontSize = Math.Min(size, TextSize.Least);
        return key is null ? label : label.Localized(key);
    }
}
