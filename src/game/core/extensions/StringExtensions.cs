using System.Globalization;

namespace Veltrana.Game.Core;

/// <summary>Changes the case of texts.</summary>
public static partial class StringExtensions
{
    // German writes its nouns with a capital, so its texts keep their case after the first letter.
    public static string Capitalize(this string str) =>
        str.Length == 0 ? str
        : LocalizationManager.AppLanguage == Language.German ? RaiseFirst(str)
        : char.ToUpperInvariant(str[0]) + str[1..].ToLowerInvariant();

    // A name lowered to a word of a line; German nouns keep their capitals there too.
    public static string Lowered(this string text) =>
        LocalizationManager.AppLanguage == Language.German ? text : text.ToLowerInvariant();

    // Capitalising every word is an English habit. German capitalises its nouns already, and the other languages
    // write titles as sentences, so their texts keep their own case and only gain a capital first letter.
    public static string ToTitleCase(this string text) =>
        LocalizationManager.AppLanguage == Language.English
            ? CultureInfo.CurrentCulture.TextInfo.ToTitleCase(text.ToLowerInvariant())
            : RaiseFirst(text);

    static string RaiseFirst(string text) =>
        text.Length == 0 ? text : char.ToUpper(text[0], CultureInfo.CurrentCulture) + text[1..];
}
