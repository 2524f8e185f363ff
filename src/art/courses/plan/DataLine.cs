using System.Globalization;

namespace Veltrana.Art.Courses;

/// <summary>One line of a hole or theme: a key, then words and numbers. Commas only help the eye; # starts a remark.</summary>
sealed class DataLine(int number, string key, string[] words)
{
    public string Key => key;
    public string[] Words => words;
    public string Text => string.Join(' ', words);

    public static IEnumerable<DataLine> Read(string source)
    {
        var number = 0;
        foreach (var line in source.Split('\n'))
        {
            number++;
            var parts = line.Split('#')[0].Split([' ', ',', '\t', '\r'], StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length > 0)
                yield return new DataLine(number, parts[0], parts[1..]);
        }
    }

    public string Word(int index) => index < words.Length ? words[index] : throw Fault("is too short");

    public float Number(int index) =>
        float.TryParse(Word(index), CultureInfo.InvariantCulture, out var value)
            ? value
            : throw Fault($"has '{words[index]}' for a number");

    public Vector3 Colour(int index) =>
        int.TryParse(Word(index), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var hex)
            ? Shaping.Rgb(hex)
            : throw Fault($"has '{words[index]}' for a colour");

    public Vector2 Point(int index) => new(Number(index), Number(index + 1));

    /// <summary>Reads the line as a list of items, each <paramref name="size"/> words long.</summary>
    public T[] Groups<T>(int size, Func<int, T> read) =>
        words.Length > 0 && words.Length % size == 0
            ? [.. Enumerable.Range(0, words.Length / size).Select(i => read(i * size))]
            : throw Fault($"needs groups of {size}");

    public FormatException Fault(string what) => new($"Line {number} ({key}) {what}.");
}
