using System.Globalization;

namespace Veltrana.Game.Menu;

public static partial class Kit
{
    /// <summary>
    /// A screen's rule for a text: at most this size, and shrinking to fit its box but never below the least size. Every
    /// such rule goes through here, so that the kit's fitting of text to a box changes it in one place.
    /// </summary>
    public static T FitsAt<T>(this T label, float largest, float least = TextSize.Least)
        where T : Label => label.Configure((largest, least), static (l, sizes) => (l.FontSize, l.MinFontSize) = sizes);

    /// <summary>
    /// Texts that stand together end in one size: each starts at the largest, and all take the smallest size that any of
    /// them fits at.
    /// </summary>
    public static void OneSize(float largest, params IEnumerable<Label> labels)
    {
        List<Label> together = [.. labels];
        together.ForEach(label => label.FontSize = largest);
        if (together.Count > 0)
            together.ForEach(label => label.FontSize = together.Min(each => each.FittedFontSize));
    }

    /// <summary>
    /// Words that stand out within a text, at another size of the scale than the text's own. The tag is relative, so the
    /// words shrink with the rest when the text is fitted to its box.
    /// </summary>
    public static string InSize(string words, float fontSize, float within) =>
        string.Create(CultureInfo.InvariantCulture, $"<size={100 * fontSize / within:0.##}%>{words}</size>");
}
