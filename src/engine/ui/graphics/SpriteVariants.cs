/*
 * Reads two text tables through the given reader and turns them into named SVG drawings. The
 * constructor expands the rows of variants.txt into one entry per name, and nothing is drawn until
 * asked for. Find reads the template for its view box and hands the sprite a delegate, which comes
 * back through Svg and Draw. Draw fills the template's slots, drops the elements whose condition
 * fails and then embeds other drawings, which are made by Svg in turn and so may be variants or
 * plain files.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Veltrana.Engine.Widgets;

/// <summary>Makes the SVG of each sprite that sprites/variants.txt describes as a template and its values.</summary>
public sealed partial class SpriteVariants
{
    const string Condition = "data-when";
    const string Inclusion = "data-sprite";

    record Variant(string Template, Dictionary<string, string> Values);

    readonly Func<string, string> readText;
    readonly Dictionary<string, string[]> ramps;
    readonly Dictionary<string, Variant> variants = [];

    public SpriteVariants(Func<string, string> readText)
    {
        this.readText = readText;
        ramps = Rows("sprites/ramps.txt").ToDictionary(row => row[0], row => row[1..]);
        foreach (var row in Rows("sprites/variants.txt"))
            Add(
                row[0],
                row[1],
                row[2..].Select(cell => cell.Split('=')).ToDictionary(pair => pair[0], pair => pair[1])
            );
    }

    public static SpriteVariants Shipped => field ??= new(Resources.ReadText);

    public IEnumerable<string> Names => variants.Keys;

    /// <summary>The sprite of a name in the table. It is filled in only when first drawn.</summary>
    public Sprite? Find(string name) =>
        variants.TryGetValue(name, out var variant)
            ? SvgDrawing.ToSprite(Template(variant.Template), () => Svg(name))
            : null;

    /// <summary>A sprite's drawing; with a template, that other drawing in the sprite's colours and pattern.</summary>
    public string Svg(string name, string? template = null) =>
        Draw(name, template).ToString(SaveOptions.DisableFormatting);

    IEnumerable<string[]> Rows(string path) =>
        readText(path)
            .Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Where(line => !line.StartsWith('#'))
            .Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries));

    /// <summary>
    /// Splits one value with choices at a time and recurses until none is left. A name "gem-{c}"
    /// with c=red|blue becomes "gem-red" and "gem-blue"; two values of two choices each give four
    /// entries. The name must contain the slot of every value with choices, or the expanded names
    /// collide and the dictionary throws.
    /// </summary>
    void Add(string name, string template, Dictionary<string, string> values)
    {
        var (key, choices) = values.FirstOrDefault(pair => pair.Value.Contains('|'));
        if (key is null)
        {
            variants.Add(name, new(template, values));
            return;
        }
        var slot = $"{{{key}}}";
        foreach (var choice in choices.Split('|'))
            Add(name.Replace(slot, choice), template.Replace(slot, choice), new(values) { [key] = choice });
    }

    XElement Draw(string name, string? otherTemplate)
    {
        if (!variants.TryGetValue(name, out var variant))
            return XElement.Parse(readText($"sprites/{name}.svg"));

        var template = Template(otherTemplate ?? variant.Template);
        var svg = XElement.Parse(Slot().Replace(template, slot => Fill(slot, variant.Values)));
        // Elements are dropped before inclusion, so a holder that is left out never has its inner
        // drawing made.
        svg.Descendants().Where(element => IsLeftOut(element, variant.Values)).Remove();
        // The list is a snapshot, since Include adds elements to the tree being walked. What it
        // adds needs no visit: Svg has already resolved the inclusions in it.
        foreach (var holder in svg.Descendants().Where(element => element.Attribute(Inclusion) is not null).ToList())
            Include(holder);
        return svg;
    }

    string Template(string name) => readText($"sprites/templates/{name}.svg");

    /// <summary>
    /// A value that names a ramp becomes one of its colours: the first cell after the ramp's name
    /// for light, the second for a plain slot, the third for dark. Other values go in as written,
    /// and a slot without a value throws.
    /// </summary>
    string Fill(Match slot, Dictionary<string, string> values)
    {
        var value = values[slot.Groups["key"].Value];
        var shade = slot.Groups["shade"].Value switch
        {
            "light" => 0,
            "dark" => 2,
            _ => 1,
        };
        return ramps.TryGetValue(value, out var ramp) ? "#" + ramp[shade] : value;
    }

    /// <summary>
    /// An element stays if it has no condition or one that is not a single key=value pair. A key
    /// that the variant lacks counts as a mismatch.
    /// </summary>
    static bool IsLeftOut(XElement element, Dictionary<string, string> values) =>
        element.Attribute(Condition)?.Value.Split('=') is [var key, var wanted]
        && values.GetValueOrDefault(key) != wanted;

    void Include(XElement holder)
    {
        // The two drawings may use the same ids for their gradients.
        var inner = Id().Replace(Svg(holder.Attribute(Inclusion)!.Value), "$0inner-");
        holder.Add(XElement.Parse(inner).Elements());
    }

    [GeneratedRegex(@"\{(?<key>\w+)(\.(?<shade>light|dark))?\}")]
    private static partial Regex Slot();

    /// <summary>
    /// Matches an id where it is declared and where it is referred to, so that the prefix lands on
    /// both and the references still resolve.
    /// </summary>
    [GeneratedRegex(@" id=""|url\(#|href=""#")]
    private static partial Regex Id();
}
