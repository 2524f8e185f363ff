/*
 * Runs the server program as a process of its own, or a TestServer for the health and the figures,
 * and judges it by exit code, printed text, answers and the files it leaves. RunServer is for
 * command lines that must end by themselves: it waits for the exit and returns the code with all
 * that was printed. ServerProcess is for servers that stay up and take calls. Each test has a
 * fresh temporary folder, which RunServer also makes the working directory and home of its
 * process, so that a file written by mistake shows there.
 */
using System.Diagnostics;
using System.Text.Json;
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;
using Veltrana.Server.Operations;
using static Veltrana.Contracts.BackendApi;

namespace Veltrana.Server.Tests;

/// <summary>What an operator sees of the server: its help, its log, its health and figures, and how it stops.</summary>
public sealed class OperationsTests : IDisposable
{
    /// <summary>
    /// This and the device id are searched for in the log later, so they must be texts that would
    /// not turn up there by chance.
    /// </summary>
    const string Password = "secret-word";
    const string DeviceId = "device-of-the-operator";

    readonly string folder = Directory.CreateTempSubdirectory("veltrana-").FullName;

    /// <summary>
    /// Servers held by a using in a test are disposed when the test's method ends, which is before
    /// this runs, so they no longer use the folder.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Help_prints_every_setting_and_exits_without_starting_or_making_a_file()
    {
        var (exitCode, printed) = RunServer(["--help"]);

        Assert.Equal(0, exitCode);
        // Reflection takes in each writable setting, so one added without a line in the help fails
        // here.
        Assert.All(typeof(ServerSettings).GetProperties().Where(property => property.CanWrite), property =>
            Assert.Contains($"  {property.Name}", printed)
        );
        Assert.Contains(ServerHealth.ReadyPath, printed);
        // The pattern takes a whole line, and Multiline lets ^ and $ match at each line's ends:
        // the name stands alone on its line, and once.
        Assert.Single(Regex.Matches(printed, "^  InGame$", RegexOptions.Multiline));
        Assert.Contains("(default: http://127.0.0.1:5170)", printed);
        // A default printed by its type, such as a list's System.Collections name, would show
        // here.
        Assert.DoesNotContain("System.", printed);
        Assert.Matches("is ignored \\(default: none\\)", printed);
        Assert.Contains($"(default: {SettingsCheck.Describe(new RateLimits())})", printed);
        Assert.DoesNotContain(new GameKeys().Tracker, printed);
        Assert.DoesNotContain("listening", printed);
        // The process ran in this folder, so a file made under a relative path or in its home
        // would be found.
        Assert.Empty(Directory.EnumerateFileSystemEntries(folder));
    }

    /// <summary>
    /// Each row holds arguments and the start of the sentence expected. Some sentences stop early,
    /// where a list of choices or a parser's own words follow.
    /// </summary>
    public static TheoryData<string[], string> BadSettings =>
        new()
        {
            { ["--urls", "http://127.0.0.1:abc"], "Urls \"http://127.0.0.1:abc\" is not an address such as" },
            { ["--urls", "http://127.0.0.1:99999"], "Urls \"http://127.0.0.1:99999\" is not an address such as" },
            { ["--urls", "http://nowhere.invalid:5550"], "Urls \"nowhere.invalid\" is a host name that is not found." },
            { ["--postgress", "Host=127.0.0.1"], "There is no setting --postgress; --help lists them." },
            { ["--cluster:adress", "127.0.0.1"], "There is no setting --cluster:adress; --help lists them." },
            { ["stray"], "\"stray\" is no setting: give each as --NAME VALUE." },
            { ["--urls"], "--urls is given no value: give it as --urls VALUE." },
            { ["--urls", "http://127.0.0.1:0", "--data"], "--data is given no value: give it as --data VALUE." },
            { ["--stopseconds", "-5"], "StopSeconds is -5; it must be from 0 to 86400." },
            { ["--stopseconds", "soon"], "StopSeconds \"soon\" is not a number." },
            { ["--metrics", "maybe"], "Metrics \"maybe\" is not true or false." },
            { ["--limits:cardsperhour", "0"], "Limits:CardsPerHour is 0; it must be 1 or more." },
            { ["--closedproviders:0", "Nope"], "ClosedProviders:0 \"Nope\" is not one of" },
            { ["--content", "/nonexistent"], "Content \"/nonexistent\" is not a folder of the shipped content." },
            { ["--cluster:shared", "true"], "Cluster:Shared needs Postgres, the database that the servers share." },
            { ["--cluster:port", "70000"], "Cluster:Port is 70000; it must be from 0 to 65535." },
            { ["--cluster:clusterid="], "Cluster:ClusterId is empty." },
            { ["--cluster:probeseconds", "0"], "Cluster:ProbeSeconds is 0; it must be above 0 and at most 86400." },
            { ["--cluster:deathvotes", "0"], "Cluster:DeathVotes is 0; it must be 1 or more." },
            {
                ["--cluster:shared", "true", "--postgres", "Host=127.0.0.1", "--cluster:address", "nowhere.invalid"],
                "Cluster:Address \"nowhere.invalid\" is a host name that is not found."
            },
            {
                ["--cluster:address", "nowhere.invalid"],
                "Cluster:Address \"nowhere.invalid\" is a host name that is not found."
            },
            { ["--postgres", "Host=127.0.0.1;;="], "Postgres is not a PostgreSQL connection string:" },
            { ["--data", "server.json"], "Data \"server.json\" is a file, not a folder." },
            { ["--doors:0", "the-door"], "Doors \"the-door\" is not an IP address, such as 127.0.0.1." },
            { ["--doors:0", "127.0.0.1"], "Doors needs DoorKey, the secret that the doors send." },
        };

