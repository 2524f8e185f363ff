namespace Veltrana.Art.Courses;

/// <summary>A hole as its designer drew it, in world metres. content/courses/README.md gives the format.</summary>
public sealed partial class HolePlan
{
    /// <summary>Where the square that a golfer can aim into begins and ends. Long holes reach beyond it along z.</summary>
    public const float AimMin = 5,
        AimMax = 295;

    const float InBoundsMargin = 62;

    public string Name { get; private set; } = "";
    public int Par { get; private set; }
    public bool IsShootout { get; private set; }

    /// <summary>The routes are one for each tee, front to back, in place of lines of play that every tee shares.</summary>
    public bool HasTeeRoutes { get; private set; }

    /// <summary>Front, middle and back.</summary>
    public Vector2[] Tees { get; private set; } = [];
    public Vector2 Pin { get; private set; }

    /// <summary>The direction in which the hole was drawn.</summary>
    public Vector2 Forward { get; private set; } = Vector2.UnitY;
    public Vector2 Right => new(Forward.Y, -Forward.X);

    /// <summary>The lines of play from the back tee to the pin; the first is the safe one.</summary>
    public List<Vector2[]> Routes { get; } = [];
    public List<Disc[]> Fairways { get; } = [];
    public Disc[] Green { get; private set; } = [];

    /// <summary>The green's rise in metres per metre along x and z.</summary>
    public Vector2 GreenSlope { get; private set; }
    public float GreenRaise { get; private set; }
    public List<Disc[]> Bunkers { get; } = [];
    public List<Disc[]> Ponds { get; } = [];
    public List<Disc[]> Creeks { get; } = [];

    /// <summary>How far left and right of the line of play the sea begins; 0 for land.</summary>
    public (float Left, float Right) Sea { get; private set; }

    /// <summary>Heights above the water (y) by distance from the back tee (x).</summary>
    public Vector2[] Profile { get; private set; } = [];
    public List<(Disc Base, float Height)> Mounds { get; } = [];
    public List<(Disc Base, float Height)> GreenContours { get; } = [];
    public List<(string Kind, Vector2 Position, float Scale)> Trees { get; } = [];
    public List<Disc> Groves { get; } = [];
    public List<Disc> Boulders { get; } = [];
    public List<Vector2> Landmarks { get; } = [];
    public List<Vector2[]> OutOfBounds { get; } = [];
    public Vector2[] InBounds { get; private set; } = [];

    /// <summary>Varies the noise and the planting from hole to hole.</summary>
    public int Seed { get; private set; }

    public bool HasSea => Sea.Left > 0 || Sea.Right > 0;
    public bool HasWater => HasSea || Ponds.Count > 0 || Creeks.Count > 0;
    public bool IsLong => Tees.Any(tee => tee.Y < AimMin);

    /// <summary>The safe line from a tee (1 to 3) to the pin.</summary>
    public Vector2[] LineFrom(int tee) => [Tees[tee - 1], .. Routes[0][2..]];

    /// <summary>Metres from a tee (1 to 3) along the safe line.</summary>
    public float Length(int tee) => Outline.Length(LineFrom(tee));

    public bool IsInBounds(Vector2 point)
    {
        foreach (var zone in OutOfBounds)
            if (Outline.Contains(zone, point))
                return false;
        return Outline.Contains(InBounds, point);
    }
}
