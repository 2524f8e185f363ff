using System.Text.RegularExpressions;

namespace Veltrana.Server.Rooms;

/// <summary>A lobby filter: ranges over the values "C0" to "C9", parsed from their SQL-like text and never run as SQL.</summary>
sealed partial class LobbyFilter(List<(string Key, long Min, long Max)> terms)
{
    const int MaxLength = 512;
    const string And = " AND ";

    /// <summary>Null for a text that is not a filter. The empty filter admits every room.</summary>
    public static LobbyFilter? Parse(string text)
    {
        if (text.Length > MaxLength)
            return null;
        text = text.Trim().TrimEnd(';');
        List<(string, long, long)> terms = [];
        for (string rest = text == "" ? "" : text + And; rest != ""; )
        {
            var term = Term().Match(rest);
            if (!term.Success)
                return null;
            string key = term.Groups["key"].Value;
            long first = long.Parse(term.Groups["first"].Value);
            terms.Add(
                term.Groups["test"].Value switch
                {
                    "=" => (key, first, first),
                    ">" => (key, first + 1, long.MaxValue),
                    _ => (key, first, long.Parse(term.Groups["last"].Value)),
                }
            );
            rest = rest[term.Length..];
        }
        return new LobbyFilter(terms);
    }

    public bool Admits(Dictionary<string, int> values) =>
        terms.TrueForAll(term => values.TryGetValue(term.Key, out int value) && value >= term.Min && value <= term.Max);

    [GeneratedRegex(
        @"^(?:(?<key>C[0-9]) (?<test>[=>]) (?<first>-?[0-9]{1,10})|\((?<key>C[0-9]) BETWEEN (?<first>-?[0-9]{1,10}) AND (?<last>-?[0-9]{1,10})\)) AND "
    )]
    private static partial Regex Term();
}
