using System.Globalization;

namespace Veltrana.Tools;

/// <summary>What follows a command's name: plain words and "--name value" options.</summary>
public sealed class Arguments
{
    readonly Dictionary<string, string> options = [];

    public Arguments(string[] words)
    {
        for (var i = 0; i < words.Length; i++)
            if (!words[i].StartsWith("--"))
                Words.Add(words[i]);
            else
                options[words[i][2..]] = i + 1 < words.Length && !words[i + 1].StartsWith("--") ? words[++i] : "";
    }

    public List<string> Words { get; } = [];

    /// <summary>The options as they were given, to hand on to another process.</summary>
    public IEnumerable<string> Options => options.SelectMany(option => new[] { $"--{option.Key}", option.Value });

    public bool Has(string name) => options.ContainsKey(name);

    public string? Text(string name) => options.GetValueOrDefault(name);

    public int Number(string name, int fallback) =>
        Text(name) is { Length: > 0 } text ? int.Parse(text, CultureInfo.InvariantCulture) : fallback;

    /// <summary>A list such as "--rooms 100,250,500".</summary>
    public int[] Numbers(string name, int[] fallback) =>
        Text(name) is { Length: > 0 } text
            ?
            [
                .. text.Split(',', StringSplitOptions.TrimEntries)
                    .Select(item => int.Parse(item, CultureInfo.InvariantCulture)),
            ]
            : fallback;
}
