namespace Veltrana.Engine;

/// <summary>Moves a label the least way that takes it off what it must not cover, and keeps it within its bounds.</summary>
public static class Clearance
{
    /// <summary>Each move clears one more rectangle; a label boxed in by more than this many keeps the nearest try.</summary>
    const int MostMoves = 4;

    /// <summary>
    /// A move that ends on the gap's edge may fall short of it by a rounding of the sums that made it: so much over the
    /// gap's edge still counts as clear, where it would keep the label on the rectangle it has just cleared.
    /// </summary>
    const float Rounding = 0.01f;

    /// <summary>
    /// The shortest shift that leaves <paramref name="box"/> inside <paramref name="within"/> and at least
    /// <paramref name="gap"/> from each of <paramref name="keepOff"/>. Where none is found, the shift that leaves it
    /// inside and over the fewest of them.
    /// </summary>
    public static Vector2 Shift(Rect box, IReadOnlyList<Rect> keepOff, Rect within, float gap)
    {
        var (best, bestCost) = (Inside(box, Vector2.Zero, within), (Covered: int.MaxValue, Length: float.MaxValue));
        List<Vector2> tries = [best];
        for (var move = 0; move <= MostMoves && tries.Count > 0; move++)
        {
            List<Vector2> next = [];
            foreach (var shift in tries)
            {
                var moved = Moved(box, shift);
                var covered = keepOff.Count(other => other.Grown(gap - Rounding).Overlaps(moved));
                if ((covered, shift.Length()).CompareTo(bestCost) < 0)
                    (best, bestCost) = (shift, (covered, shift.Length()));
                if (covered == 0 || move == MostMoves)
                    continue;
                var first = keepOff.First(other => other.Grown(gap - Rounding).Overlaps(moved)).Grown(gap);
                next.Add(Inside(box, shift with { Y = shift.Y + first.YMax - moved.Y }, within));
                next.Add(Inside(box, shift with { Y = shift.Y + first.Y - moved.YMax }, within));
                next.Add(Inside(box, shift with { X = shift.X + first.XMax - moved.X }, within));
                next.Add(Inside(box, shift with { X = shift.X + first.X - moved.XMax }, within));
            }
            // A shift that is already longer than a clear one cannot beat it.
            tries = [.. next.Distinct().Where(shift => bestCost.Covered > 0 || shift.Length() < bestCost.Length)];
        }
        return best;
    }

    static Rect Moved(Rect box, Vector2 shift) => box with { X = box.X + shift.X, Y = box.Y + shift.Y };

    /// <summary>A shift changed as little as brings the box within the bounds, or to their least corner if it is larger.</summary>
    static Vector2 Inside(Rect box, Vector2 shift, Rect within)
    {
        var moved = Moved(box, shift);
        return shift
            + new Vector2(
                Math.Max(within.X - moved.X, Math.Min(0, within.XMax - moved.XMax)),
                Math.Max(within.Y - moved.Y, Math.Min(0, within.YMax - moved.YMax))
            );
    }
}
