namespace Veltrana.Art.Courses;

/// <summary>What the nine holes of a course share: colours, relief, plants, horizon and the light of each tee.</summary>
public sealed class CourseTheme
{
    /// <summary>In the order of the ground shader's palette.</summary>
    internal static readonly string[] GroundColours =
    [
        "fairway",
        "semirough",
        "rough",
        "deeprough",
        "fringe",
        "green",
        "sand",
        "soil",
        "rock",
        "shallows",
        "deeps",
    ];

    static readonly string[] ColourKeys = [.. GroundColours, "foothills", "peaks", "marker"];

    readonly Dictionary<string, Vector3> colours = [];

    public string Name { get; private set; } = "";

    /// <summary>The rough is bare sand instead of grass.</summary>
    public bool IsArid { get; private set; }

    /// <summary>Metres of sand along the water's edge.</summary>
    public float Beach { get; private set; } = 1.4f;

    /// <summary>Metres over which the land falls to the water: few make cliffs.</summary>
    public float Bank { get; private set; } = 17;
    public float Undulation { get; private set; } = 1;

    /// <summary>Height of the hills on both sides of a hole.</summary>
    public float Hills { get; private set; } = 7;

    /// <summary>The share of the land beside a hole that is wooded.</summary>
    public float Woods { get; private set; } = 0.7f;

    /// <summary>The shape of the mountains: "peaks", "domes", "isles", "volcano" or "mesas".</summary>
    public string Skyline { get; private set; } = "peaks";
    public float SkylineHeight { get; private set; } = 300;
    public float SnowLine { get; private set; } = float.MaxValue;
    public string Landmark { get; private set; } = "lodge";
    public (PlantSpecies Species, float Share)[] Trees { get; private set; } = [];
    public (PlantSpecies Species, float Share)[] Shrubs { get; private set; } = [];

    /// <summary>The hole that the menus show of this course.</summary>
    public int Postcard { get; private set; } = 1;
    public List<Daylight> Lights { get; } = [];

    public Vector3 this[string colour] => colours[colour];

    /// <exception cref="FormatException">The source is not a whole theme.</exception>
    public static CourseTheme Parse(string source)
    {
        var theme = new CourseTheme();
        foreach (var line in DataLine.Read(source))
            theme.Read(line);
        if (ColourKeys.FirstOrDefault(key => !theme.colours.ContainsKey(key)) is { } missing)
            throw new FormatException($"The theme has no '{missing}' colour.");
        if (theme.Lights.Count != 3 || theme.Trees.Length == 0 || theme.Shrubs.Length == 0)
            throw new FormatException("A theme needs trees, shrubs and three lights.");
        return theme;
    }

    void Read(DataLine line)
    {
        (PlantSpecies, float)[] Planting() =>
            line.Groups(2, at => (PlantSpecies.Named(line.Word(at)), line.Number(at + 1)));

        switch (line.Key)
        {
            case "name":
                Name = line.Text;
                break;
            case "arid":
                IsArid = true;
                break;
            case "beach":
                Beach = line.Number(0);
                break;
            case "bank":
                Bank = line.Number(0);
                break;
            case "undulation":
                Undulation = line.Number(0);
                break;
            case "hills":
                Hills = line.Number(0);
                break;
            case "woods":
                Woods = line.Number(0);
                break;
            case "skyline":
                (Skyline, SkylineHeight) = (line.Word(0), line.Number(1));
                break;
            case "snowline":
                SnowLine = line.Number(0);
                break;
            case "landmark":
                Landmark = line.Word(0);
                break;
            case "postcard":
                Postcard = (int)line.Number(0);
                break;
            case "trees":
                Trees = Planting();
                break;
            case "shrubs":
                Shrubs = Planting();
                break;
            case "light":
                Lights.Add(
                    new Daylight(
                        line.Number(0),
                        line.Number(1),
                        line.Colour(2),
                        line.Colour(3),
                        line.Colour(4),
                        line.Colour(5),
                        line.Colour(6),
                        line.Colour(7)
                    )
                );
                break;
            default:
                colours[line.Key] = ColourKeys.Contains(line.Key) ? line.Colour(0) : throw line.Fault("is not known");
                break;
        }
    }
}
