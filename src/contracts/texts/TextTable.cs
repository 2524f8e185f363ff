using System.Text.RegularExpressions;

namespace Veltrana.Contracts;

/// <summary>
/// Reads content/texts, the source of both the built-in table and the one that the server hands out. A line is
/// "key|en|de|fr|es|it|pt", or "key|text" for a name that no language changes. \n breaks a line, and a range such as
/// {2..15} in a key repeats the row for each number.
/// </summary>
public static partial class TextTable
{
    public static List<LocalizedText> ReadBuiltIn()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "content", "texts");
        var files = Directory.Exists(folder) ? Directory.GetFiles(folder, "*.txt") : [];
        return
        [
            .. files
                .Order(StringComparer.Ordinal)
                .SelectMany(File.ReadLines)
                .Where(line => line is [not '#', ..])
                .SelectMany(ParseLine),
        ];
    }

    static IEnumerable<LocalizedText> ParseLine(string line)
    {
        var cells = line.Replace(@"\n", "\n").Split('|');
        if (cells.Length is not (2 or 7))
            throw new FormatException($"A key takes one text or six: {line}");
        return Expand(cells[0])
            .Select(key => new LocalizedText
            {
                key = key,
                en = Cell(1),
                de = Cell(2),
                fr = Cell(3),
                es = Cell(4),
                it = Cell(5),
                pt = Cell(6),
            });

        string Cell(int column) => cells[Math.Min(column, cells.Length - 1)];
    }

    static IEnumerable<string> Expand(string key)
    {
        if (NumberRange().Match(key) is not { Success: true } range)
            return [key];
        var (first, last) = (int.Parse(range.Groups[1].Value), int.Parse(range.Groups[2].Value));
        return Enumerable
            .Range(first, last - first + 1)
            .SelectMany(number => Expand(NumberRange().Replace(key, $"{number}", count: 1)));
    }

    [GeneratedRegex(@"\{(\d+)\.\.(\d+)\}")]
    private static partial Regex NumberRange();
}
