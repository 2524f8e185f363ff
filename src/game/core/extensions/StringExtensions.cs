using System.Globalization;

namespace Veltrana.Game.Core;

/// <summary>Changes the case of texts.</summary>
public static partial class StringExtensions
{
    public static string Capitalize(this string str) =>
        str.Length == 0 ? str : char.ToUpperInvariant(str[0]) + str[1..].ToLowerInvariant();

    public static string ToTitleCase(this string text) =>
        CultureInfo.CurrentCulture.TextInfo.ToTitleCase(text.ToLowerInvariant());
}
