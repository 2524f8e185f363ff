namespace Veltrana.Engine.Widgets;

/// <summary>
/// A text. Given no size it takes the size of its letters; given too little it wraps, then shrinks, never below its
/// least size: a text for one line that is still too long then breaks into lines.
/// </summary>
public partial class Label : Graphic, IAligned
{
    TextLayout? layout;
    Vector2? fittedTo;
    bool fits = true;

    /// <summary>The pictures that sprite tags number, for labels with no sheet of their own.</summary>
    public static IReadOnlyList<Sprite> DefaultSheet { get; set; } = [];

    public string Text
    {
        get;
        set => Retype(ref field, value ?? "");
    } = "";
    public TextStyle Style
    {
        get;
        set => Retype(ref field, value);
    } = TextStyle.Plain;

    /// <summary>The size of the letters when they fit.</summary>
    public float FontSize
    {
        get;
        set => Retype(ref field, value);
    } = 32;

    /// <summary>How small the letters may get in order to fit.</summary>
    public float MinFontSize
    {
        get;
        set => Retype(ref field, value);
    } = 10;
    public bool Wrap
    {
        get;
        set => Retype(ref field, value);
    } = true;

    /// <summary>Shows tags as they are written. For anything that a player has typed.</summary>
    public bool IsPlain
    {
        get;
        set => Retype(ref field, value);
    }
    public IReadOnlyList<Sprite>? Sheet
    {
        get;
        set => Retype(ref field, value);
    }

    /// <summary>Where the text sits in the rectangle: one of <see cref="Anchor"/>.</summary>
    public Vector2 Alignment
    {
        get;
        set => Retype(ref field, value);
    } = Anchor.Center;

    /// <summary>The size that the letters have after shrinking to fit.</summary>
    public float FittedFontSize => Settled().FontSize;

    /// <summary>Whether the text runs out of its rectangle even at its least size.</summary>
    public bool Overflows
    {
        get
        {
            Settled();
            return !fits;
        }
    }

    /// <summary>The size of the text at its full font size: on unbroken lines across, wrapped to the rectangle down.</summary>
    public Vector2 PreferredSize => new(MeasureWidth(), MeasureHeight(Width - Padding.Total.X));

    /// <summary>The text as it reads, without tags and sprites.</summary>
    public string ShownText =>
        string.Concat(
            Layout.Glyphs.Where(glyph => glyph.Sprite == null).Select(glyph => char.ConvertFromUtf32(glyph.Character))
        );

    /// <summary>Characters and sprites, not counting tags.</summary>
    public int CharacterCount => Layout.Glyphs.Count;

    TextLayout Layout =>
        layout ??= new(new RichText(Style, FontSize, Sheet ?? DefaultSheet).Read(Text, !IsPlain), Style);

    /// <summary>The upper left of the text's block in the widget's space.</summary>
    Vector2 BlockCorner =>
        Corner
        + Padding.LowerLeft
        + (LaidOutSize - Padding.Total - Layout.Size) * Alignment
        + new Vector2(0, Layout.Size.Y);

    /// <summary>The world position of the middle of a character; the nearest one when the index is out of range.</summary>
    public Vector3 CharacterPosition(int index) =>
        CharacterCount == 0
            ? WorldPoint(Anchor.Center)
            : Vector3.Transform(
                new Vector3(CharacterBox(Math.Clamp(index, 0, CharacterCount - 1)).At(Anchor.Center), 0),
                Node.WorldMatrix
            );

    /// <summary>The id of the link tag under a screen point.</summary>
    public string? LinkAt(Vector2 screenPoint)
    {
        var point = ScreenToLocal(screenPoint);
        for (var i = 0; i < CharacterCount; i++)
            if (
                Layout.Glyphs[i].Link is { } link
                && CharacterBox(i) is var box
                && point == Vector2.Clamp(point, box.Min, box.Max)
            )
                return link;
        return null;
    }

    internal Box CharacterBox(int index)
    {
        var text = Settled();
        var em = text.FontSize * text.Glyphs[index].Scale;
        var origin = BlockCorner + text.Origins[index] * new Vector2(1, -1);
        return new(
            origin - new Vector2(0, em * Font.Descent),
            origin + new Vector2(text.WidthOf(index), em * Font.Ascent)
        );
    }

    internal override bool Expands(int axis) => Alignment[axis] != Anchor.Center[axis];

    internal override bool Shrinks(int axis) => true;

    internal override float MeasureWidth() => Measure(float.PositiveInfinity).X;

    internal override float MeasureHeight(float width)
    {
        var least = Math.Min(MinFontSize, FontSize);
        var height = Measure(Wrap ? width : float.PositiveInfinity).Y;
        var breaks = !Wrap && Layout.Size.X * least / FontSize > width;
        if (!Layout.SplitsWord && !breaks)
            return height;
        // A word that is too long shrinks rather than breaks, and a line too long even at the least size breaks,
        // so the lines are counted as they will be drawn.
        Layout.Fit(new(width, float.PositiveInfinity), least, FontSize, Wrap, Alignment.X);
        return Math.Max(Layout.Size.Y, FontSize * Style.LineHeight);
    }

    Vector2 Measure(float width)
    {
        fittedTo = null;
        return Layout.Arrange(FontSize, width, Alignment.X);
    }

    TextLayout Settled()
    {
        SettleLayout();
        return Fitted();
    }

    TextLayout Fitted()
    {
        var box = LaidOutSize - Padding.Total;
        if (fittedTo != box)
            fits = Layout.Fit(box, Math.Min(MinFontSize, FontSize), FontSize, Wrap, Alignment.X);
        fittedTo = box;
        return Layout;
    }

    void Retype<T>(ref T property, T value)
    {
        if (EqualityComparer<T>.Default.Equals(property, value))
            return;
        (property, layout, fittedTo, raster) = (value, null, null, null);
        InvalidateLayout();
    }
}
