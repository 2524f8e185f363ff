/*
 * Paints one frame of a golfer on a tile, from back to front. Draw puts the tile and the Behind
 * effect inside the tile's outline, then the golfer and the InFront effect inside a wider outline
 * that is open above and beside the tile, so a head or hand may lean out while the foot stays cut
 * to the tile. Moves and clips of the canvas last as long as their using blocks, so what AtHead
 * returns must be disposed of before anything is drawn outside the head.
 */
using SkiaSharp;

namespace Veltrana.Art.Emotes;

/// <summary>Draws a golfer's bust in a pose, leaning out of a coloured tile.</summary>
sealed partial class Figure(Pen pen, Character who, Pose pose)
{
    public const float Stage = 256;

    const float Neck = 42,
        FrameWidth = 5.5f,
        HeadAboveNeck = 54;
    const string Tile = "M-84-106H84Q118-106 118-72V86Q118 120 84 120H-84Q-118 120-118 86V-72Q-118-106-84-106Z",
        TileAndAbove = "M-128-128H128V86H118Q118 120 84 120H-84Q-118 120-118 86H-128Z",
        TileFoot = "M118 86Q118 120 84 120H-84Q-118 120-118 86";

    static readonly float[] Sides = [-1, 1];

    public void Draw(Tone backdrop, float seconds)
    {
        DrawTile(backdrop, seconds);
        using (pen.Inside(Pen.Path(Tile)))
            DrawEffect(pose.Behind);
        pen.Line(Tile, Pen.Ink, FrameWidth);
        using (pen.Inside(Pen.Path(TileAndAbove)))
        {
            using (pen.At(pose.Body.X, pose.Body.Y))
                DrawGolfer();
            DrawEffect(pose.InFront);
        }
        // The golfer has just covered the lower edge of the frame, so that part is inked again on
        // top.
        pen.Line(TileFoot, Pen.Ink, FrameWidth);
    }

    void DrawTile(Tone backdrop, float seconds)
    {
        const int Rays = 12;
        pen.Shape(Tile, backdrop, 0);
        using (pen.Inside(Pen.Path(Tile)))
        {
            // The 12 rays stand 30 degrees apart and turn by 14 degrees a second.
            for (var ray = 0; ray < Rays; ray++)
                using (pen.At(0, 0, ray * 360f / Rays + seconds * 14))
                    pen.Fill("M0 0L-24-180H24Z", Pen.White, 0.17f);
            // The clip keeps only the inner half of this line, 6.5 units.
            pen.Line(Tile, Pen.White, 13, 0.55f);
        }
    }

    void DrawEffect(Action<Pen>? effect)
    {
        // Capped at 1, so a pose eased past its mark does not enlarge the effect.
        using (pen.At(0, 0, scale: Math.Min(1, pose.Strength)))
            effect?.Invoke(pen);
    }

    void DrawGolfer()
    {
        if (who.IsWoman)
            using (AtHead())
                DrawPonytail();
        ForRaisedArms((arm, _) => DrawUpperArm(arm));
        DrawTorso();
        using (AtHead())
            DrawHead();
        DrawForearmsAndHands();
    }

    SKAutoCanvasRestore AtHead()
    {
        // The head turns about the neck and not its own middle: with Head at 0, the middle is at
        // (0, -12) for tilt 0 and at (54, 42) for tilt 90.
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(pose.Tilt));
        return pen.At(pose.Head.X + sin * HeadAboveNeck, pose.Head.Y + Neck - cos * HeadAboveNeck, pose.Tilt);
    }

    void DrawTorso()
    {
        // The shirt runs down to y 160, so a full shrug, which lifts it by 10, leaves its hem
        // below the tile's foot at 120.
        var shirt = who.IsWoman
            ? "M-16 54C-38 58-56 62-60 88L-64 160H64L60 88C56 62 38 58 16 54Z"
            : "M-20 52C-46 56-66 60-71 88L-76 160H76L71 88C66 60 46 56 20 52Z";
        using (pen.At(0, -pose.Shrug * 10))
        {
            pen.Shape(shirt, who.Shirt);
            using (pen.Inside(Pen.Path(shirt)))
                pen.Fill("M-80 97Q0 105 80 97V106Q0 114-80 106ZM-80 110Q0 118 80 110V114Q0 122-80 114Z", Pen.White);
            foreach (var side in Sides)
                pen.Line(new(side * (who.Shoulder - 5), 94), new(side * (who.Shoulder - 3), 150), Pen.Ink, 2.4f);
            pen.Shape("M-14 20V58L0 74L14 58V20Z", new(0xD08458, who.Skin.Dark), 2.4f);
            pen.Spot(0, 83, 2.4f, 2.4f, Pen.White);
            pen.Spot(0, 92, 2.4f, 2.4f, Pen.White);
            foreach (var side in Sides)
                using (pen.At(0, 0, side: side))
                    pen.Shape("M16 46L29 56Q27 72 16 82L1 72Q13 62 16 46Z", Tone.Cotton, 2.4f);
        }
    }
}
