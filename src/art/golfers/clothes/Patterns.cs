/*
 * Draws the pattern of a cloth or the emblem of a brand on a brush that the caller has already
 * placed and clipped. Cloth picks a drawing by the design's pattern name; Emblem fills the brand's
 * outline from Marks, which is read from an SVG once and shared by the instances. The height tells
 * the drawings that fill the cloth or rise from its lower edge how far down it goes.
 */
using System.Xml.Linq;

namespace Veltrana.Art.Golfers;

/// <summary>Each brand's pattern and emblem. A pattern is drawn around x = 0, 512 wide, and meets itself at the back.</summary>
internal sealed class Patterns(Brush brush, ClothingDesign design, float height = 320)
{
    const float HalfWidth = 256;

    /// <summary>
    /// A mark is drawn in a 128-unit box from its top left corner, so Emblem shifts it by half of
    /// 128 * 0.21 = 26.9 to centre it.
    /// </summary>
    const float MarkSize = 128,
        MarkScale = 0.21f;

    /// <summary>The same marks as on the cards, by brand.</summary>
    static readonly Dictionary<string, string> Marks = XElement
        .Parse(Resources.ReadText("sprites/templates/brand.svg"))
        .Descendants()
        .Select(shape =>
            (Condition: ((string?)shape.Attribute("data-when"))?.Split('='), Outline: (string?)shape.Attribute("d"))
        )
        .Where(shape => shape is { Condition: ["mark", _], Outline: not null })
        .ToDictionary(shape => shape.Condition![1], shape => shape.Outline!);

    public void Cloth()
    {
        // A name without a drawing, such as "plain", is no error and leaves the cloth bare.
        Action? draw = design.Pattern switch
        {
            "band" => Band,
            "stripes" => Stripes,
            "chevron" => Chevron,
            "flames" => Flames,
            "argyle" => Argyle,
            "lattice" => Lattice,
            "leaves" => Leaves,
            "plaid" => Plaid,
            "slash" => Slash,
            "piped" => Piping,
            _ => null,
        };
        draw?.Invoke();
    }

    /// <summary>About 24 wide, around the origin.</summary>
    public void Emblem(Color color) =>
        brush.At(
            -MarkSize * MarkScale / 2,
            -MarkSize * MarkScale / 2,
            () => brush.Fill(Marks[design.Brand], color),
            MarkScale
        );

    void Hoop(float y, float thickness, Color color) => brush.Box(-HalfWidth, y, 2 * HalfWidth, thickness, color);

    /// <summary>
    /// Odd rows shift by half a tile. The width has to divide 512 for the back to match: 64, 51.2
    /// and 85.33 give 8, 10 and 6 tiles. Rows and columns run past the edges, because tiles hang
    /// over their own cell.
    /// </summary>
    void Tiled(float width, float step, Action<int> tile)
    {
        for (int row = 0; row * step < height + step; row++)
        for (float x = -HalfWidth - row % 2 * width / 2; x <= HalfWidth + width; x += width)
            brush.At(x, row * step, () => tile(row));
    }

    void Band()
    {
        Hoop(146, 30, design.Second);
        Hoop(186, 9, design.Second);
    }

    void Stripes()
    {
        // With a height of 320 the stripes fall at 132, 170, 208, 246 and 284. The first y is
        // exactly 132, so the comparison picks that one alone.
        for (float y = 132; y < height; y += 38)
            Hoop(y, 15, y == 132 ? design.Accent : design.Second);
    }

    void Chevron() =>
        brush.Mirrored(_ =>
        {
            brush.Fill("M-1 190 L128 120 L257 190 V330 H-1Z", design.Accent);
            brush.Stroke("M0 190 L128 120 L256 190", design.Second, 22);
            brush.Stroke("M0 224 L128 154 L256 224", design.Second, 6);
        });

    void Flames()
    {
        const string Tongue =
            "M-34 0 V-40 Q-36 -70 -22 -96 Q-22 -70 -10 -62 Q-14 -120 12 -170 Q6 -120 20 -92 Q28 -72 34 -40 V0Z";
        // The larger accent tongues go first, so that they show as a rim around the second colour.
        foreach (var (color, scale) in new[] { (design.Accent, 1.22f), (design.Second, 0.92f) })
            for (float x = -HalfWidth; x <= HalfWidth; x += 51.2f)
                brush.At(x, height + 4, () => brush.Fill(Tongue, color), scale);
    }

    void Argyle()
    {
        const string Diamond = "M0 -44 L32 0 L0 44 L-32 0Z";
        // Diamonds of 64 by 88 in rows 44 apart interlock. Odd rows take the main colour, rows 0,
        // 4 and 8 the second, and rows 2 and 6 a blend.
        Tiled(64, 44, row => brush.Fill(
                Diamond,
                row % 2 == 1 ? design.Main
                    : row % 4 == 0 ? design.Second
                    : Color.Lerp(design.Main, design.Second, 0.45f)
            ));
        // This needs a pass of its own, or the fills of the next row would cover the lines. On odd
        // rows "M0 0" draws nothing.
        Tiled(64, 44, row => brush.Stroke(row % 2 == 0 ? "M-32 -44 L32 44 M32 -44 L-32 44" : "M0 0", design.Accent, 2));
    }

    void Lattice() => Tiled(51.2f, 32, _ =>
        {
            // The ends at ±25.6 and the tip at -32 are half the tile width and one row step, so
            // each tip meets the ends of the curves in the row above.
            brush.Stroke("M-25.6 0 Q-6 -8 0 -32 Q6 -8 25.6 0", design.Second, 3);
            brush.Fill("M0 -6 L4 0 L0 6 L-4 0Z", design.Accent);
        });

    void Leaves() => Tiled(85.33f, 44, row => brush.At(
                0,
                0,
                () =>
                {
                    for (int frond = -1; frond <= 1; frond++)
                        brush.At(
                            0,
                            16,
                            () =>
                                brush.Fill(
                                    "M0 0 Q-13 -20 0 -42 Q13 -20 0 0Z",
                                    row % 2 == 0 ? design.Second : design.Accent
                                ),
                            frond == 0 ? 1 : 0.8f,
                            frond * 42
                        );
                },
                degrees: row * 77
            ));

    void Plaid()
    {
        const float Sett = 64;
        // One counter serves both directions: values below 0 matter only to the upright bars,
        // those above 256 only to the hoops. Where two translucent bars cross, they cover 1 - 0.64
        // * 0.64 = 0.59.
        for (float at = -HalfWidth; at <= height; at += Sett)
        {
            Hoop(at, 26, design.Second.WithAlpha(0.36f));
            brush.Box(at - 13, 0, 26, height, design.Second.WithAlpha(0.36f));
            Hoop(at + 43, 4, design.Accent);
            brush.Box(at + 30, 0, 4, height, design.Accent);
        }
    }

    void Slash()
    {
        // The copies at ±256 are cut in half by the edges and complete one another at the back.
        foreach (float x in new[] { -HalfWidth, 0, HalfWidth })
            brush.At(x, 0, () =>
            {
                brush.Fill("M100 70 L-64 196 L0 196 L-100 310 L78 166 L16 166Z", design.Second);
                brush.Fill("M96 190 L-30 300 L100 208Z M-92 172 L10 104 L-96 156Z", design.Accent);
            });
    }

    void Piping()
    {
        brush.Box(-13, 0, 26, height, design.Second);
        brush.Box(-3, 0, 6, height, design.Accent);
    }
}
