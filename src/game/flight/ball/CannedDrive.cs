namespace Veltrana.Game.Flight;

/// <summary>The tutorial's prepared drive: one carry, three hops and a roll that leaves a short putt.</summary>
public sealed class CannedDrive
{
    public static readonly Vector3 Landing = new(174, 10, 270);

    /// <summary>Metres short of the hole at which the ball stops.</summary>
    const float PuttLeft = 4;

    /// <summary>Each stretch after the landing: seconds, metres of height, and the share of the run-out at its end.</summary>
    static readonly (float Seconds, float Height, float Share)[] RunOut =
    [
        (0.9f, 1, 0.4f),
        (0.45f, 0.25f, 0.58f),
        (0.22f, 0.06f, 0.66f),
        (1.9f, 0, 1),
    ];

    readonly List<Stretch> stretches = [];

    public CannedDrive(Vector3 tee, Vector3 hole)
    {
        var rest = Vector3.MoveTowards(hole, Landing, PuttLeft);
        stretches.Add(new(tee, OnGround(Landing), Seconds: 4.8f, Height: 27, Slowing: 0.3f));
        foreach (var (seconds, height, share) in RunOut)
            stretches.Add(
                new(
                    stretches[^1].To,
                    OnGround(Vector3.Lerp(Landing, rest, share)),
                    seconds,
                    height,
                    Slowing: height > 0 ? 0 : 1
                )
            );
        Length = stretches.Sum(stretch => stretch.Seconds);
    }

    /// <summary>Seconds.</summary>
    public float Length { get; }

    public Vector3 PositionAt(float time)
    {
        foreach (var stretch in stretches)
        {
            if (time < stretch.Seconds)
            {
                var share = time / stretch.Seconds;
                var arc = share * (1 - share);
                var below = Vector3.Lerp(stretch.From, stretch.To, share + arc * stretch.Slowing);
                return stretch.Height > 0 ? below + Vector3.Up * (4 * arc * stretch.Height) : OnGround(below);
            }
            time -= stretch.Seconds;
        }
        return stretches[^1].To;
    }

    static Vector3 OnGround(Vector3 point) =>
        PhysicsWorld.Main.Raycast(point + Vector3.Up * 50, Vector3.Down, out var ground, mask: Layers.GroundKindsMask)
            ? ground.Point + Vector3.Up * BallPhysics.Radius
            : point;

    /// <param name="Slowing">0 for an even pace, 1 to come to a halt.</param>
    readonly record struct Stretch(Vector3 From, Vector3 To, float Seconds, float Height, float Slowing);
}
