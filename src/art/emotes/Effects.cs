/*
 * Draws tears, steam, sparkles, confetti and other marks as extra methods on Pen. Nothing is
 * remembered between frames: positions, turns and sizes follow from the Beat passed in, so the
 * same second gives the same picture. Repeating effects take numbered things from Beat.Stream,
 * whose ages run from 0 to 1 and start again. Many are scaled by Swell, which is zero at both ends
 * of a life, so they vanish before they jump back to the start. Y grows downwards, so rising
 * things have falling values.
 */
namespace Veltrana.Art.Emotes;

/// <summary>The marks around a golfer that say how they feel.</summary>
static class Effects
{
    /// <summary>
    /// Both outlines are centred on 0, 0, so a turn or a scale given to pen.At leaves them in
    /// place.
    /// </summary>
    const string Drop = "M0-12C4-5 8-1 8 4A8 8 0 0 1-8 4C-8-1-4-5 0-12Z",
        Sparkle = "M0-14Q2-2 14 0Q2 2 0 14Q-2 2-14 0Q-2-2 0-14Z";

    static readonly float[] Sides = [-1, 1];

    /// <summary>Heights that keep clear of the face.</summary>
    static readonly float[] GustLanes = [-84, 72, -58, 104, -96, 86];
    static readonly Tone[] Paper = [Tone.Red, Tone.Gold, Tone.Cotton, Tone.Leaf, Tone.Sky];

    /// <summary>Grows and shrinks again over a life.</summary>
    static float Swell(float age) => MathF.Sqrt(Math.Max(0, MathF.Sin(age * MathF.PI)));

    /// <summary>Spreads numbered things evenly, but in no visible order, between -1 and 1.</summary>
    static float Scatter(int index) => index * 0.618f % 1 * 2 - 1;

    extension(Pen pen)
    {
        public void Sweat(float x, float y, float scale = 1, float degrees = 0)
        {
            using var place = pen.At(x, y, degrees, scale);
            pen.Shape(Drop, Tone.Water, 2.4f);
            pen.Spot(-3, 3, 1.6f, 2.6f, Pen.White);
        }

        /// <summary>Drops that leap from the corners of the eyes.</summary>
        public void FlyingTears(Beat beat)
        {
            // The path is a throw under gravity: y starts at 6, peaks near -6 at age 0.35 and ends
            // at 36, while x moves out from 42 to 100. The angle follows the flight, from -110 to
            // -20 degrees on the right.
            foreach (var side in Sides)
            foreach (var (_, age) in beat.Stream(3, 0.6f))
                pen.Sweat(side * (42 + age * 58), 6 - 70 * age + 100 * age * age, Swell(age), side * (-110 + age * 90));
        }

        public void TearStreams(Beat beat)
        {
            foreach (var side in Sides)
                using (pen.At(0, 0, side: side))
                {
                    // The stream goes down before its highlights, which slide over it from y 22 to
                    // 132 and so end short of its foot at 150.
                    pen.Shape("M24 11Q34 7 42 11Q52 50 50 150H30Q34 60 24 11Z", Tone.Water, 2);
                    foreach (var (_, age) in beat.Stream(3, 0.5f))
                        pen.Spot(35 + age * 7, 22 + age * 110, 2, 7, Pen.White);
                }
        }

        public void Steam(Beat beat)
        {
            // The side is used twice: multiplying x places the puff left or right, and the last
            // argument mirrors the puff's own shape.
            foreach (var side in Sides)
            foreach (var (_, age) in beat.Stream(3, 0.55f))
                using (
                    pen.At(
                        side * (70 + age * 30),
                        -8 - age * age * 62,
                        age * 50,
                        Swell(age) * (0.6f + age * 0.7f),
                        side
                    )
                )
                    pen.Shape(
                        "M-10 8A8 8 0 0 1-11-6A9 9 0 0 1 5-11A8 8 0 0 1 13 2A9 9 0 0 1-1 11A7 7 0 0 1-10 8Z",
                        Tone.Cotton,
                        2.6f
                    );
        }

