namespace Veltrana.Art.Sounds;

/// <summary>The description of one sound: its length, its level and the layers that are mixed into it.</summary>
sealed class Recipe(RecipeLine header)
{
    public string Name { get; } = header.Text("name");
    public float Seconds { get; } = header.Number("len", 0);
    public float PeakDecibels { get; } = header.Number("peak", -3);
    public float Room { get; } = header.Number("room", 0);

    /// <summary>How hard the loudest moments are squashed, which gives a short crack its body.</summary>
    public float Punch { get; } = header.Number("punch", 0);
    public bool Loops => header.Kind == "loop";

    /// <summary>A part is only ever used inside other recipes.</summary>
    public bool IsPart => header.Kind == "part";
    public List<RecipeLine> Layers { get; } = [];

    public static List<Recipe> ParseAll(string text)
    {
        List<Recipe> recipes = [];
        foreach (var source in text.Split('\n', StringSplitOptions.TrimEntries).Where(line => line is [not '#', ..]))
        {
            var line = new RecipeLine(source);
            if (line.Kind is "sound" or "loop" or "part")
                recipes.Add(new(line));
            else
                recipes[^1].Layers.Add(line);
        }
        return recipes;
    }
}
