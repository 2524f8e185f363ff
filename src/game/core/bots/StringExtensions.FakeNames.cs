/*
 * Turns a plain name into a handle by passing it through one to three random disguises.
 * RandomizeFakeName picks each disguise from a weighted table and hands it the text so far with a
 * fresh roll, so the effects pile up; a disguise that has no use for the roll ignores it.
 */
namespace Veltrana.Game.Core;

public static partial class StringExtensions
{
    /// <summary>
    /// Decorate and AddDigits measure against this. Decorate may still pass it: eight letters
    /// become ten with both underscores.
    /// </summary>
    const int LongestHandle = 9;

    // Both tables are drawn from evenly, so an entry's repeats are its weight.
    static readonly int[] DisguisePasses = [1, 1, 1, 2, 2, 3];
    static readonly Func<string, float, string>[] Disguises =
    [
        Lower,
        Lower,
        Lower,
        Upper,
        Upper,
        Upper,
        Decorate,
        Decorate,
        SwapLetters,
        AddDigits,
        AddDigits,
    ];

    /// <summary>Disguises a name as a handle that a player might have chosen.</summary>
    public static string RandomizeFakeName(this string text)
    {
        // One pass comes three times in six, two passes twice and three passes once.
        for (var passes = Rng.Pick(DisguisePasses); passes > 0; passes--)
            text = Rng.Pick(Disguises)(text, Rng.Value);
        return text;
    }

    static string Lower(string text, float roll) => text.ToLowerInvariant();

    static string Upper(string text, float roll) => text.ToUpperInvariant();

    static string Decorate(string text, float roll)
    {
        // The roll settles the case: below 0.3 it is kept, below 0.6 it is lowered, and otherwise
        // it is raised.
        if (roll >= 0.3f)
            text = roll < 0.6f ? text.ToLowerInvariant() : text.ToUpperInvariant();
        return text.Length switch
        {
            < LongestHandle => $"_{text}_",
            LongestHandle => $"@{text}",
            _ => text,
        };
    }

    /// <summary>
    /// One roll serves the whole text, so a letter is swapped everywhere or nowhere. At 0.6
    /// "Natalia" becomes "n@t@li@"; at 0.9 it becomes "n@7@l1@". The text is lowered even when
    /// nothing is swapped.
    /// </summary>
    static string SwapLetters(string text, float roll) =>
        string.Concat(
            text.ToLowerInvariant()
                .Select(letter =>
                    letter switch
                    {
                        'a' when roll > 0.55f => '@',
                        'o' when roll > 0.35f => '0',
                        'i' when roll > 0.65f => '1',
                        't' when roll > 0.85f => '7',
                        _ => letter,
                    }
                )
        );

    static string AddDigits(string text, float roll)
    {
        var room = LongestHandle - text.Length;
        if (room < 1)
            return text;
        // "James" leaves room for four, so it gets one to four digits.
        var digits = string.Concat(Enumerable.Range(0, Rng.Range(1, room + 1)).Select(_ => Rng.Range(0, 10)));
        return Rng.Value > 0.6f ? text + digits : digits + text;
    }
}
