using System.Diagnostics;
using System.Text.Json;
using Microsoft.Data.Sqlite;
using Veltrana.Server.Operations;
using static Veltrana.Contracts.BackendApi;

namespace Veltrana.Server.Tests;

/// <summary>What an operator sees of the server: its help, its log, its health and figures, and how it stops.</summary>
public sealed class OperationsTests : IDisposable
{
    const string Password = "secret-word";
    const string DeviceId = "device-of-the-operator";

    readonly string folder = Directory.CreateTempSubdirectory("veltrana-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Help_prints_every_setting_and_exits_without_starting_or_making_a_file()
    {
        var start = new ProcessStartInfo("dotnet")
        {
            WorkingDirectory = folder,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            // Where the default data folder would be.
            Environment = { ["HOME"] = folder, ["XDG_CONFIG_HOME"] = folder },
        };
        foreach (string argument in new[] { Path.Combine(AppContext.BaseDirectory, "Veltrana.Server.dll"), "--help" })
            start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        string printed = process.StandardOutput.ReadToEnd() + process.StandardError.ReadToEnd();
        Assert.True(process.WaitForExit(30_000));

        Assert.Equal(0, process.ExitCode);
        Assert.All(typeof(ServerSettings).GetProperties().Where(property => property.CanWrite), property =>
            Assert.Contains($"  {property.Name}", printed)
        );
        Assert.Contains(ServerHealth.ReadyPath, printed);
        Assert.DoesNotContain(new GameKeys().Tracker, printed);
        Assert.DoesNotContain("listening", printed);
        Assert.Empty(Directory.EnumerateFileSystemEntries(folder));
    }

    [Fact]
    public async Task A_refused_script_is_one_line_with_its_code_and_no_line_holds_a_secret()
    {
        string data = Directory.CreateDirectory(Path.Combine(folder, "data")).FullName;
        var settings = new ServerSettings { Data = data, ToolsKey = TestServer.ToolsKey };
        string[] secrets;
        string printed;
        using (var server = new ServerProcess(settings, "--Logging:Console:FormatterName", "json"))
        {
            var device = await server.Call(Login, new(LoginKind.Device, DeviceId, CreateAccount: true), null);
            await server.Call(AddCredentials, new("Operator", "operator@example.org", Password), device.SessionTicket);
            var named = await server.Call(Login, new(LoginKind.UserName, "operator", Password: Password), null);
            var refused = await server.Run("claimTaskBag", null, named.SessionTicket);
            Assert.Equal("UserNotInRequiredTour", Assert.Single(refused.Logs).Message);
            await server.Run("onLogin", null, named.SessionTicket);
            secrets = [Password, DeviceId, device.SessionTicket, named.SessionTicket, TestServer.ToolsKey];
            printed = server.Output;
        }

        var lines = printed.Split('\n').Where(line => line.StartsWith('{')).Select(ParseLine).ToList();
        var refusal = Assert.Single(lines, line => line.Category == ServerLogging.ScriptsCategory);
        Assert.Contains("claimTaskBag", refusal.Message);
        Assert.Equal(3, refusal.ErrorCode);
        Assert.All(secrets, secret => Assert.DoesNotContain(secret, printed));

        // The same levels in the server's file, in the folder that it starts in.
        File.WriteAllText(
            Path.Combine(data, "server.json"),
            """{ "Logging": { "LogLevel": { "Veltrana": "Warning" } } }"""
        );
        using var quieter = new ServerProcess(settings);
        var again = await quieter.Call(Login, new(LoginKind.Device, DeviceId), null);
        await quieter.Run("claimTaskBag", null, again.SessionTicket);
        Assert.DoesNotContain("claimTaskBag", quieter.Output);
    }

    [Fact]
    public async Task Health_answers_and_the_figures_count_requests_scripts_and_refusals_by_code()
    {
        using var server = new TestServer(settings => settings.Metrics = true);
        var player = await server.SignIn();
        await player.Script("onLogin");
        Assert.Equal(ScriptError.UserNotInRequiredTour, await player.Failure("claimTaskBag"));

        foreach (string path in new[] { ServerHealth.LivePath, ServerHealth.ReadyPath })
            Assert.Equal("Healthy", await server.Http.GetStringAsync(path));
        string figures = await server.Http.GetStringAsync(ServerMetrics.Path);
        Assert.Contains("http_server_request_duration_seconds_count{", figures);
        Assert.Matches("""veltrana_script_duration_seconds_count\{[^}]*script="onLogin"[^}]*\} [1-9]""", figures);
        Assert.Matches(
            """veltrana_script_refusals_total\{[^}]*code="UserNotInRequiredTour"[^}]*script="claimTaskBag"[^}]*\} [1-9]""",
            figures
        );
    }

    [Fact]
    public async Task On_SIGTERM_it_finishes_the_call_in_flight_takes_no_new_one_and_exits()
    {
        string data = Directory.CreateDirectory(Path.Combine(folder, "data")).FullName;
        // More patience than the default's five seconds, so that a loaded machine's late steps stay inside it.
        const int Patience = 8;
        using var server = new ServerProcess(new ServerSettings { Data = data }, "--StopSeconds", $"{Patience}");
        var player = await server.Call(Login, new(LoginKind.Device, DeviceId, CreateAccount: true), null);

        // Holding the database's write lock keeps the next call waiting in the server.
        using var holder = new SqliteConnection($"Data Source={Path.Combine(data, "veltrana.db")};Pooling=false");
        holder.Open();
        using (var hold = holder.CreateCommand())
        {
            hold.CommandText = "BEGIN IMMEDIATE";
            hold.ExecuteNonQuery();
        }
        var inFlight = server.Run("onLogin", null, player.SessionTicket);
        await Task.Delay(500);
        Assert.False(inFlight.IsCompleted);

        var watch = Stopwatch.StartNew();
        server.Terminate();
        await Task.Delay(500);
        using var newcomer = new HttpClient(new SocketsHttpHandler { UseProxy = false })
        {
            BaseAddress = server.Address,
        };
        await Assert.ThrowsAsync<HttpRequestException>(() => newcomer.GetAsync(ServerPaths.Health));
        // Longer than a game's embedded server waits, well within what one that runs alone does.
        await Task.Delay(TimeSpan.FromSeconds(2.5));
        using (var release = holder.CreateCommand())
        {
            release.CommandText = "ROLLBACK";
            release.ExecuteNonQuery();
        }

        Assert.Empty((await inFlight).Logs);
        Assert.Equal(0, await server.Exited(TimeSpan.FromSeconds(2 * Patience)));
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(2 * Patience), $"stopped after {watch.Elapsed}");
        Assert.False(server.LoggedErrors, server.Output);
    }

    static (string Category, string Message, int? ErrorCode) ParseLine(string line)
    {
        using var json = JsonDocument.Parse(line);
        var root = json.RootElement;
        return (
            root.GetProperty("Category").GetString()!,
            root.GetProperty("Message").GetString()!,
            root.GetProperty("State").TryGetProperty("ErrorCode", out var code) ? code.GetInt32() : null
        );
    }
}
