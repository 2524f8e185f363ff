/*
 * Paints the texture of a garment or a golf club in the three strips that Atlas addresses. Paint
 * and PaintClub open a 512-unit brush and choose one drawing for the panel and one for the band;
 * Lay clips each to its strip, puts the origin at the middle of the strip's top edge and adds the
 * swatches. Thanks to the clip, a drawing may flood or run past its strip without touching the
 * next one. What a drawing leaves bare shows the main colour.
 */
namespace Veltrana.Art.Golfers;

/// <summary>Paints everything but skin, in the layout of <see cref="Atlas"/>. Panels are drawn around x = 0.</summary>
internal sealed class ClothPainter(Brush brush, ClothingDesign design)
{
    /// <summary>
    /// In units, the panel covers y 0 to 320, the band 320 to 448 and the swatches the last 64.
    /// </summary>
    const float Size = 512,
        Half = Size / 2,
        PanelHeight = Size * Atlas.PanelEnd,
        BandHeight = Size * Atlas.BandEnd - PanelHeight;

    static readonly Color White = Color.Hex(0xF8F8FC),
        Dark = Color.Hex(0x24262E),
        Steel = Color.Hex(0xC8D0DC),
        Gold = Color.Hex(0xE8C060);

    /// <summary>Caps come with their own hair, in a brown that suits every skin.</summary>
    static readonly Color HairUnderCaps = Color.Hex(0x5E361C);

    /// <summary>
    /// Patterns for legs are drawn 320 / 0.4 = 800 units tall and squashed into the panel's 320, so
    /// that they look in proportion once the leg stretches them again.
    /// </summary>
    const float LegSquash = 0.4f;

    readonly Patterns patterns = new(brush, design);

    public static Texture Paint(ClothingDesign design) =>
        Brush.Texture(
            design.Garment is Garment.Cap or Garment.Shirt or Garment.Pants or Garment.Mask ? 512 : 256,
            Size,
            brush => new ClothPainter(brush, design).Clothing()
        );

    /// <summary>A club in the colours of a brand's design.</summary>
    public static Texture PaintClub(ClothingDesign colours) =>
        Brush.Texture(128, Size, brush => new ClothPainter(brush, colours).Club());

    void Clothing()
    {
        Action none = () => { };
        (Action Panel, Action Band) areas = design.Garment switch
        {
            Garment.Cap => (Cap, () => Strands(HairUnderCaps)),
            Garment.Shirt => (Shirt, Sleeve),
            Garment.Gloves => (Glove, Cuff),
            Garment.Pants => (Pants, none),
            Garment.Shoes => (Shoe, none),
            Garment.Hair => (none, () => Strands(design.Main)),
            Garment.Mask => (Mask, none),
            Garment.Sunglasses => (Lenses, none),
            _ => (none, none),
        };
        Lay(areas.Panel, areas.Band);
    }

    void Club() =>
        Lay(
            () =>
            {
                brush.Box(-Half, 190, Size, PanelHeight, Dark);
                brush.Box(-Half, 0, Size, 26, design.Second);
                brush.Box(-Half, 140, Size, 16, design.Second);
            },
            () => brush.Flood(Steel)
        );

    void Lay(Action panel, Action band)
    {
        brush.Flood(design.Main);
        brush.Inside(0, 0, Size, PanelHeight, () => brush.At(Half, 0, panel));
        brush.Inside(0, PanelHeight, Size, BandHeight, () => brush.At(Half, PanelHeight, band));
        // Atlas.Of finds a colour by the number of its Swatch, so this order must match that enum,
        // and the list must hold SwatchCount colours.
        Color[] swatches =
        [
            design.Main,
            design.Second,
            design.Accent,
            White,
            Dark,
            Steel,
            Gold,
            design.Main.Scaled(0.7f),
        ];
        // Swatch 3 covers x 192 to 256, and Atlas.Of samples it at its centre, 224. The boxes are
        // taller than the strip and run off the texture.
        for (int i = 0; i < Atlas.SwatchCount; i++)
            brush.Box(
                i * Size / Atlas.SwatchCount,
                PanelHeight + BandHeight,
                Size / Atlas.SwatchCount,
                Size,
                swatches[i]
            );
    }

    void Shirt()
    {
        patterns.Cloth();
        brush.Fill("M-8 0 H8 V104 L0 110 L-8 104Z", design.Main.Scaled(0.82f));
        if (design.Pattern is "band" or "stripes" or "chevron" or "flames")
            brush.At(-44, 104, () => patterns.Emblem(design.Second));
    }

    /// <summary>
    /// Cloth starts again at the top of the band here, and only its first 128 units show. Stripes
    /// begin at 132 and would be lost, so that design gets the accent line instead.
    /// </summary>
    void Sleeve()
    {
        if (design.Pattern is "lattice" or "leaves" or "plaid")
            patterns.Cloth();
        else if (design.Pattern != "band")
            brush.Box(-Half, 104, Size, 8, design.Accent);
    }

