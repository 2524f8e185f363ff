namespace Veltrana.Engine.Widgets;

/// <summary>Breaks glyphs into lines and places them. Coordinates start at the block's upper left, y down.</summary>
sealed class TextLayout
{
    public const float SpriteHeight = 1.1f;

    /// <summary>Keeps rounding from wrapping a text in a box that was measured for it.</summary>
    const float Slack = 0.01f;

    readonly float[] advances;

    public TextLayout(List<Glyph> glyphs, TextStyle style)
    {
        Glyphs = glyphs;
        Style = style;
        advances = new float[glyphs.Count];
        Origins = new Vector2[glyphs.Count];
        for (var i = 0; i < glyphs.Count; i++)
            advances[i] = AdvanceInEms(i) * glyphs[i].Scale;
    }

    public List<Glyph> Glyphs { get; }
    public TextStyle Style { get; }

    /// <summary>Where each glyph meets its baseline.</summary>
    public Vector2[] Origins { get; }
    public Vector2 Size { get; private set; }
    public float FontSize { get; private set; }

    /// <summary>Whether a word was too long for a line and had to be cut.</summary>
    public bool SplitsWord { get; private set; }

    public float WidthOf(int index) => advances[index] * FontSize;

    /// <param name="alignment">0 for left, 0.5 for centred, 1 for right.</param>
    public Vector2 Arrange(float fontSize, float wrapWidth, float alignment)
    {
        (FontSize, SplitsWord) = (fontSize, false);
        var size = Vector2.Zero;
        for (var start = 0; start < Glyphs.Count; )
        {
            var end = LineEnd(start, wrapWidth + Slack);
            var line = PlaceLine(start, end, size.Y, alignment);
            size = new(Math.Max(size.X, line.X), size.Y + line.Y);
            start = end;
        }
        foreach (ref var origin in Origins.AsSpan())
            origin.X += size.X * alignment;
        if (Glyphs.Count == 0 || Glyphs[^1].IsBreak)
            size.Y += fontSize * Style.LineHeight;
        return Size = size;
    }

    /// <summary>
    /// Arranges at the largest size in a range that fits a box. A text meant for one line that is too long for it
    /// even at the smallest size breaks into lines instead. Whether the text fits at all.
    /// </summary>
    public bool Fit(Vector2 box, float smallest, float largest, bool wrap, float alignment)
    {
        const int Halvings = 7;
        foreach (var wraps in wrap ? [true] : (bool[])[false, true])
        {
            if (Fits(largest, wraps))
                return true;
            if (!Fits(smallest, wraps))
                continue;
            var (low, high) = (smallest, largest);
            for (var i = 0; i < Halvings; i++)
            {
                var middle = (low + high) / 2;
                (low, high) = Fits(middle, wraps) ? (middle, high) : (low, middle);
            }
            return Fits(low, wraps);
        }
        Fits(smallest, wrap);
        return false;

        bool Fits(float fontSize, bool wraps)
        {
            var size = Arrange(fontSize, wraps ? box.X : float.PositiveInfinity, alignment);
            // The leading above and below the text may hang out of the box.
            var height = size.Y - fontSize * (Style.LineHeight - 1);
            return !SplitsWord && size.X <= box.X + Slack && height <= box.Y + Slack;
        }
    }

    int LineEnd(int start, float wrapWidth)
    {
        var (width, lastGap) = (0f, -1);
        for (var i = start; i < Glyphs.Count; i++)
        {
            if (Glyphs[i].IsBreak)
                return i + 1;
            width += WidthOf(i);
            if (width > wrapWidth && i > start && !Glyphs[i].IsSpace)
            {
                SplitsWord |= lastGap < 0;
                return lastGap < 0 ? i : lastGap + 1;
            }
            if (Glyphs[i].IsSpace || (Glyphs[i].Character == '-' && i > start && !Glyphs[i - 1].IsSpace))
                lastGap = i;
        }
        return Glyphs.Count;
    }

    Vector2 PlaceLine(int start, int end, float top, float alignment)
    {
        var (pen, width, scale) = (0f, 0f, 0f);
        for (var i = start; i < end; i++)
        {
            Origins[i].X = pen;
            pen += WidthOf(i);
            if (!Glyphs[i].IsSpace && !Glyphs[i].IsBreak)
                width = pen;
            scale = Math.Max(scale, Glyphs[i].Scale);
        }
        var em = FontSize * scale;
        var baseline = top + em * (Style.LineHeight + Font.CapHeight) / 2;
        for (var i = start; i < end; i++)
            Origins[i] = new(Origins[i].X - width * alignment, baseline);
        return new(width, em * Style.LineHeight);
    }

    float AdvanceInEms(int index)
    {
        var glyph = Glyphs[index];
        if (glyph.IsBreak)
            return 0;
        if (glyph.Sprite is { } sprite)
            return SpriteHeight * sprite.Aspect;
        var next =
            index + 1 < Glyphs.Count && Glyphs[index + 1] is { IsBreak: false, Sprite: null } following
                ? following.Character
                : 0;
        return glyph.Font.Advance(glyph.Character, next) + glyph.Style.Tracking;
    }
}
