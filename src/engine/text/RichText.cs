using System.Globalization;
using System.Text;

namespace Veltrana.Engine.Widgets;

/// <summary>Reads a text's tags. A tag that is never closed lasts to the end; one that is not known is shown as text.</summary>
sealed class RichText(TextStyle style, float fontSize, IReadOnlyList<Sprite> sheet)
{
    const float ItalicSkew = 0.16f;

    readonly List<(string Tag, Func<Glyph, Glyph> Apply)> open = [];
    readonly List<Glyph> glyphs = [];
    Glyph pen = new(0, style, 1, null, null);

    public List<Glyph> Read(string text, bool withTags)
    {
        for (var at = 0; at < text.Length; )
        {
            var tagEnd = withTags && text[at] == '<' ? text.IndexOf('>', at) : -1;
            if (tagEnd > 0 && TryTag(text[(at + 1)..tagEnd]))
            {
                at = tagEnd + 1;
                continue;
            }
            Rune.DecodeFromUtf16(text.AsSpan(at), out var rune, out var length);
            Write(rune.Value);
            at += length;
        }
        return glyphs;
    }

    void Write(int character)
    {
        if (character == '\r')
            return;
        if (character == '\t')
            character = ' ';
        if (pen.Style.AllCaps)
            character = character == 'ß' ? 'ẞ' : Rune.ToUpperInvariant(new Rune(character)).Value;
        glyphs.Add(pen with { Character = character == '\n' || pen.Font.Has(character) ? character : '?' });
    }

    bool TryTag(string tag)
    {
        var name = tag.Split('=', ' ')[0].ToLowerInvariant();
        var value = ValueOf(tag);
        if (name.StartsWith('/'))
            return TryClose(name[1..]);
        if (name == "br")
            Write('\n');
        else if (name == "sprite")
            return TrySprite(value);
        else if (EffectOf(name, value) is { } effect)
        {
            open.Add((name, effect));
            pen = effect(pen);
        }
        else
            return false;
        return true;
    }

    /// <summary>The last value in a tag: a font's material says more about its look than the font's name.</summary>
    static string ValueOf(string tag) => tag[(tag.LastIndexOf('=') + 1)..].Trim('"', '\'', ' ');

    bool TryClose(string name)
    {
        if (name is not ("b" or "i" or "color" or "size" or "font" or "material" or "gradient" or "link"))
            return false;
        if (open.FindLastIndex(each => each.Tag == name) is >= 0 and var index)
            open.RemoveAt(index);
        pen = open.Aggregate(new Glyph(0, style, 1, null, null), (glyph, each) => each.Apply(glyph));
        return true;
    }

    bool TrySprite(string value)
    {
        var sprite = int.TryParse(value, out var index) ? sheet.ElementAtOrDefault(index) : Sprites.Find(value);
        if (sprite != null)
            glyphs.Add(pen with { Character = Glyph.SpriteCharacter, Sprite = sprite });
        return sprite != null;
    }

    Func<Glyph, Glyph>? EffectOf(string name, string value) =>
        name switch
        {
            "b" => glyph => glyph with { Style = glyph.Style with { Weight = FontWeight.Bold } },
            "i" => glyph => glyph with { Style = glyph.Style with { Skew = ItalicSkew } },
            "link" => glyph => glyph with { Link = value },
            "color" when Color.TryParse(value, out var color) => glyph =>
                glyph with
                {
                    Color = color,
                    Style = glyph.Style with { Gradient = null },
                },
            "size" when ScaleOf(value) is > 0 and var scale => glyph => glyph with { Scale = scale },
            "font" or "material" => glyph =>
                glyph with
                {
                    Style = TextStyle.Named.GetValueOrDefault(value, glyph.Style),
                },
            "gradient" => glyph =>
                glyph with
                {
                    Style = glyph.Style with
                    {
                        Gradient = TextStyle.Named.GetValueOrDefault(value, glyph.Style).Gradient,
                    },
                },
            _ => null,
        };

    float ScaleOf(string value)
    {
        if (!float.TryParse(value.TrimEnd('%'), CultureInfo.InvariantCulture, out var size) || !float.IsFinite(size))
            return 0;
        return size / (value.EndsWith('%') ? 100 : fontSize);
    }
}
