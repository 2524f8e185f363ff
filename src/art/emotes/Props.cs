/*
 * Adds props to Pen, made of its shapes, tubes and discs. They draw in the coordinates in force,
 * so a prop follows any move, turn or mirroring that the caller has set up, and one that is scaled
 * has its ink lines scaled with it. Parts are painted from back to front, so the order of the
 * calls decides what covers what.
 */
namespace Veltrana.Art.Emotes;

/// <summary>The things that the golfers hold and wear.</summary>
static class Props
{
    const uint Chrome = 0xD3E2E6;

    extension(Pen pen)
    {
        public void Clover(float x, float y, float scale, float degrees)
        {
            using var place = pen.At(x, y, degrees, scale);
            pen.Tube("M0 0Q4 26-2 46", Tone.Leaf.Dark, 5, 3);
            // The leaves come after the stem to cover its top, and point to 45, 135, 225 and 315
            // degrees.
            for (var leaf = 0; leaf < 4; leaf++)
                using (pen.At(0, 0, 45 + 90 * leaf))
                {
                    pen.Shape("M0 0C-26-18-12-38 0-26C12-38 26-18 0 0Z", Tone.Leaf, 3);
                    pen.Line("M0-6V-18", Pen.White, 2, 0.6f);
                }
        }

        public void Sunglasses(float y)
        {
            foreach (var side in (float[])[-1, 1])
                using (pen.At(0, y, side: side))
                {
                    pen.Line("M0-3H54", width: 5);
                    pen.Shape("M6-8H42Q43 17 26 17Q8 17 6-8Z", Tone.Steel, 3);
                    // The left lens is mirrored, so its gleam is written slanting the other way;
                    // on the canvas both then slant alike.
                    pen.Line(side > 0 ? "M22-3L15 7M30-3L21 10" : "M26-3L33 7M18-3L27 10", Pen.White, 2.6f, 0.75f);
                }
        }

        public void GoldChain()
        {
            pen.Tube("M-30 62Q-24 94 0 96Q24 94 30 62", Tone.Gold.Dark, 5, 2.4f);
            pen.Icon("coin", 0, 98, 38);
        }

        public void Banknotes(float x, float y, float degrees, float spread)
        {
            // The five notes turn about the middle of their lower edge, later ones on top. A
            // spread of 17 fans them from -34 to 34 degrees, and 0 stacks them.
            for (var note = -2; note <= 2; note++)
                using (pen.At(x, y, degrees + note * spread))
                {
                    pen.Shape("M-15 0V-66H15V0Z", Tone.Leaf, 2.6f);
                    pen.Line("M-10-6V-61H10V-6Z", 0x2A7A1C, 1.6f);
                    pen.Disc(0, -38, 6, Tone.Gold, 1.4f);
                }
        }

        public void Dial(float x, float y, float radius, float degrees)
        {
            // Drawn for a radius of 20 and scaled to fit: a radius of 30 gives 1.5, and a hand
            // 16.5 long.
            using var place = pen.At(x, y, scale: radius / 20);
            pen.Disc(0, 0, 20, Tone.Gold, 3);
            pen.Disc(0, 0, 15, Tone.Cotton, 1.4f);
            pen.Line("M0-13V-11M13 0H11M0 13V11M-13 0H-11M0 0L6 3", width: 2.2f);
            using (pen.At(0, 0, degrees))
                pen.Line("M0 0V-11", Tone.Red.Dark, 2.4f);
        }

        public void Shaft(Vector2 from, Vector2 towards, Vector2 to)
        {
            // The curve bends to the point towards but only gets halfway there from the line
            // between the ends. A point on that line gives a straight shaft.
            using var shaft = Pen.Arc(from, towards, to);
            pen.Tube(shaft, Chrome, 5, 2.8f);
        }

        /// <summary>The rubber end of a club, pointing left.</summary>
        public void ClubGrip(float x, float y, float degrees)
        {
            using (pen.At(x, y, degrees))
                pen.Tube("M16 0H-30", Tone.Steel.Light, 9, 2.8f);
        }

        /// <summary>The head of a driver whose shaft comes from the left.</summary>
        public void ClubHead(float x, float y, float degrees)
        {
            using var place = pen.At(x, y, degrees);
            pen.Shape("M-8 3L-2-6C-8-36 24-44 25-16C25 0 14 8-8 3Z", Tone.Steel, 3);
            pen.Line("M5-14Q4-26 11-28", Pen.White, 2.6f, 0.8f);
        }

        /// <summary>A patch of green with a ball that teeters on the lip of the cup.</summary>
        public void BallOnLip(float x, float y, float teeter)
        {
            using var place = pen.At(x, y);
            pen.Shape("M-44 6C-44-16 44-16 44 6S-44 28-44 6Z", Tone.Leaf, 3);
            pen.Spot(-10, 5, 17, 7, Pen.Ink);
            pen.Tube("M-14 4V-62", Pen.White, 3.5f, 2.4f);
            pen.Shape("M-14-64L18-53L-14-41Z", Tone.Red, 2.6f);
            // The cup spans x -27 to 7. At a teeter of 1 the ball's left edge is at 7, just on the
            // rim, and at -1 it hangs 6 over the hole.
            pen.Disc(14 + teeter * 3, -5, 10, Tone.Cotton, 2.6f);
        }
    }
}
