/*
 * Reads whitespace-separated tables in which the first line that is neither blank nor a # comment
 * names the columns. Parse pairs that header with each later line, and the typed readers all fetch
 * their cell through the indexer. A cell therefore cannot contain a space, and an absent value is
 * written as a dash.
 */
using System.Globalization;

namespace Veltrana.Contracts;

/// <summary>A line of one of the economy's tables, whose form content/economy/README.md describes.</summary>
public sealed class TableRow(string[] columns, string[] cells)
{
    const string Empty = "-";

    public string this[string column] =>
        Array.IndexOf(columns, column) is >= 0 and var index && index < cells.Length
            ? cells[index]
            : throw new FormatException($"The row \"{string.Join(' ', cells)}\" has no {column}.");

    public static List<TableRow> Parse(string table)
    {
        // Trimming also removes the \r of Windows line ends, and the pattern drops empty lines.
        var lines = table
            .Split('\n', StringSplitOptions.TrimEntries)
            .Where(line => line is [not '#', ..])
            .Select(line => line.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries))
            .ToList();
        return [.. lines.Skip(1).Select(cells => new TableRow(lines[0], cells))];
    }

    /// <summary>
    /// The invariant culture keeps 0.5 readable on devices whose decimal sign is a comma.
    /// </summary>
    public static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>
    /// A row too short to reach a known column still throws, so trailing gaps need their dash.
    /// </summary>
    public bool Has(string column) => columns.Contains(column) && this[column] != Empty;

    /// <summary>
    /// Drops the fraction: 2.9 gives 2.
    /// </summary>
    public int Int(string column) => (int)Float(column);

    public float Float(string column) => Number(this[column]);

    public T Enum<T>(string column)
        where T : struct, Enum => System.Enum.Parse<T>(this[column]);

    /// <summary>
    /// An absent column or a dash gives an empty array, not an error.
    /// </summary>
    public string[] List(string column) => Has(column) ? this[column].Split(',') : [];

    public float[] Floats(string column) => [.. List(column).Select(Number)];

    public int[] Ints(string column) => [.. Floats(column).Select(value => (int)value)];

    /// <summary>
    /// A single number serves as both ends: 5 gives (5, 5).
    /// </summary>
    public (float First, float Last) Range(string column)
    {
        var ends = this[column].Split("..");
        return (Number(ends[0]), Number(ends[^1]));
    }

    /// <summary>The value a fraction of the way through a range.</summary>
    public float Along(string column, float fraction)
    {
        var (first, last) = Range(column);
        return float.Lerp(first, last, fraction);
    }
}