    [Theory]
    [MemberData(nameof(BadSettings))]
    public void A_bad_setting_is_refused_in_one_sentence_before_anything_is_written(string[] arguments, string sentence)
    {
        // The row with --data server.json needs a file of that name in the working directory. Its
        // empty object sets nothing, so the other rows are not changed by it.
        File.WriteAllText(Path.Combine(folder, "server.json"), "{}");
        // The data folder is named but not made, so a server that wrote before it refused would
        // leave it behind for the last check. The row's arguments come after it, and a --data
        // among them takes its place.
        var (exitCode, printed) = RunServer(["--data", Path.Combine(folder, "data"), .. arguments]);

        Assert.Equal(1, exitCode);
        Assert.StartsWith(sentence, printed);
        // RunServer joins both output streams, so a stack trace on either would make more than one
        // line.
        Assert.Single(printed.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal(["server.json"], Directory.EnumerateFileSystemEntries(folder).Select(Path.GetFileName));
    }

    [Fact]
    public void A_broken_server_file_is_refused_and_the_version_is_printed_without_a_start()
    {
        File.WriteAllText(
            Path.Combine(folder, "server.json"),
            "{\n  \"Urls\": \"http://127.0.0.1:0\"\n  \"Data\": \"x\"\n}"
        );
        var (refused, said) = RunServer(["--data", Path.Combine(folder, "data")]);
        Assert.Equal(1, refused);
        Assert.StartsWith("server.json cannot be read: line 3, position 3: ", said);

        // The broken file goes first, so that the last check can ask for an empty folder.
        File.Delete(Path.Combine(folder, "server.json"));
        Assert.Equal((0, $"Veltrana server {ServerHelp.Version}\n"), RunServer(["--version"]));
        // A build from a checkout says which revision it was made from; one from a bare copy of the sources cannot.
        Assert.Matches(IsInCheckout() ? @"^1\.0\.0\+[0-9a-f]{40}$" : @"^1\.0\.0", ServerHelp.Version);
        Assert.Empty(Directory.EnumerateFileSystemEntries(folder));
    }

    [Fact]
    public void A_second_server_on_a_data_folder_in_use_is_turned_away()
    {
        string data = Directory.CreateDirectory(Path.Combine(folder, "data")).FullName;
        using var first = new ServerProcess(new ServerSettings { Data = data });

        // Port 0 lets the system pick a free port, so the refusal cannot come from a clash of
        // addresses and must be about the folder.
        var (exitCode, printed) = RunServer(["--data", data, "--urls", "http://127.0.0.1:0"]);

        Assert.Equal(1, exitCode);
        Assert.Equal(
            $"A Veltrana server is already running on {data}. Give a second server a data folder of its own with --data.\n",
            printed
        );
    }

    /// <summary>
    /// Climbs from the test's binaries to the root of the disk. Path.Exists takes a file as well as
    /// a folder, and .git is a file in a linked worktree.
    /// </summary>
    static bool IsInCheckout()
    {
        for (var above = new DirectoryInfo(AppContext.BaseDirectory); above is not null; above = above.Parent)
            if (Path.Exists(Path.Combine(above.FullName, ".git")))
                return true;
        return false;
    }

    /// <summary>The program in the test's folder, where the default data folder would also be.</summary>
    (int ExitCode, string Printed) RunServer(string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            WorkingDirectory = folder,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["HOME"] = folder, ["XDG_CONFIG_HOME"] = folder },
        };
        // The program's path comes first, for dotnet, and its own arguments follow. ArgumentList
        // passes each one whole, so spaces and quotes need no escaping.
        foreach (
            string argument in new[] { Path.Combine(AppContext.BaseDirectory, "Veltrana.Server.dll") }.Concat(arguments)
        )
            start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        // Errors are read in the background while the output is read to its end. Read one after
        // the other, a full pipe on the unread side would stop the process, and both would wait
        // for ever.
        var error = process.StandardError.ReadToEndAsync();
        string printed = process.StandardOutput.ReadToEnd();
        if (!process.WaitForExit(30_000))
            process.Kill();
        // Output comes before errors, so a refusal opens the text whichever stream it used, as
        // long as the other stayed empty.
        return (process.ExitCode, printed + error.Result);
    }

    [Fact]
    public async Task A_refused_script_is_one_line_with_its_code_and_no_line_holds_a_secret()
    {
        string data = Directory.CreateDirectory(Path.Combine(folder, "data")).FullName;
        var settings = new ServerSettings { Data = data, ToolsKey = TestServer.ToolsKey };
        string[] secrets;
        string printed;
        // The JSON formatter writes each entry as one object on one line, which is what ParseLine
        // takes.
        using (var server = new ServerProcess(settings, "--Logging:Console:FormatterName", "json"))
        {
            var device = await server.Call(Login, new(LoginKind.Device, DeviceId, CreateAccount: true), null);
            await server.Call(AddCredentials, new("Operator", "operator@example.org", Password), device.SessionTicket);
            var named = await server.Call(Login, new(LoginKind.UserName, "operator", Password: Password), null);
            var refused = await server.Run("claimTaskBag", null, named.SessionTicket);
            // A script's refusal comes back in the result's logs and does not throw, so it is read
            // from there.
            Assert.Equal("UserNotInRequiredTour", Assert.Single(refused.Logs).Message);
            await server.Run("onLogin", null, named.SessionTicket);
            // The tickets are known only after the sign-ins. The output is taken last, so that it
            // covers the calls above, and while the server still exists.
            secrets = [Password, DeviceId, device.SessionTicket, named.SessionTicket, TestServer.ToolsKey];
            printed = server.Output;
        }

        // Lines that are not JSON objects are passed over here, but the search for secrets below
        // goes through the whole text.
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
        // The first server was disposed at the end of its block, which matters because a data
        // folder takes one server at a time. The account is still in that folder, so this sign-in
        // need not create one.
        using var quieter = new ServerProcess(settings);
        var again = await quieter.Call(Login, new(LoginKind.Device, DeviceId), null);
        await quieter.Run("claimTaskBag", null, again.SessionTicket);
        Assert.DoesNotContain("claimTaskBag", quieter.Output);
    }

    [Fact]
    public async Task Health_answers_and_the_figures_count_requests_scripts_and_refusals_by_code_for_the_tools_key_alone()
    {
        using var server = new TestServer(settings => settings.Metrics = true);
        var player = await server.SignIn();
        await player.Script("onLogin");
        Assert.Equal(ScriptError.UserNotInRequiredTour, await player.Failure("claimTaskBag"));

        // No key is sent here: health is open, while the figures below answer Forbidden until the
        // tools key is in the header.
        foreach (string path in new[] { ServerHealth.LivePath, ServerHealth.ReadyPath })
            Assert.Equal("Healthy", await server.Http.GetStringAsync(path));
        Assert.Equal(System.Net.HttpStatusCode.Forbidden, (await server.Http.GetAsync(ServerMetrics.Path)).StatusCode);
        using var scrape = new HttpRequestMessage(HttpMethod.Get, ServerMetrics.Path);
        scrape.Headers.Add(ServerPaths.ToolsKeyHeader, TestServer.ToolsKey);
        string figures = await (await server.Http.SendAsync(scrape)).Content.ReadAsStringAsync();
        Assert.Contains("http_server_request_duration_seconds_count{", figures);
        Assert.Contains($"service_name=\"{ServerMetrics.ServiceName}\"", figures);
        // The gaps in the pattern let other labels stand around the script's name, and [1-9] asks
        // for a count that is not zero.
        Assert.Matches("""veltrana_script_duration_seconds_count\{[^}]*script="onLogin"[^}]*\} [1-9]""", figures);
        // Labels are matched in the order code, then script; the other way round would not match.
        Assert.Matches(
            """veltrana_script_refusals_total\{[^}]*code="UserNotInRequiredTour"[^}]*script="claimTaskBag"[^}]*\} [1-9]""",
            figures
        );
    }

    [Fact]
    public async Task On_SIGTERM_it_finishes_the_call_in_flight_takes_no_new_one_and_exits()
    {
        string data = Directory.CreateDirectory(Path.Combine(folder, "data")).FullName;
        // Far more patience than the default's five seconds: what the test waits for before it lets the call finish
        // is the machine's time, which a loaded one stretches.
        const int Patience = 30;
        // The tools key is given because CallsInFlight reads the server's figures with it.
        using var server = new ServerProcess(
            new ServerSettings { Data = data },
            "--StopSeconds",
            $"{Patience}",
            "--toolskey",
            TestServer.ToolsKey
        );
        var player = await server.Call(Login, new(LoginKind.Device, DeviceId, CreateAccount: true), null);

        // Holding the database's write lock keeps the next call waiting in the server.
        using var holder = new SqliteConnection($"Data Source={Path.Combine(data, "veltrana.db")};Pooling=false");
        holder.Open();
        using (var hold = holder.CreateCommand())
        {
            // IMMEDIATE takes the write lock at once. A plain BEGIN takes none before the first
            // write, and the call would then run straight through.
            hold.CommandText = "BEGIN IMMEDIATE";
            hold.ExecuteNonQuery();
        }
        // Not awaited, since it cannot end before the lock is released further down.
        var inFlight = server.Run("onLogin", null, player.SessionTicket);
        // The signal must not overtake the call: one that had not yet arrived would be turned away
        // as new.
        await UntilTrue(async () => await CallsInFlight(server) > 0, "the call reached the server");

        var watch = Stopwatch.StartNew();
        server.Terminate();
        // A client of its own has no connection from before the signal, so its first request must
        // open one. It goes past any proxy, whose answer could be taken for the server's.
        using var newcomer = new HttpClient(new SocketsHttpHandler { UseProxy = false })
        {
            BaseAddress = server.Address,
        };
        await UntilTrue(
            async () =>
            {
                // An answer of whatever status means that the server still takes calls. Only a
                // failed request ends the wait.
                try
                {
                    (await newcomer.GetAsync(ServerPaths.Health)).Dispose();
                    return false;
                }
                catch (HttpRequestException)
                {
                    return true;
                }
            },
            "the server refused a new call"
        );
        // Had the call ended by now, the rest would not show that the server waits for it.
        Assert.False(inFlight.IsCompleted);
        // Longer than a game's embedded server waits, well within what one that runs alone does.
        await Task.Delay(TimeSpan.FromSeconds(2.5));
        using (var release = holder.CreateCommand())
        {
            release.CommandText = "ROLLBACK";
            release.ExecuteNonQuery();
        }

        // Empty logs mean that the script ran to its end without a refusal, although the stop had
        // begun.
        Assert.Empty((await inFlight).Logs);
        // Twice the patience, 60 seconds, bounds the stop, and exit code 0 tells an orderly end
        // from a killed process.
        Assert.Equal(0, await server.Exited(TimeSpan.FromSeconds(2 * Patience)));
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(2 * Patience), $"stopped after {watch.Elapsed}");
        Assert.False(server.LoggedErrors, server.Output);
    }

    /// <summary>The POST requests that the server is answering now, by its own figures.</summary>
    static async Task<int> CallsInFlight(ServerProcess server)
    {
        using var scrape = new HttpRequestMessage(HttpMethod.Get, ServerMetrics.Path);
        scrape.Headers.Add(ServerPaths.ToolsKeyHeader, TestServer.ToolsKey);
        using var answer = await server.Http.SendAsync(scrape);
        var figures = await answer.Content.ReadAsStringAsync();
        // The request for the figures is a GET that is itself in flight, so the pattern counts
        // POST alone.
        var line = Regex.Match(
            figures,
            """^http_server_active_requests\{[^}]*http_request_method="POST"[^}]*\} (\d+)""",
            RegexOptions.Multiline
        );
        // A missing line counts as no call in flight, and UntilTrue then asks again.
        return line.Success ? int.Parse(line.Groups[1].Value) : 0;
    }

    /// <summary>Asks until the condition holds; the bound only catches a hang.</summary>
    static async Task UntilTrue(Func<Task<bool>> condition, string what)
    {
        // The condition is asked before the clock is looked at, so one that holds already costs no
        // wait. Otherwise it is asked again after 20 ms, and after a minute the test fails with
        // the name of what it waited for.
        var waited = Stopwatch.StartNew();
        while (!await condition())
        {
            Assert.True(waited.Elapsed < TimeSpan.FromMinutes(1), $"Not seen in a minute: {what}.");
            await Task.Delay(20);
        }
    }

    /// <summary>
    /// Category, Message and State must be in the entry, or this throws. ErrorCode may be missing,
    /// which gives null. The values are taken out before the document is disposed.
    /// </summary>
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
