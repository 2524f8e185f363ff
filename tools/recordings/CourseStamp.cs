/*
 * Hashes two descriptions into eight hex digits: one of the hole, from its source text and the
 * heights along it, and one of the physics, from where three test balls end up. Both are kept for
 * the life of the process, the holes by tour and level, so a hole edited meanwhile keeps its old
 * stamp.
 */
using System.Security.Cryptography;
using System.Text;
using Veltrana.Art.Courses;
using Veltrana.Contracts;
using Veltrana.Game.Flight;

namespace Veltrana.Tools;

/// <summary>A short text that changes when a recording would no longer fit: with the hole, its ground, or how a ball moves.</summary>
public static class CourseStamp
{
    const int GroundSamples = 40;

    static readonly Dictionary<(int, int), string> Holes = [];

    /// <summary>Hits a few balls on a range, so no game may be running in this process.</summary>
    static string Physics => field ??= MeasurePhysics();

    public static string Of(LevelId level)
    {
        if (!Holes.TryGetValue((level.Tour, level.Level), out var hole))
            Holes[(level.Tour, level.Level)] = hole = DescribeHole(level);
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(hole + Physics)))[..8];
    }

    static string DescribeHole(LevelId level)
    {
        var source = Resources.ReadText(CourseFiles.Hole(level.Tour, level.Level));
        var plan = HolePlan.Parse(source);
        var land = new Landform(plan, CourseTheme.Parse(Resources.ReadText(CourseFiles.Theme(level.Tour))));
        // Adds up 41 heights on the straight line from the last tee to the pin, so a change in how
        // land is shaped can show even when the hole's text is the same.
        var heights = Enumerable
            .Range(0, GroundSamples + 1)
            .Sum(i => land.HeightAt(Vector2.Lerp(plan.Tees[^1], plan.Pin, (float)i / GroundSamples)));
        // Comments and the name do not affect play, so editing them leaves recordings valid.
        var shapes = source.Split('\n').Where(line => !line.StartsWith('#') && !line.StartsWith("name"));
        return FormattableString.Invariant($"{string.Concat(shapes)} {heights:F1}");
    }

    static string MeasurePhysics()
    {
        // Building the range loads a scene and sets up its own PhysicsSimulation, so the frame
        // loop is reset before, and again once the last ball is measured.
        FrameLoop.Reset();
        using var onMainThread = MainThread.Enter();
        var range = new PracticeRange();
        var ball = range.Tee + Vector3.Up * BallPhysics.Radius;
        // Both long shots have to be measured before the ground turns to green, since they are
        // meant to land on fairway.
        var (drive, pitch) = (RestOf(new(60, 17, 150)), RestOf(new(25, 42, 220)));
        range.Ground = TER_GROUND.GREEN;
        var putt = PhysicsSimulation.I.PredictPutt(ball, Vector3.Forward * 3);
        FrameLoop.Reset();
        // Rounding to whole metres, and to tenths for the putt, hides tiny differences; the
        // invariant culture keeps the text the same on each machine.
        return FormattableString.Invariant($"{drive.X:F0} {drive.Z:F0} {pitch.X:F0} {pitch.Z:F0} {putt.Z:F1}");

        Vector3 RestOf(Strike strike)
        {
            var flight = new FlightSimulation(strike.From(ball, Quaternion.Identity), BallPhysics.WindForce(60, 4));
            flight.Run();
            // A flight that ends without a roll still gives a place, where it stopped, so the
            // stamp can be made.
            return flight.Roll is var (velocity, spin)
                ? PhysicsSimulation.I.PredictRoll(flight.Position, velocity, spin)
                : flight.Position;
        }
    }
}