        public void Flames(Beat beat)
        {
            // The middle flame stands highest, at -62, and the outer two at 6, which makes an
            // arch. Each runs 0.13 seconds ahead of the one before, about half of the 0.25-second
            // flicker, so neighbours move nearly opposite ways.
            for (var flame = 0; flame < 5; flame++)
            {
                var flicker = new Beat(beat.Seconds + flame * 0.13f).Swing(4);
                pen.Icon("flame", (flame - 2) * 47, Math.Abs(flame - 2) * 34 - 62 + flicker * 5, 96 + flicker * 10);
            }
        }

        public void Vein(float x, float y, float scale)
        {
            using (pen.At(x, y, 15, scale))
                pen.Tube("M-14-5Q-5-5-5-14M5-14Q5-5 14-5M14 5Q5 5 5 14M-5 14Q-5 5-14 5", 0xFF3B3B, 4.5f, 2.2f);
        }

        public void Sparkles(Beat beat, float x, float y, float radius)
        {
            foreach (var (index, age) in beat.Stream(5, 0.8f))
            {
                // Steps of 2.5 radians, about 143 degrees, put the five at roughly 0, 143, 286, 70
                // and 213 degrees. They end up evenly spread, but don't light up in order round
                // the circle.
                var (sin, cos) = MathF.SinCos(index * 2.5f);
                using (pen.At(x + sin * radius, y - cos * radius, age * 45, Swell(age) * 0.85f))
                    pen.Shape(Sparkle, new(Pen.White, Tone.Gold.Light), 2);
            }
        }

        /// <summary>Short lines that fan out upwards from a point.</summary>
        public void Burst(float x, float y, float radius, float degrees = 0, uint color = Pen.White)
        {
            // The turn must come before the step outwards. The other way round, the three lines
            // would start from one point instead of fanning out.
            for (var line = -1; line <= 1; line++)
                using (pen.At(x, y, degrees + line * 32))
                using (pen.At(0, -radius))
                    pen.Tube("M0 0V-13", color, 4, 2.2f);
        }

        public void Confetti(Beat beat)
        {
            // Place and colour depend on the index alone, so a piece keeps both while it falls and
            // turns.
            foreach (var (index, age) in beat.Stream(18, 1.3f))
                using (pen.At(Scatter(index) * 108, -120 + age * 240, index * 50 + age * 500))
                    pen.Shape("M-6-3.5H6V3.5H-6Z", Paper[index % Paper.Length], 1.6f);
        }

        public void CoinRain(Beat beat)
        {
            // Even coins fall on the left and odd ones on the right, between 68 and 104 from the
            // middle, which leaves the golfer uncovered.
            foreach (var (index, age) in beat.Stream(10, 1.1f))
                pen.Icon("coin", (index % 2 * 2 - 1) * (86 + Scatter(index) * 18), -126 + age * 260, 36, age * 200);
        }

        /// <summary>Gusts and leaves that blow to the left.</summary>
        public void Gusts(Beat beat)
        {
            // The count must match the lanes, as the index picks from them. Leaves take the lanes
            // from the other end: gust 0 blows at -84 while its leaf flies at 86 + 8 = 94.
            foreach (var (index, age) in beat.Stream(GustLanes.Length, 0.6f))
            {
                var (x, y) = (96 - age * 190, GustLanes[index]);
                using (pen.At(x, y, scale: Swell(age)))
                    pen.Tube("M34 0H-18C-36 0-34-20-21-16", Pen.White, 4, 1.8f);
                using (pen.At(x * 1.1f, GustLanes[^(index + 1)] + 8, age * -500, Swell(age)))
                    pen.Shape("M-11 0Q0-13 11 0Q0 13-11 0Z", Tone.Leaf, 2.2f);
            }
        }

        public void QuestionMark(float x, float y, float scale, float degrees) =>
            pen.Mark("M-10-12C-10-27 12-27 11-13C10-5 0-6 0 4", x, y, scale, degrees);

        public void ExclamationMark(float x, float y, float scale, float degrees) =>
            pen.Mark("M0-22V3", x, y, scale, degrees);

        public void Heart(float x, float y, float size) => pen.Icon("heart", x, y, size, 12);

        // The dot is fixed at y 18, so a stroke passed in has to end well above it; the two in use
        // stop at 4 and 3.
        void Mark(string stroke, float x, float y, float scale, float degrees)
        {
            using var place = pen.At(x, y, degrees, scale);
            pen.Tube(stroke, Tone.Gold.Light, 7.5f, 3);
            pen.Disc(0, 18, 4.4f, Tone.Gold, 3);
        }
    }
}