    void Pants()
    {
        const int Skirt = 2;
        if (!design.Female || design.Type != Skirt)
        {
            // A leg is far longer and thinner than its panel.
            brush.Stretched(0, 0, new(1, LegSquash), new Patterns(brush, design, PanelHeight / LegSquash).Cloth);
            brush.Mirrored(_ => brush.Stroke("M70 8 Q60 34 16 42", design.Main.Scaled(0.7f), 2.5f));
            return;
        }
        if (design.Pattern != "piped")
            patterns.Cloth();
        brush.Box(-Half, 262, Size, 24, design.Second);
    }

    /// <summary>
    /// The six seams fall near ±43, ±128 and ±213, which leaves the front middle free for the
    /// emblem.
    /// </summary>
    void Cap()
    {
        // Type 0 gets seams and no cloth. Other types get the cloth, except for chevron and slash,
        // which are reduced to an emblem.
        if (design.Type != 0 && design.Pattern is not ("chevron" or "slash"))
            patterns.Cloth();
        else if (design.Type == 0)
            for (int seam = -3; seam < 3; seam++)
                brush.Box((seam + 0.5f) * Size / 6 - 1, 0, 2, PanelHeight, design.Main.Scaled(0.84f));
        if (design.Type == 0 && design.Pattern != "plain")
            brush.Box(-Half, 286, Size, 10, design.Accent);
        // The emblem is about 27 units square before stretching. At 4 times the height it spans y
        // 168 to 276 on type 0, clear of the stripe at 286.
        if (design.Type == 0 || design.Pattern is "chevron" or "slash")
            brush.Stretched(0, design.Type == 0 ? 222 : 205, new(1.8f, 4f), () => patterns.Emblem(design.Second));
    }

    void Glove()
    {
        brush.Box(-Half, 60, Size, 26, design.Second);
        brush.Stretched(0, 170, new(5, 4.5f), () => patterns.Emblem(design.Second));
    }

    void Cuff()
    {
        brush.Flood(design.Accent);
        brush.Box(-Half, 58, Size, 12, design.Second);
    }

    /// <summary>
    /// GarmentShapes lays the panel from heel to toe, so the top 44 units are the heel and the
    /// curve from 262 down is the toe. The emblems come last because they lie on the side patches.
    /// </summary>
    void Shoe()
    {
        brush.Mirrored(_ => brush.Fill("M26 128 L140 104 V186 L26 176Z", design.Second));
        brush.Box(-Half, 0, Size, 44, design.Second);
        if (design.Pattern != "plain")
            brush.Fill("M-256 262 Q-60 280 0 240 Q60 280 256 262 V320 H-256Z", design.Second);
        brush.Mirrored(_ => brush.At(80, 150, () => patterns.Emblem(design.Main), scale: 1.6f, degrees: -90));
    }

    void Lenses()
    {
        brush.Flood(design.Second);
        brush.Oval(0, 20, Size, 100, design.Second.Scaled(0.35f), blur: 40);
        foreach (float x in new[] { -130f, 100 })
            brush.Line(x + 40, 60, x - 20, 240, White.WithAlpha(0.28f), 22);
    }

    /// <summary>
    /// The 44 lines stand 512 / 44 = 11.6 units apart, dark and light in turn; an even count keeps
    /// that alternation where the last meets the first at the back. Widths follow a formula, 4, 6,
    /// 8, 5, 7 and over again, so the same colour gives the same hair.
    /// </summary>
    void Strands(Color hair)
    {
        const int Count = 44;
        brush.Flood(hair);
        for (int i = 0; i < Count; i++)
        {
            float x = i * Size / Count - Half;
            brush.Line(
                x,
                0,
                x + 4,
                BandHeight,
                i % 2 == 0
                    ? hair.Scaled(0.7f).WithAlpha(0.4f)
                    : Color.Lerp(hair.Scaled(1.35f), White, 0.06f).WithAlpha(0.25f + i % 5 * 0.08f),
                4 + i * 7 % 5
            );
        }
    }

    /// <summary>
    /// Only one half is described. Shapes that touch the middle start at x -1, so that the two
    /// halves overlap there and leave no gap.
    /// </summary>
    void Mask() =>
        brush.Mirrored(_ =>
        {
            if (design.Pattern == "frog")
            {
                brush.Fill("M-1 192 Q50 194 84 164 Q110 230 100 320 H-1Z", design.Second);
                brush.Stroke("M0 192 Q50 194 84 164", Dark, 4);
                brush.Disc(10, 150, 2.5f, Dark);
                brush.Oval(80, 146, 13, 11, design.Accent.WithAlpha(0.6f), blur: 4);
                return;
            }
            if (design.Pattern == "fox")
                brush.Fill("M-1 186 Q18 186 30 170 Q70 156 116 186 Q100 260 60 320 H-1Z", design.Second);
            else
                brush.At(38, 148, () => brush.Oval(0, 0, 20, 31, design.Second), degrees: -24);
            brush.Oval(35, 142, 11, 15, White);
            brush.Oval(34, 143, 8, 11, Dark);
            brush.Disc(32, 138, 3, White);
            brush.Oval(64, 194, 13, 9, Color.Hex(0xFF8098, 0.5f), blur: 4);
            brush.Stroke("M0 186 V204 Q12 218 25 203", Dark, 3);
        });
}
