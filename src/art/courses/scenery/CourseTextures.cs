/*
 * Paints the grass, foliage and cloud pictures from code, with fixed seeds so they come out the
 * same on each run. Each texture holds a painting function that runs when its pixels are first
 * needed, or earlier through PaintAhead. Grass writes blades into a tone buffer and mixes in
 * noise, foliage is drawn as vector shapes on a canvas, and clouds are worked out pixel by pixel
 * from lists of round puffs. Prop depends on the layout of the foliage picture.
 */
using SkiaSharp;
using static Veltrana.Art.Shaping;

namespace Veltrana.Art.Courses;

/// <summary>The pictures that all courses share. Each is painted when it is first drawn.</summary>
public static class CourseTextures
{
    const int GrainSize = 512,
        Quarter = 256,
        CloudWidth = 384,
        CloudHeight = 192;

    internal const int CloudKinds = 3;

    /// <summary>Ground detail: red is blades of grass, green fine grain, blue and alpha two kinds of blotch.</summary>
    public static Texture Grass { get; } = Grain(slant: 0, lean: 0.6f, length: 1);

    /// <summary>Longer blades, all combed one way.</summary>
    public static Texture WindsweptGrass { get; } = Grain(slant: 0.7f, lean: 0.3f, length: 1.4f);

    /// <summary>Stubble too short to read as blades, which suits sand as well.</summary>
    public static Texture DryGrass { get; } = Grain(slant: 0, lean: 1.5f, length: 0.4f);

    internal static Texture Foliage { get; } =
        new(Quarter * 2, Quarter * 2, () => Texture.Paint(Quarter * 2, Quarter * 2, PaintFoliage).Pixels)
        {
            Mipmaps = true,
        };

    /// <summary>Clouds one under the other: red is how sunlit a point is.</summary>
    internal static Texture Clouds { get; } = new(CloudWidth, CloudHeight * CloudKinds, PaintClouds) { Mipmaps = true };

    /// <summary>
    /// Paints, in the background, what every hole draws: the common grass, the foliage and the clouds. Any that
    /// is already painted, or being painted, is not painted again.
    /// </summary>
    public static Task PaintAhead() =>
        Task.Run(() => Parallel.ForEach([Grass, Foliage, Clouds], texture => _ = texture.Pixels));

    static Texture Grain(float slant, float lean, float length) =>
        new(GrainSize, GrainSize, () => PaintGrain(slant, lean, length)) { Repeats = true, Mipmaps = true };

    static byte[] PaintGrain(float slant, float lean, float length)
    {
        var blades = new float[GrainSize * GrainSize];
        Array.Fill(blades, 0.36f);
        var random = new Random(1);
        // Longer blades are fewer, so cover stays alike: 17000 at length 1, 42500 at 0.4.
        for (var blade = 0; blade < 17000 / length; blade++)
        {
            var root = new Vector2(random.Next(GrainSize), random.Next(GrainSize));
            var direction = Compass(slant + random.Between(-lean, lean)).XZ;
            var (pixels, tone) = (random.Between(9, 22) * length, random.Between(0.2f, 0.82f));
            for (var step = 0; step < pixels; step++)
            for (var across = 0; across < (step < pixels * 0.6f ? 3 : 2); across++)
            {
                // Adding the size keeps coordinates positive, since the remainder of a negative
                // number would give a negative index. The remainders then wrap blades over the
                // edge, so the tile repeats without cutting them.
                var point = root + direction * step + new Vector2(GrainSize);
                blades[(int)point.Y % GrainSize * GrainSize + ((int)point.X + across) % GrainSize] =
                    tone + (step / pixels - 0.5f) * 0.2f;
            }
        }
        return Painting.Pixels(GrainSize, GrainSize, (x, y) =>
        {
            // Count is the number of noise cells across the tile: 8 makes them 64 pixels wide, 128
            // makes them 4. The shifts keep channels that share a count from showing the same
            // pattern.
            float Waves(int count, int shift = 0) =>
                Noise.At(x * count / (float)GrainSize + shift, y * count / (float)GrainSize + shift * 2, count);
            return new Vector4(
                blades[y * GrainSize + x],
                0.5f + (Noise.Hash(x, y) - 0.5f) * 0.3f + Waves(128) * 0.2f + Waves(64) * 0.16f + Waves(32) * 0.08f,
                0.5f + Waves(8) * 0.22f + Waves(16) * 0.15f + Waves(32, 3) * 0.1f,
                0.5f + Waves(16, 5) * 0.26f + Waves(32, 7) * 0.14f
            );
        });
    }

