/*
 * Scans the source text of the game's C# files for calls that take a text size, and fails when a
 * size is a bare number. TextCall finds a call's name and opening parenthesis, Arguments splits
 * what follows, SizeArgument picks the size by name or by SizePlace, and Number tells a literal
 * from a named size. The theory runs the same helpers on single snippets, so the parsing that the
 * scan rests on is tested too.
 */
using System.Text.RegularExpressions;

namespace Veltrana.Game.Tests;

/// <summary>A view sizes its texts by the kit's type scale, so that one change there resizes the game's lettering.</summary>
public partial class TypeScaleTests
{
    [Fact]
    public void No_view_types_a_text_size_of_its_own()
    {
        var typed = new List<string>();
        foreach (var file in Directory.EnumerateFiles(SourceTree.Game, "*.cs", SearchOption.AllDirectories))
        {
            var source = File.ReadAllText(file);
            // The match ends with the opening parenthesis, so its index plus its length is where
            // the arguments begin. The line number reported is one more than the newlines before
            // the call.
            foreach (System.Text.RegularExpressions.Match call in TextCall().Matches(source))
                if (SizeArgument(call.Groups[1].Value, Arguments(source, call.Index + call.Length)) is { } size)
                    if (Number().IsMatch(size))
                        typed.Add($"{Path.GetFileName(file)}:{source[..call.Index].Count(c => c == '\n') + 1} {size}");
        }
        Assert.True(typed.Count == 0, $"{typed.Count} texts are sized by a number:\n{string.Join('\n', typed)}");
    }

    [Theory]
    [InlineData("Kit.Label(LocalizationKeys.Skip, 36)", "36")]
    [InlineData("Kit.Headline(size: 54, style: TextStyles.Gold)", "54")]
    [InlineData("Kit.Price(amount, currency, 72)", "72")]
    [InlineData("Kit.Body(Text(key, 2), TextSize.Body)", "TextSize.Body")]
    [InlineData("label.FontSize(48)", "48")]
    [InlineData("Kit.Label(key)", null)]
    public void The_size_is_found_by_name_or_by_place(string code, string? size)
    {
        var call = TextCall().Match(code);
        Assert.Equal(size, SizeArgument(call.Groups[1].Value, Arguments(code, call.Index + call.Length)));
    }

    /// <summary>The place of the size among each call's arguments.</summary>
    static readonly Dictionary<string, int> SizePlace = new()
    {
        ["Headline"] = 1,
        ["Label"] = 1,
        ["Caption"] = 1,
        ["Heading"] = 1,
        ["Strong"] = 1,
        ["Body"] = 1,
        ["Price"] = 2,
        ["Timer"] = 0,
        ["FontSize"] = 0,
        ["FitsAt"] = 0,
    };

    /// <summary>
    /// A named size wins wherever it stands: "size: 54" loses its first five characters and gives
    /// "54". Otherwise the argument at the call's place counts, unless the list is too short or
    /// that argument holds a colon, as another named one does. Each name that TextCall captures
    /// needs an entry in SizePlace, or the lookup throws.
    /// </summary>
    static string? SizeArgument(string call, List<string> arguments) =>
        arguments.FirstOrDefault(argument => argument.StartsWith("size:")) is { } named ? named[5..].Trim()
        : SizePlace[call] < arguments.Count && !arguments[SizePlace[call]].Contains(':') ? arguments[SizePlace[call]]
        : null;

    /// <summary>The top-level arguments of the call whose parenthesis opened just before <paramref name="at"/>.</summary>
    static List<string> Arguments(string source, int at)
    {
        // Depth counts the brackets opened since the start, so the call's own closing bracket is
        // the one met at depth 0.
        var (arguments, depth, start, quoted) = (new List<string>(), 0, at, false);
        for (var i = at; i < source.Length; i++)
        {
            var c = source[i];
            // Commas and brackets within a string literal split nothing, and a quote after a
            // backslash does not end the literal.
            if (quoted)
                quoted = c != '"' || source[i - 1] == '\\';
            else if (c == '"')
                quoted = true;
            else if (c is '(' or '[' or '{')
                depth++;
            else if ((c is ')' or ']' or '}' && depth-- == 0) || (c == ',' && depth == 0))
            {
                // In "Text(key, 2), TextSize.Body)" the first comma lies at depth 1 and is passed
                // over, so two arguments come out.
                arguments.Add(source[start..i].Trim());
                if (c != ',')
                    break;
                start = i + 1;
            }
        }
        // A call without arguments leaves one empty piece, which is dropped.
        return arguments.Where(argument => argument != "").ToList();
    }

    /// <summary>
    /// Timer counts only after "Kit."; the lookbehind consumes nothing, so the group holds the bare
    /// name that SizePlace is keyed by.
    /// </summary>
    [GeneratedRegex(@"\b(Headline|Label|Caption|Heading|Strong|Body|Price|FontSize|FitsAt|(?<=Kit\.)Timer)\(")]
    private static partial Regex TextCall();

    [GeneratedRegex(@"^\d+(\.\d+)?f?$")]
    private static partial Regex Number();
}
