/*
 * Holds the client's source to its rules by reading it as text and by comparing constants with a
 * running server. Named collects the script names by reflection, and the tests match them against
 * the server's own list and against string literals in the code lines that SourceFiles returns.
 * Offending lines are gathered as file and text, so a failure shows where they are.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Veltrana.Contracts;
using Veltrana.Server;

namespace Veltrana.Game.Tests;

/// <summary>What the client's code holds to: scripts named by their constants, and balances only as the server left them.</summary>
public partial class ClientCodeTests
{
    /// <summary>
    /// IsLiteral picks the const fields, whose values can be read without an instance; a static
    /// readonly field would be left out.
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
        // The server is disposed before its folder is deleted.
        using (var server = ServerHost.Start(folder, TimeProvider.System))
            Assert.Equal(Named.Order(), server.Backend.Scripts.Names.Order());
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void No_client_code_calls_a_script_by_a_bare_string()
    {
        var names = Named.ToHashSet();
        string[] bare =
        [
            .. SourceFiles
                .CodeLines("src/game", "src/services", "tools")
                .SelectMany(code =>
                    Literal()
                        .Matches(code.Line)
                        .Select(match => match.Groups[1].Value)
                        .Where(names.Contains)
                        .Select(name => $"{code.File}: {name}")
                ),
        ];
        Assert.Empty(bare);
    }

    /// <summary>A screen that took a price off a balance, or added a prize, would be a second debit or credit.</summary>
    [Fact]
    public void Only_the_backend_calls_take_balances_and_no_screen_works_one_out()
    {
        // The search is textual and includes the opening bracket, so it finds calls and
        // declarations but not a mere mention of the name.
        string[] elsewhere =
        [
            .. SourceFiles
                .CodeLines("src/game")
                .Where(code => !code.File.StartsWith("src/game/backend/", StringComparison.Ordinal))
                .Where(code => code.Line.Contains("TakeBalances(", StringComparison.Ordinal))
                .Select(code => $"{code.File}: {code.Line.Trim()}"),
        ];
        Assert.Empty(elsewhere);
    }

    [Fact]
    public void Every_type_that_a_start_reads_is_readied_ahead_of_it() =>
        Assert.Empty(Backend.PlayFabPlayerData.ReadyStartReads());

    /// <summary>
    /// Matches a quoted run of letters, digits and underscores, so a script name inside a longer
    /// sentence is not caught.
    /// </summary>
    [GeneratedRegex("\"([A-Za-z0-9_]+)\"")]
    private static partial Regex Literal();
}
