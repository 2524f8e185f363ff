/*
 * Builds the virtual cameras of one hole in its constructor and places them by their distance from
 * the cup. The constructor sums the route's length, Spot turns metres back, metres aside and a
 * height into a world position, and Add attaches each camera under one shared node.
 * PlaceTrackingCameras makes the row that TrackingCameras later chooses from. Once built, the
 * cameras are only exposed here, not moved or switched.
 */
namespace Veltrana.Game.Flight;

/// <summary>The cameras of a level, placed along its line of play.</summary>
public sealed class LevelCameras
{
    const float TrackingSpacing = 38,
        TrackingAside = 10,
        TrackingHeight = 9;
    readonly Node parent;
    readonly Vector3[] route;
    readonly Func<Vector3, float> groundHeight;

    /// <param name="route">The middle of the hole, from the back tee to the cup.</param>
    /// <param name="groundHeight">The height of the ground, or of the water on it, at a point's x and z.</param>
    public LevelCameras(Node level, Node hole, Vector3[] route, Func<Vector3, float> groundHeight)
    {
        (parent, this.route, this.groundHeight) = (level.AddChild("Cameras"), route, groundHeight);
        // The three fields have to be set before this, because Spot and Add read them. The length
        // sums the straight legs, heights included.
        var length = route.Zip(route.Skip(1), Vector3.Distance).Sum();

        Overview = Add(
            "Hole Overview",
            Vector3.Zero,
            new()
            {
                LookAt = hole,
                Body = new DollyBody(
                    Spot(length + 15, 0, 28),
                    Spot(length * 0.66f, 8, 34),
                    Spot(length * 0.33f, -8, 24),
                    Spot(14, 0, 5)
                ),
            }
        );
        Tracking = parent.AddChild(new TrackingCameras(PlaceTrackingCameras(length)));
        GreenTargets = parent.AddChild(new TargetGroup());
        Green = Add("Green", Spot(9, -3, 2.4f), Framing(GreenTargets.Node, radius: 2.6f, lift: 1));
        Hole = Add(
            "Hole",
            Spot(4, 0, 1.6f),
            new() { LookAt = hole, Composer = { ScreenY = 0.64f, FrameRadius = 1.1f } }
        );
        SlowDownTargets = parent.AddChild(new TargetGroup());
        SlowDown = Add("Slow Down", Spot(-7, 4, 1.7f), Framing(SlowDownTargets.Node, radius: 1, lift: 0.4f));
        AfterSlowDown = Add("After Slow Down", Spot(-9, 7, 4), Framing(null, radius: 2.2f, lift: 0));

        Tutorial1 = Add(
            "Tutorial 1",
            Vector3.Zero,
            new()
            {
                Body = new DollyBody(
                    Spot(8, -1.5f, 2),
                    Spot(50, 0, 14),
                    Spot(length * 0.65f, 0, 22),
                    Spot(length + 12, 0, 8)
                ),
                Composer = { ScreenX = Cameras.TutorialFlagPlace.X, ScreenY = Cameras.TutorialFlagPlace.Y },
            }
        );
        Tutorial2 = Add("Tutorial 2", Spot(24, 6, 9), new() { LookAt = hole });
    }

    public VirtualCamera Overview { get; }
    public TrackingCameras Tracking { get; }
    public VirtualCamera Green { get; }
    public TargetGroup GreenTargets { get; }
    public VirtualCamera Hole { get; }
    public VirtualCamera SlowDown { get; }
    public TargetGroup SlowDownTargets { get; }
    public VirtualCamera AfterSlowDown { get; }
    public VirtualCamera Tutorial1 { get; }
    public VirtualCamera Tutorial2 { get; }

    static VirtualCamera Framing(Node? target, float radius, float lift) =>
        new()
        {
            LookAt = target,
            Composer =
            {
                FrameRadius = radius,
                MinFieldOfView = 22,
                TrackedOffset = Vector3.Up * lift,
                Damping = 0.3f,
            },
        };

    // Close to the line of play, where no tree stands between them and the ball.
    List<VirtualCamera> PlaceTrackingCameras(float length)
    {
        // This place 16 metres past the cup is added whatever the length, so TrackingCameras gets
        // at least one camera to fall back on.
        List<Vector3> places = [Spot(-16, 9, 6)];
        // Stops half a spacing short of the tee: a length of 150 gives 14, 52, 90 and 128, as the
        // limit is 131. The count is 1 at the first pass, so the sides go left, right, left,
        // opposite to the place before.
        for (var back = 14f; back < length - TrackingSpacing / 2; back += TrackingSpacing)
            places.Add(Spot(back, places.Count % 2 == 0 ? TrackingAside : -TrackingAside, TrackingHeight));
        // Filled into a list at once, because Add attaches a camera as a side effect and
        // enumerating a lazy Select again would attach more.
        return
        [
            .. places.Select(place =>
                Add(
                    "Tracking",
                    place,
                    new()
                    {
                        Composer =
                        {
                            FrameRadius = 3.5f,
                            MinFieldOfView = 30,
                            ScreenY = 0.42f,
                            Damping = 0.2f,
                        },
                    }
                )
            ),
        ];
    }

    VirtualCamera Add(string name, Vector3 position, VirtualCamera camera)
    {
        parent.AddChild(camera).Node.Name = name;
        camera.Node.Position = position;
        return camera;
    }

    /// <summary>A place so many metres back from the cup along the route, to the right of it, and above the ground.</summary>
    Vector3 Spot(float back, float right, float height)
    {
        var end = route.Length - 1;
        // Walks back leg by leg until the rest fits: with a last leg of 100 metres, 130 leaves 30
        // to measure from the corner before. It stops at the first leg, so a longer distance runs
        // straight on behind the tee, and a negative one lands beyond the cup. The route needs at
        // least two points.
        while (end > 1 && back > Vector3.Distance(route[end - 1], route[end]))
            back -= Vector3.Distance(route[end - 1], route[end--]);
        var forward = ((route[end] - route[end - 1]) with { Y = 0 }).Normalized;
        var place = route[end] - forward * back + Vector3.Cross(Vector3.Up, forward) * right;
        // Takes the higher of the ground here and the leg's end nearer the cup, so that a spot in
        // a dip does not sink below that end.
        return place with { Y = MathF.Max(groundHeight(place), route[end].Y) + height };
    }
}
