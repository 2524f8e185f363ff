/*
 * Reads the built-in text table twice: Keys compares its keys with the constants in
 * LocalizationKeys, and Translations passes each language's text to FaultOf, which names the first
 * fault it finds or gives null.
 */
using System.Text.RegularExpressions;
using Veltrana.Contracts;
using Veltrana.Game.Core;

namespace Veltrana.Tools;

/// <summary>Checks content/texts against the game's keys, and each translation against its English.</summary>
static partial class TextChecks
{
    /// <summary>Names and golfing terms are often the same everywhere; anything this long is a sentence.</summary>
    const int WordsInSentence = 4;

    [ContentCheck]
    static IEnumerable<string> Keys()
    {
        var rows = TextTable.ReadBuiltIn().CountBy(row => row.key).ToDictionary();
        var keys = typeof(LocalizationKeys).GetFields().Select(constant => (string)constant.GetValue(null)!);
        return
        [
            .. keys.Except(rows.Keys).Select(key => $"{key} has no text"),
            .. rows.Where(row => row.Value > 1).Select(row => $"{row.Key} has {row.Value} rows"),
        ];
    }

    /// <summary>
    /// English stands first in the array, so index 0 is the text that is not a translation.
    /// </summary>
    [ContentCheck]
    static IEnumerable<string> Translations() =>
        from row in TextTable.ReadBuiltIn()
        from text in new[] { row.en, row.de, row.fr, row.es, row.it, row.pt }.Index()
        let fault = FaultOf(text.Item, row, isTranslation: text.Index > 0)
        where fault != null
        select $"{row.key}: \"{text.Item}\" {fault}";

    static string? FaultOf(string text, LocalizedText row, bool isTranslation)
    {
        if (string.IsNullOrWhiteSpace(text) || text.Contains('_'))
            return "is empty or a key";
        // MarksOf sorts, so a translation may reorder "{0} of {1}", but not drop, add or repeat a
        // mark.
        if (!MarksOf(text).SequenceEqual(MarksOf(row.en)))
            return "differs from the English in its placeholders or tags";
        // With whole marks removed, a brace left over belongs to a broken one, such as "{0" or
        // "{name}".
        if (Marks().Replace(text, "").ContainsAny('{', '}'))
            return "has a stray brace";
        // "Play" may equal its English; a text of four words or more may not.
        return isTranslation && text == row.en && text.Split(' ').Length >= WordsInSentence
            ? "is not translated"
            : null;
    }

    static IEnumerable<string> MarksOf(string text) => Marks().Matches(text).Select(mark => mark.Value).Order();

    [GeneratedRegex(@"\{\d+(:[^}]*)?\}|<[^>]+>")]
    private static partial Regex Marks();
}