    static void PaintFoliage(SKCanvas canvas)
    {
        var random = new Random(2);
        using var paint = new SKPaint { IsAntialias = true, Color = new Vector3(0.9f).AsSkia };
        using var leaf = SKPath.ParseSvgPathData("M0 -1 Q0.95 -0.15 0 1.1 Q-0.95 -0.15 0 -1Z");
        // Prop samples the middle of this plain quarter, pixel 128, well away from the edge at
        // 248, so smaller mipmaps can still show the flat tone.
        canvas.DrawRect(0, 0, Quarter - 8, Quarter - 8, paint);

        void Leaves(Vector2 centre, float radius, int count, float size, float tone)
        {
            for (var i = 0; i < count; i++)
            {
                // The first leaf lies on the rim and later ones move inward, the last of 64 at
                // 0.125 of the radius, so inner leaves cover outer ones.
                var offset = Compass(i * GoldenAngle + centre.X).XZ * MathF.Sqrt(1 - i / (float)count);
                paint.Color = new Vector3(tone - offset.Y * 0.11f + random.Between(-0.06f, 0.06f)).AsSkia;
                canvas.Save();
                canvas.Translate(centre.X + offset.X * radius, centre.Y + offset.Y * radius);
                canvas.RotateRadians(-i * GoldenAngle - centre.X + random.Between(-0.6f, 0.6f));
                canvas.Scale(size);
                canvas.DrawPath(leaf, paint);
                canvas.Restore();
            }
        }

        // Each picture must stay in its own quarter or it shows on its neighbour's cards: here 96
        // + 24 * 1.1 = 122.4, under the 128 available.
        Leaves(new(Quarter * 1.5f, Quarter * 0.5f), 96, 64, 24, 0.88f);

        var bough = new Vector2(Quarter * 0.5f, Quarter * 1.5f);
        paint.Color = new Vector3(0.68f).AsSkia;
        // A darker disc goes down first, so gaps between the clumps read as shade.
        canvas.DrawCircle(bough.X, bough.Y, 92, paint);
        const int Clumps = 17;
        for (var clump = 0; clump < Clumps; clump++)
        {
            var offset = Compass(clump * GoldenAngle).XZ * MathF.Sqrt(1 - clump / (float)Clumps);
            Leaves(bough + offset * 84, 27, 26, 11, 0.88f - offset.Y * 0.04f);
        }

        for (var blade = 0; blade < 26; blade++)
        {
            float root = Quarter * 1.5f + random.Between(-75, 75),
                lean = random.Between(-42, 42),
                tall = random.Between(110, 235),
                foot = Quarter * 2 - 6;
            // Invariant formatting keeps a decimal point under any culture, which the path parser
            // needs.
            using var shape = SKPath.ParseSvgPathData(
                FormattableString.Invariant(
                    $"M{root - 7} {foot} q0 {-tall * 0.6f} {lean} {-tall} Q{root + 7} {foot - tall * 0.55f} {root + 7} {foot}Z"
                )
            );
            paint.Color = new Vector3(random.Between(0.75f, 1)).AsSkia;
            canvas.DrawPath(shape, paint);
        }
    }

    static byte[] PaintClouds()
    {
        var clouds = Enumerable.Range(0, CloudKinds).Select(Puffs).ToArray();
        return Painting.Pixels(CloudWidth, CloudHeight * CloudKinds, (x, y) =>
        {
            var place = new Vector2(x, y) / 13;
            var point = new Vector2(
                x + Noise.Layered(place, 2) * 3.5f,
                y % CloudHeight + Noise.Layered(place + new Vector2(40), 2) * 3.5f
            );
            // With no puff in reach, outside stays at 99, which makes the pixel clear, and the
            // tiny starting weight avoids 0 / 0.
            float outside = 99,
                weights = 1e-20f,
                sunlit = 0;
            // A puff farther than 6 px cannot change the pixel: only the nearest edge within 2 px shapes the alpha.
            foreach (var (centre, radius, nearness) in clouds[y / CloudHeight])
            {
                var offset = point - centre;
                if (offset.LengthSquared() > (radius + 6) * (radius + 6))
                    continue;
                var distance = offset.Length();
                outside = MathF.Min(outside, distance - radius);
                if (distance > radius + 6)
                    continue;
                // Puffs are treated as balls seen from the front, and the exponent lets the
                // nearest surface win with a soft blend: 10 pixels nearer weighs e^2, about 7.4
                // times as much.
                var weight =
                    MathF.Exp((MathF.Sqrt(MathF.Max(0, radius * radius - distance * distance)) + nearness) * 0.2f)
                    * Ramp(radius + 6, radius - 5, distance);
                weights += weight;
                // Light comes from the upper right, as y grows downward.
                sunlit += weight * (offset.X * 0.5f - offset.Y * 0.8f) / radius;
            }
            // Alpha goes from clear 2 pixels outside the edge to full 3 pixels inside, and the
            // second ramp dissolves the base between 150 and 168.
            return new Vector4(
                0.38f + sunlit / weights * 0.5f + Ramp(165, 90, point.Y) * 0.55f,
                0,
                0,
                Ramp(2, -3, outside) * Ramp(168, 150, point.Y)
            );
        });
    }

    static (Vector2 Centre, float Radius, float Nearness)[] Puffs(int kind)
    {
        var random = new Random(kind + 7);
        // Kind 0 peaks left of centre, 1 in the middle and lower, 2 to the right.
        var (summit, tallest) = ((kind - 1) * 0.35f, kind == 1 ? 36 : 74);
        return
        [
            .. Enumerable.Range(0, 9).Select(i => (new Vector2(88 + i * 26, 144), 27f - Math.Abs(i - 4) * 2, 4f)),
            (new Vector2(CloudWidth / 2 + summit * 146, 152 - tallest * 0.5f), 41, 0),
            .. Enumerable
                .Range(0, 40)
                .Select(_ =>
                {
                    var along = random.Between(-1, 1);
                    var radius = random.Between(11, 18) + (1 - along * along) * random.Between(0, 19);
                    // Lift falls off around the summit: 0.42 to either side it is down to e^-1, or
                    // 37%. Even with the largest values a puff's top is at 154 - 18.5 - 74 - 37 =
                    // 24.5, inside the cloud's own 192-pixel strip.
                    var lift = random.NextSingle() * tallest * MathF.Exp(-MathF.Pow((along - summit) / 0.42f, 2));
                    return (
                        new Vector2(CloudWidth / 2 + along * 146, 154 - radius / 2 - lift),
                        radius,
                        random.Between(0, 16)
                    );
                }),
        ];
    }
}
