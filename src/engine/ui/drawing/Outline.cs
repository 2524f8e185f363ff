namespace Veltrana.Engine.Widgets;

/// <summary>Convex polygons of a few corners, cut by straight lines.</summary>
static class Outline
{
    /// <summary>The most corners that a rectangle cut by four lines can have.</summary>
    internal const int MostCorners = 8;

    /// <summary>
    /// Keeps the part of a convex polygon where <c>Dot(normal, point) &lt;= limit</c>. Returns the corners left, written
    /// into <paramref name="into"/>, which must have room for one more than the polygon has.
    /// </summary>
    internal static int Cut(ReadOnlySpan<Vector2> polygon, Vector2 normal, float limit, Span<Vector2> into)
    {
        var count = 0;
        for (var i = 0; i < polygon.Length; i++)
        {
            var (from, to) = (polygon[i], polygon[(i + 1) % polygon.Length]);
            var (above, aboveNext) = (Vector2.Dot(normal, from) - limit, Vector2.Dot(normal, to) - limit);
            if (above <= 0)
                into[count++] = from;
            if ((above < 0 && aboveNext > 0) || (above > 0 && aboveNext < 0))
                into[count++] = from + (to - from) * (above / (above - aboveNext));
        }
        return count;
    }

    /// <summary>The rectangle that holds what a convex polygon shows within another rectangle.</summary>
    internal static Box Within(ReadOnlySpan<Vector2> polygon, Box within)
    {
        Span<Vector2> first = stackalloc Vector2[MostCorners + 4],
            second = stackalloc Vector2[MostCorners + 4];
        polygon.CopyTo(first);
        var count = polygon.Length;
        count = Cut(first[..count], -Vector2.UnitX, -within.Min.X, second);
        count = Cut(second[..count], Vector2.UnitX, within.Max.X, first);
        count = Cut(first[..count], -Vector2.UnitY, -within.Min.Y, second);
        count = Cut(second[..count], Vector2.UnitY, within.Max.Y, first);
        if (count == 0)
            return new(Vector2.Zero, Vector2.Zero);
        var (min, max) = (first[0], first[0]);
        foreach (var corner in first[..count])
            (min, max) = (Vector2.Min(min, corner), Vector2.Max(max, corner));
        return new Box(min, max).Intersect(within);
    }

    /// <summary>
    /// The corners, in pixels from the top left, of an octagon or less that holds every pixel of a picture that is not
    /// clear, widened by what smoothing spreads of them; null when it would save little of the whole rectangle.
    /// </summary>
    /// <param name="pixels">RGBA, top row first; a pixel of four zero bytes is clear.</param>
    internal static Vector2[]? Around(ReadOnlySpan<uint> pixels, int width, int height)
    {
        // Smoothing blends a pixel into those within one of it, across and down, so by two along a diagonal.
        const float Spread = 1,
            MostShare = 0.6f;
        float left = float.MaxValue,
            right = float.MinValue,
            top = float.MaxValue,
            bottom = float.MinValue;
        float sumLeast = float.MaxValue,
            sumMost = float.MinValue,
            differenceLeast = float.MaxValue,
            differenceMost = float.MinValue;
        for (var y = 0; y < height; y++)
        {
            var row = pixels.Slice(y * width, width);
            var first = row.IndexOfAnyExcept(0u);
            if (first < 0)
                continue;
            var last = row.LastIndexOfAnyExcept(0u);
            (top, bottom) = (Math.Min(top, y), y + 1);
            (left, right) = (Math.Min(left, first), Math.Max(right, last + 1));
            (sumLeast, sumMost) = (Math.Min(sumLeast, first + y), Math.Max(sumMost, last + y + 2));
            (differenceLeast, differenceMost) = (
                Math.Min(differenceLeast, first - y - 1),
                Math.Max(differenceMost, last + 1 - y)
            );
        }
        if (top > bottom)
            return null;
        Span<Vector2> corners = stackalloc Vector2[MostCorners + 1],
            cut = stackalloc Vector2[MostCorners + 1];
        corners[0] = new(Math.Max(0, left - Spread), Math.Max(0, top - Spread));
        corners[1] = new(Math.Min(width, right + Spread), corners[0].Y);
        corners[2] = new(corners[1].X, Math.Min(height, bottom + Spread));
        corners[3] = new(corners[0].X, corners[2].Y);
        var count = 4;
        count = Cut(corners[..count], new(-1, -1), -(sumLeast - 2 * Spread), cut);
        count = Cut(cut[..count], new(1, 1), sumMost + 2 * Spread, corners);
        count = Cut(corners[..count], new(-1, 1), -(differenceLeast - 2 * Spread), cut);
        count = Cut(cut[..count], new(1, -1), differenceMost + 2 * Spread, corners);
        // Corners that fall together are drawn once.
        var kept = 0;
        for (var i = 0; i < count; i++)
            if (kept == 0 || Vector2.DistanceSquared(corners[i], corners[kept - 1]) > 1e-4f)
                corners[kept++] = corners[i];
        if (kept > 1 && Vector2.DistanceSquared(corners[0], corners[kept - 1]) <= 1e-4f)
            kept--;
        float area = 0;
        for (var i = 0; i < kept; i++)
        {
            var (a, b) = (corners[i], corners[(i + 1) % kept]);
            area += a.X * b.Y - b.X * a.Y;
        }
        return Math.Abs(area) / 2 > MostShare * width * height ? null : corners[..kept].ToArray();
    }
}
