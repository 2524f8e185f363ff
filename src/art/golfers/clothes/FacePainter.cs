/*
 * Paints a 1024-unit texture with one face in each quarter. Paint floods the skin colour once,
 * moves the origin to the middle of each quarter and calls Face, which draws both sides through
 * Mirrored and then the nose and mouth once. The design's main colour is the skin and also tints
 * the creases and lips, the second is the iris and the accent the brows. No face is clipped to its
 * quarter, so its shapes have to stay within 256 units of the middle.
 */
namespace Veltrana.Art.Golfers;

/// <summary>Paints a skin: the same face with four expressions, each around its own middle.</summary>
internal sealed class FacePainter(Brush brush, ClothingDesign skin)
{
    const int Pixels = 768;
    const float FaceUnits = 512;

    static readonly Color Lashes = Color.Hex(0x2A1610),
        Blush = Color.Hex(0xF0605C),
        MouthColor = Color.Hex(0x6C1A26);

    /// <summary>
    /// Green and blue are cut more than red, so shadows come out warmer than the skin they are
    /// derived from.
    /// </summary>
    Color Crease => skin.Main * new Color(0.68f, 0.48f, 0.42f);
    Color Lips =>
        skin.Female ? Color.Lerp(Color.Hex(0xDC3C60), Crease, 0.25f) : skin.Main * new Color(0.84f, 0.6f, 0.58f);

    public static Texture Paint(ClothingDesign skin) => Brush.Texture(Pixels, 2 * FaceUnits, brush =>
        {
            brush.Flood(skin.Main);
            foreach (var expression in Enum.GetValues<Expression>())
            {
                // Intent, for example, has its corner at (0.5, 0) and so its middle at (768, 256).
                var middle = (Corner(expression) * 2 + new Vector2(0.5f)) * FaceUnits;
                brush.At(middle.X, middle.Y, () => new FacePainter(brush, skin).Face(expression));
            }
        });

    /// <summary>Where an expression's quarter of the texture starts.</summary>
    public static Vector2 Corner(Expression expression) => new Vector2((int)expression % 2, (int)expression / 2) / 2;

    void Face(Expression expression)
    {
        brush.Mirrored(side =>
        {
            brush.Oval(116, 78, 38, 26, Blush.WithAlpha(skin.Female ? 0.3f : 0.18f), blur: 18);
            brush.Oval(86, -10, 50, 30, Crease.WithAlpha(0.2f), blur: 12);
            brush.Oval(15, 88, 8, 4, Crease.WithAlpha(0.6f), blur: 2);
            brush.At(86, 8, () => Eye(expression, side), scale: 1.1f);
            // Intent brings the brow 8 units closer to the eye and tilts it the opposite way to
            // Dismayed. The other two expressions keep it level.
            brush.At(
                88,
                expression == Expression.Intent ? -56 : -64,
                Brow,
                degrees: expression switch
                {
                    Expression.Intent => -9,
                    Expression.Dismayed => 15,
                    _ => 0,
                }
            );
        });
        brush.Oval(0, 66, 15, 11, Blush.WithAlpha(0.16f), blur: 7);
        brush.At(0, 132, () => Mouth(expression));
    }

    void Eye(Expression expression, int side)
    {
        if (expression == Expression.Blinking)
        {
            brush.Stroke("M-38 12 Q2 34 44 4", Lashes, 7);
            return;
        }
        // The outline serves three times: as the white, as the clip for the iris, and as a shadow
        // of which only the inner half survives the clip.
        string opening = skin.Female
            ? "M-39 16 C-38 -38 30 -44 46 0 C36 32 -14 36 -39 16Z"
            : "M-39 14 C-36 -36 32 -40 43 4 C32 30 -16 33 -39 14Z";
        brush.Fill(opening, Color.Hex(0xFCFCFE));
        brush.Inside(opening, () =>
        {
            // The iris sits 1 unit lower than this dark disc, so the rim is 5 units thick above
            // and 3 below.
            brush.Disc(-3, 0, 27, skin.Second.Scaled(0.42f));
            brush.Disc(-3, 1, 23, skin.Second);
            brush.Oval(-3, 13, 14, 8, Color.Lerp(skin.Second, Color.White, 0.4f), blur: 4);
            brush.Disc(-3, -1, 14, Color.Hex(0x140C0E));
            brush.Stroke(opening, Color.Hex(0x403048, 0.3f), 9, blur: 4);
            // Side cancels the mirroring: x is 7 for one eye and -13 for the flipped other, so
            // both highlights fall on the same side, as from one light.
            brush.Disc(-3 + side * 10, -10, 7, Color.White);
            brush.Disc(-3 - side * 10, 10, 3, Color.White.WithAlpha(0.8f));
        });
        // Drawn outside the clip, because the lashes overhang the opening.
        brush.Fill(
            skin.Female
                ? "M-41 18 C-42 -44 26 -50 47 -12 L64 -21 Q60 0 45 5 C28 -38 -32 -32 -41 18Z"
                : "M-41 16 C-40 -42 34 -46 47 6 C30 -34 -32 -30 -41 16Z",
            Lashes
        );
        brush.Stroke("M-28 -26 Q4 -48 36 -28", Crease.WithAlpha(0.45f), 3, blur: 1);
    }

    void Brow() =>
        brush.Fill(
            skin.Female
                ? "M-44 6 Q12 -24 58 12 Q12 -8 -43 17 Q-48 12 -44 6Z"
                : "M-44 0 Q10 -20 54 14 Q8 0 -44 18 Q-50 9 -44 0Z",
            skin.Accent
        );

    void Mouth(Expression expression)
    {
        if (expression is Expression.Intent or Expression.Dismayed)
        {
            string line = expression == Expression.Intent ? "M-36 6 Q0 16 36 4" : "M-36 20 Q0 -4 36 20";
            brush.Stroke(line, Lips, skin.Female ? 17 : 11, blur: 1.5f);
            brush.Stroke(line, MouthColor, 4);
            return;
        }
        // Smiling and Blinking share this mouth, so a blink does not change it.
        const string Smile = "M-58 -8 Q0 8 58 -10 Q42 38 0 38 Q-40 38 -58 -8Z";
        // The fill then covers the stroke's inner half, which leaves 6 of a woman's 12 units as
        // lip.
        brush.Stroke(Smile, Lips, skin.Female ? 12 : 7, blur: 1);
        brush.Fill(Smile, MouthColor);
        brush.Inside(Smile, () =>
        {
            brush.Oval(0, 42, 30, 14, Color.Hex(0xE0606C));
            brush.Fill("M-64 -20 H64 L58 2 Q0 32 -58 4Z", Color.White);
        });
        brush.Mirrored(_ => brush.Stroke("M56 -17 Q66 -14 68 -4", Crease.WithAlpha(0.4f), 3, blur: 1));
    }
}
