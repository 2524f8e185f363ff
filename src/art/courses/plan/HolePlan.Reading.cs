/*
 * Turns the text of a hole into a plan in world metres. Place goes first and settles Forward and
 * origin, because ToWorld needs both for the positions that Read stores. Read then takes one line
 * at a time by its key, and Complete builds what depends on several lines: the full routes, the
 * bounds and the seed. A missing required key, an unknown key or a wrong count of tees throws a
 * FormatException.
 */
namespace Veltrana.Art.Courses;

public sealed partial class HolePlan
{
    const float TeeMargin = 30,
        PinMargin = 45;

    Vector2 origin;

    /// <exception cref="FormatException">The source is not a whole hole.</exception>
    public static HolePlan Parse(string source)
    {
        var lines = DataLine.Read(source).ToList();
        var plan = new HolePlan();
        plan.Place(lines);
        lines.ForEach(plan.Read);
        plan.Complete();
        return plan;
    }

    /// <summary>Finds where in the world the drawing lies: at its anchor, or else inside the aiming square.</summary>
    void Place(List<DataLine> lines)
    {
        DataLine? Find(string key) => lines.Find(line => line.Key == key);
        DataLine Need(string key) => Find(key) ?? throw new FormatException($"The hole has no '{key}'.");
        foreach (var key in (string[])["name", "par", "green", "profile"])
            Need(key);

        if (Find("heading") is { } heading)
            Forward = Shaping.Compass(float.DegreesToRadians(heading.Number(0))).XZ;
        // The origin is still zero here, so this is only the pin's turned offset from the
        // drawing's zero point.
        var pin = ToWorld(Need("pin").Point(0));
        // An anchor gives a tee's number and its place in the world: tee 2 is read from words 2
        // and 3 of the tees. Otherwise x centres the span from the drawing's zero to the pin on
        // 150, and z is 30 unless that puts the pin past 250. A pin offset of (40, 300) gives the
        // origin (130, -50).
        origin = Find("anchor") is { } anchor
            ? anchor.Point(1) - ToWorld(Need("tees").Point(((int)anchor.Number(0) - 1) * 2))
            : new Vector2(MathF.Round((AimMin + AimMax - pin.X) / 2), MathF.Min(TeeMargin, AimMax - PinMargin - pin.Y));
    }

    Vector2 ToWorld(Vector2 drawn) => origin + Right * drawn.X + Forward * drawn.Y;

    void Read(DataLine line)
    {
        Vector2 Point(int at) => ToWorld(line.Point(at));
        Disc Circle(int at) => new(Point(at), line.Number(at + 2));
        Disc[] Circles() => line.Groups(3, Circle);
        // Outline.Band measures between neighbouring stations, so one disc alone would make no
        // band.
        Disc[] Stations() => Circles() is { Length: > 1 } stations ? stations : throw line.Fault("needs two stations");
        (Disc, float)[] Humps() => line.Groups(4, at => (Circle(at), line.Number(at + 3)));

        switch (line.Key)
        {
            // Place has already used these; without this case they would be refused as unknown.
            case "heading" or "anchor":
                break;
            case "name":
                Name = line.Text;
                break;
            case "par":
                Par = (int)line.Number(0);
                break;
            case "shootout":
                IsShootout = true;
                break;
            case "tee-routes":
                HasTeeRoutes = true;
                break;
            case "tees":
                Tees = line.Groups(2, Point);
                break;
            // The cup is cut out of one square of the ground's grid, so it sits in the middle of one.
            case "pin":
                Pin = new Vector2(MathF.Floor(Point(0).X), MathF.Floor(Point(0).Y)) + new Vector2(0.5f);
                break;
            case "route":
                Routes.Add(line.Groups(2, Point));
                break;
            case "fairway":
                Fairways.Add(Stations());
                break;
            case "green":
                Green = Circles();
                break;
            case "slope":
                // Percentages become metres per metre. A slope is a direction, so it is turned but
                // not moved by the origin.
                GreenSlope = (Right * line.Number(0) + Forward * line.Number(1)) / 100;
                break;
            case "raise":
                GreenRaise = line.Number(0);
                break;
            case "contour":
                GreenContours.AddRange(Humps());
                break;
            case "bunker":
                Bunkers.Add(Circles());
                break;
            case "pond":
                Ponds.Add(Stations());
                break;
            case "creek":
                Creeks.Add(Stations());
                break;
            case "sea":
                Sea = (line.Number(0), line.Number(1));
                break;
            case "profile":
                // These pairs are distance and height, so they bypass the local Point, which would
                // turn and move them.
                Profile = line.Groups(2, line.Point);
                break;
            case "mound":
                Mounds.AddRange(Humps());
                break;
            case "tree":
                Trees.AddRange(line.Groups(4, at => (line.Word(at), Point(at + 1), line.Number(at + 3))));
                break;
            case "grove":
                Groves.AddRange(Circles());
                break;
            case "boulder":
                Boulders.AddRange(Circles());
                break;
            case "landmark":
                Landmarks.AddRange(line.Groups(2, Point));
                break;
            case "out":
                OutOfBounds.Add(line.Groups(2, Point));
                break;
            default:
                throw line.Fault("is not known");
        }
    }

    void Complete()
    {
        if (Tees.Length != 3)
            throw new FormatException("A hole has three tees.");
        // Without a drawn route, play follows the fairway centres except the first and last of the
        // joined list: A, B, C, D gives B, C. A par 3 gets no points in between.
        if (Routes.Count == 0)
            Routes.Add(
                Par == 3
                    ? []
                    : [.. Fairways.SelectMany(stations => stations).Skip(1).SkipLast(1).Select(disc => disc.Centre)]
            );
        // LineFrom drops the first two points to start at another tee, so both tees must lead,
        // before InBounds is drawn round the routes.
        for (var i = 0; i < Routes.Count; i++)
            Routes[i] = [Tees[2], Tees[0], .. Routes[i], Pin];
        InBounds = Outline.Around([.. Routes.SelectMany(route => route)], InBoundsMargin);
        // The remainder keeps the seed below 9973. Unlike .NET's string hash codes it is the same
        // in every run, but renaming a hole changes it.
        Seed = Name.Aggregate(17, (seed, letter) => (seed * 31 + letter) % 9973);
    }
}
