/*
 * Keeps the script names of client and server in step. One test compares the ScriptNames constants
 * with the scripts a started server offers, and the other searches the client's source text for
 * the same names written as string literals. Both work from the list in Named, so a new constant
 * is covered without a change here.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Veltrana.Contracts;
using Veltrana.Server;

namespace Veltrana.Game.Tests;

/// <summary>The client names a script only through the constants that the server's scripts are declared with.</summary>
public partial class ScriptNameTests
{
    /// <summary>
    /// IsLiteral selects constants and leaves out static readonly fields. The cast expects each
    /// constant to be a string.
    /// </summary>
    static readonly string[] Named =
    [
        .. typeof(ScriptNames)
            .GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => field.IsLiteral)
            .Select(field => (string)field.GetRawConstantValue()!),
    ];

    [Fact]
    public void Every_named_script_is_one_of_the_servers_and_every_server_script_is_named()
    {
        var folder = Directory.CreateTempSubdirectory("veltrana-").FullName;
        // The server is disposed when this statement ends, before its folder is deleted. Both
        // lists are sorted because order does not matter.
        using (var server = ServerHost.Start(folder, TimeProvider.System))
            Assert.Equal(Named.Order(), server.Backend.Scripts.Names.Order());
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void No_client_code_calls_a_script_by_a_bare_string()
    {
        // Climbs from the test binaries to the folder that holds the solution file. At the top of
        // the drive Parent is null and the search throws.
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "Veltrana.slnx")))
            root = root.Parent ?? throw new DirectoryNotFoundException("The repository was not found.");
        var names = Named.ToHashSet();
        // Build output under obj and lines that begin as comments are skipped. Each find reads
        // "file name: script name", so a failure shows where to look.
        string[] bare =
        [
            .. new[] { "src/game", "src/services", "tools" }
                .SelectMany(folder =>
                    Directory.EnumerateFiles(Path.Combine(root.FullName, folder), "*.cs", SearchOption.AllDirectories)
                )
                .Where(file => !file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"))
                .SelectMany(file =>
                    File.ReadLines(file)
                        .Where(line => !line.TrimStart().StartsWith("//", StringComparison.Ordinal))
                        .SelectMany(line => Literal().Matches(line).Select(match => match.Groups[1].Value))
                        .Where(names.Contains)
                        .Select(name => $"{Path.GetFileName(file)}: {name}")
                ),
        ];
        Assert.Empty(bare);
    }

    /// <summary>
    /// Matches a literal made up entirely of letters, digits and underscores, and captures it
    /// without quotes. A script name inside a longer text with spaces is not found.
    /// </summary>
    [GeneratedRegex("\"([A-Za-z0-9_]+)\"")]
    private static partial Regex Literal();
}
