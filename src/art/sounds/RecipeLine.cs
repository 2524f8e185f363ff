using System.Globalization;

namespace Veltrana.Art.Sounds;

/// <summary>One line of a recipe: a kind, perhaps a name, settings as key=value, and after a colon a tune.</summary>
sealed class RecipeLine
{
    readonly Dictionary<string, string> settings;

    public RecipeLine(string source)
    {
        var halves = source.Split(':', 2);
        var words = Words(halves[0]);
        Kind = words[0];
        settings = words
            .Skip(1)
            .Select(word => word.Split('='))
            .ToDictionary(pair => pair.Length == 1 ? "name" : pair[0], pair => pair[^1]);
        Tune = halves.Length == 1 ? [] : Words(halves[1].Replace('|', ' '));
    }

    public string Kind { get; }
    public string[] Tune { get; }

    public string Text(string key, string fallback = "") => settings.GetValueOrDefault(key, fallback);

    public float Number(string key, float fallback) => settings.TryGetValue(key, out var text) ? Parse(text) : fallback;

    /// <summary>The stations of a glide, written 400>900>300.</summary>
    public float[] Glide(string key, float fallback) =>
        settings.TryGetValue(key, out var text) ? [.. text.Split('>').Select(Parse)] : [fallback];

    /// <summary>The frequency of a note such as A4, C#5 or Bb2.</summary>
    public static float Hertz(string note)
    {
        const int SemitonesToA4 = 57;
        var accidental = note[1] switch
        {
            '#' => 1,
            'b' => -1,
            _ => 0,
        };
        var semitone = "C.D.EF.G.A.B".IndexOf(note[0]) + accidental + 12 * (note[^1] - '0');
        return 440 * MathF.Pow(2, (semitone - SemitonesToA4) / 12f);
    }

    static float Parse(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    static string[] Words(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
