namespace Veltrana.Game.Menu;

public static partial class Kit
{
    /// <summary>
    /// A screen's rule for a text: at most this size, and shrinking to fit its box but never below the least size. Every
    /// such rule goes through here, so that the kit's fitting of text to a box changes it in one place.
    /// </summary>
    public static T FitsAt<T>(this T label, float largest, float least = TextSize.Least)
        where T : Label => label.Configure((largest, least), static (l, sizes) => (l.FontSize, l.MinFontSize) = sizes);
}
