/*
 * Finds the calls that make kit controls by reading the game's source text, rebuilds each control
 * and checks that its text fits. Uses scans the files with regular expressions and yields a Use
 * for each call with a literal key, ChainAfter and Arguments collect the numeric modifiers behind
 * it, and Fits replays them through Apply in each language. The source tree must therefore be on
 * disk when the test runs. A call written in a form that the patterns do not match is not checked.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Veltrana.Engine.Tests;
using Veltrana.Engine.Widgets;
using Veltrana.Game.Menu;

namespace Veltrana.Game.Tests;

/// <summary>
/// Every text that the screens give a control of the kit, in every language, at the size that the screen gives the
/// control: none may run out of its box, for a text that does not fit only wraps or grows its box down to the kit's
/// least size.
/// </summary>
public partial class TextFitTests : UiTest, IDisposable
{
    static readonly Language[] Languages = Enum.GetValues<Language>();

    /// <summary>Each control of the kit that frames a text, made from a key.</summary>
    static readonly Dictionary<string, Func<string, Widget>> Controls = new()
    {
        ["Button"] = key => Kit.Button(ButtonTone.Confirm, key),
        ["SmallButton"] = key => Kit.SmallButton(ButtonTone.Confirm, key),
        ["Window"] = key => Kit.Window(key, null),
        ["Page"] = key => Kit.Page(key, null),
        ["Pennant"] = key => Kit.Pennant(key),
        ["Section"] = key => Kit.Section(key),
        ["Tab"] = key => Kit.Tab(key),
        ["Tag"] = key => Kit.Tag(key),
    };

    [Fact]
    public void Every_text_of_every_control_fits_in_every_language()
    {
        var uses = Uses().ToList();
        // Without this floor, patterns that no longer match the source would leave nothing to
        // check and the test would pass.
        Assert.True(uses.Count > 100, $"only {uses.Count} texts of controls were found in the screens");
        // Distinct merges equal lines, as when two calls on one source line make the same control
        // with the same key.
        var misfits = uses.SelectMany(use => Languages.Where(language => !Fits(use, language)).Select(Misfit(use)))
            .Distinct()
            .ToList();
        Assert.True(misfits.Count == 0, $"{misfits.Count} texts do not fit:\n{string.Join('\n', misfits)}");

        static Func<Language, string> Misfit(Use use) =>
            language =>
                $"{use.Control} {use.Size} \"{LocalizationManager.GetString(use.Key, language)}\" ({use.Where})";
    }

    /// <summary>
    /// The narrow case overflows at 120 but still keeps at least the least size; the second value
    /// is expected to be true in all three.
    /// </summary>
    [Theory]
    [InlineData("Überspringen", 28, 120, false)]
    [InlineData("Überspringen", 28, 190, true)]
    [InlineData("AUSRÜSTUNG ÄNDERN", 34, 230, true)]
    public void A_text_shrinks_no_further_than_the_kit_s_least_size(string text, float size, float width, bool fits)
    {
        var label = Kit.Label(size: size).OneLine().Says(text);
        Show(Ui.Image(null, label.Fill()).Size(width, 90));
        Play(Frame);
        Assert.Equal((fits, true), (!label.Overflows, label.FittedFontSize >= TextSize.Least));
    }

    /// <summary>
    /// Fits leaves the manager in the last language tried, so English is restored before the
    /// inherited Dispose runs.
    /// </summary>
    void IDisposable.Dispose()
    {
        LocalizationManager.I.ChangeLanguage(Language.English);
        Dispose();
    }

    bool Fits(Use use, Language language)
    {
        // The language is set before the control is made, and each language gets a new control.
        LocalizationManager.I.ChangeLanguage(language);
        // Modifiers are applied in source order, so a later one can override a measure set
        // earlier.
        var control = use.Chain.Aggregate(Controls[use.Control](use.Key), Apply);
        control.Visible = true;
        var canvas = Show(control);
        Play(Frame);
        var fits = control.Node.GetAllInChildren<Label>().All(label => !label.Overflows);
        // Removes the canvas before the next of the many layouts is shown.
        canvas.Node.Destroy();
        return fits;
    }

    /// <summary>Gives a control the measures that a screen gives it; other modifiers do not change how a text fits.</summary>
    static Widget Apply(Widget control, Modifier modifier)
    {
        var (name, numbers) = (modifier.Name, modifier.Numbers);
        // Looks for the argument by name, then by position, then falls back: "Size(height: 90)"
        // finds no width and keeps the control's own.
        float Get(string argument, int position, float otherwise) =>
            numbers.TryGetValue(argument, out var named) ? named
            : numbers.TryGetValue($"{position}", out var given) ? given
            : otherwise;
        // The order of the arms matters: a lone positional Size or Pad means one value for both
        // directions or all sides, so it must be caught before the general arm.
        return (name, numbers.Count) switch
        {
            ("Size", 1) when numbers.ContainsKey("0") => control.Size(Get("", 0, 0)),
            ("Size", _) => control.Size(Get("width", 0, control.Width), Get("height", 1, control.Height)),
            ("Width", _) => control.Width(Get("width", 0, control.Width)),
            ("Height", _) => control.Height(Get("height", 0, control.Height)),
            ("Min", _) => control.Min(Get("width", 0, 0), Get("height", 1, 0)),
            ("Max", _) => control.Max(
                Get("width", 0, float.PositiveInfinity),
                Get("height", 1, float.PositiveInfinity)
            ),
            ("Pad", 1) when numbers.ContainsKey("0") => control.Pad(Get("all", 0, 0)),
            ("Pad", 2) when numbers.ContainsKey("0") => control.Pad(Get("x", 0, 0), Get("y", 1, 0)),
            ("Pad", _) => control.Pad(Get("left", 0, 0), Get("top", 1, 0), Get("right", 2, 0), Get("bottom", 3, 0)),
            _ => control,
        };
    }

    public sealed record Modifier(string Name, Dictionary<string, float> Numbers)
    {
        /// <summary>
        /// A generated ToString would print the dictionary's type; this gives ".Size(330, 104)" for
        /// the failure message.
        /// </summary>
        public override string ToString() => $".{Name}({string.Join(", ", Numbers.Values)})";
    }

    public sealed record Use(string Control, string Key, IReadOnlyList<Modifier> Chain, string Where)
    {
        public string Size => string.Concat(Chain);
    }

    /// <summary>The controls that the screens make with a key, and the measures that each is then given.</summary>
    static IEnumerable<Use> Uses()
    {
        // The source names a constant while the kit takes its value, so this maps one to the
        // other; IsLiteral keeps only constants.
        var keys = typeof(LocalizationKeys)
            .GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => field.IsLiteral)
            .ToDictionary(field => field.Name, field => (string)field.GetRawConstantValue()!);
        foreach (var file in Directory.EnumerateFiles(SourceTree.Game, "*.cs", SearchOption.AllDirectories))
        {
            var source = File.ReadAllText(file);
            // The full name is needed because Match alone would resolve to the namespace
            // Veltrana.Game.Match.
            foreach (System.Text.RegularExpressions.Match call in KitCall().Matches(source))
            {
                // The pattern ends with the opening parenthesis, so the last matched character is
                // where counting starts.
                var end = ClosingParenthesis(source, call.Index + call.Length - 1);
                var arguments = source[(call.Index + call.Length)..end];
                // Skips calls whose key is a variable or an expression, since its text cannot be
                // known from the source.
                if (
                    KeyArgument().Match(arguments) is not { Success: true } key
                    || !keys.ContainsKey(key.Groups[1].Value)
                )
                    continue;
                // The line number is the count of line breaks before the call plus one.
                yield return new(
                    call.Groups[1].Value,
                    keys[key.Groups[1].Value],
                    ChainAfter(source, end + 1),
                    $"{Path.GetFileName(file)}:{source[..call.Index].Count(c => c == '\n') + 1}"
                );
            }
        }
    }

    /// <summary>The modifiers with number arguments in the chain that follows a call.</summary>
    static List<Modifier> ChainAfter(string source, int at)
    {
        var chain = new List<Modifier>();
        // The pattern is anchored at the given position, so the chain ends at the first thing that
        // is not a call with parenthesis-free arguments.
        for (var step = ModifierCall().Match(source, at); step.Success; step = ModifierCall().Match(source, at))
        {
            // A modifier with other arguments is left out, but the scan moves past it:
            // .Named("x").Size(330, 104) still yields Size.
            if (Arguments(step.Groups[2].Value) is { } numbers)
                chain.Add(new(step.Groups[1].Value, numbers));
            at = step.Index + step.Length;
        }
        return chain;
    }

    /// <summary>Arguments that are all numbers, by name or by position; null for any other.</summary>
    static Dictionary<string, float>? Arguments(string text)
    {
        var numbers = new Dictionary<string, float>();
        var parts = text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        for (var i = 0; i < parts.Length; i++)
        {
            // One argument that is not a plain number, such as a constant or a negative value,
            // discards the whole list.
            if (NumberArgument().Match(parts[i]) is not { Success: true } argument)
                return null;
            // A named argument keeps its name and another gets its index: "330, height: 104"
            // becomes "0" = 330 and "height" = 104.
            var name =
                argument.Groups[1].Success ? argument.Groups[1].Value
                : parts.Length == 1 ? ""
                : $"{i}";
            // The invariant culture reads "0.5" alike on machines with a decimal comma.
            numbers[name == "" && parts.Length == 1 ? "0" : name] = float.Parse(
                argument.Groups[2].Value,
                System.Globalization.CultureInfo.InvariantCulture
            );
        }
        return numbers;
    }

    /// <summary>
    /// Returns the index of the parenthesis that closes the one at open, counting nested pairs, or
    /// the last index when none does.
    /// </summary>
    static int ClosingParenthesis(string source, int open)
    {
        var depth = 0;
        for (var i = open; i < source.Length; i++)
            if (source[i] == '(')
                depth++;
            else if (source[i] == ')' && --depth == 0)
                return i;
        return source.Length - 1;
    }

    /// <summary>
    /// The names must agree with the keys of Controls, which Fits looks up by the captured name.
    /// </summary>
    [GeneratedRegex(@"\bKit\.(Button|SmallButton|Window|Page|Pennant|Section|Tab|Tag)\(")]
    private static partial Regex KitCall();

    /// <summary>
    /// Anchored at the start, so the key must come first, or right after a ButtonTone; the group
    /// captures the constant's name.
    /// </summary>
    [GeneratedRegex(@"^\s*(?:ButtonTone\.\w+\s*,\s*)?(?:title:\s*|key:\s*)?LocalizationKeys\.(\w+)")]
    private static partial Regex KeyArgument();

    /// <summary>A modifier such as .Size(330, 104) or .Named("x"), after any blanks and line breaks.</summary>
    [GeneratedRegex(@"\G\s*\.(\w+)\(([^()]*)\)")]
    private static partial Regex ModifierCall();

    /// <summary>
    /// Group 1 is the optional name and group 2 the digits; the suffix f stays outside, as
    /// float.Parse would refuse it.
    /// </summary>
    [GeneratedRegex(@"^(?:(\w+):\s*)?(\d+(?:\.\d+)?)f?$")]
    private static partial Regex NumberArgument();
}
