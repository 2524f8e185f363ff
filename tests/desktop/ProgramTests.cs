using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;

namespace Veltrana.Desktop.Tests;

/// <summary>The program as a person starts it: its own process, a window and a mouse.</summary>
public sealed partial class ProgramTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>, IDisposable
{
    const string MoveTo = "search --sync --name ^Veltrana$ windowfocus --sync %1 mousemove --window %1";
    const int MostTries = 60;

    /// <summary>Far more than the game's ending waits for anything, which is a second and a half for its uploads.</summary>
    static readonly TimeSpan EndingHangGuard = TimeSpan.FromMinutes(3);

    readonly string folder = Directory.CreateTempSubdirectory("veltrana-").FullName;
    readonly ConcurrentQueue<string> printed = new();
    readonly List<Process> games = [];

    [Fact]
    public void A_new_player_swings_in_the_tutorial_and_a_second_game_on_the_folder_is_turned_away()
    {
        var game = Launch();
        RepeatUntilPrinted("Camera fading in", "sleep 1");
        RepeatUntilPrinted("Starting dolly", $"{MoveTo} 265 492 click 1 sleep 1");
        RepeatUntilPrinted("Showing phase 2 UI", "sleep 1");
        // The press is on the ball where the swing camera frames it. The needle is not watched: a full swing that is
        // refused for its angle has come as far as one that is hit.
        RepeatUntilPrinted(
            "Showing phase 3|arrow angle is too big",
            $"{MoveTo} 232 470 mousedown 1 sleep 0.3 mousemove_relative 0 60 sleep 0.2 mousemove_relative 0 60 sleep 0.7 mouseup 1 sleep 2"
        );

        var second = Launch();
        second.WaitForExit();

        Assert.Equal(1, second.ExitCode);
        Assert.Contains(printed, line => line.StartsWith("Veltrana is already running"));
        Assert.DoesNotContain(printed, line => line.Contains("Exception"));
        Assert.False(game.HasExited);
    }

    [Fact]
    public void Without_a_display_or_OpenGL_3_3_the_game_says_so_in_one_line_and_fails()
    {
        string[] Arguments(string data) =>
            [typeof(DesktopHost).Assembly.Location, "--data", Path.Combine(folder, data)];
        var withoutDisplay = Process.Start(
            new ProcessStartInfo("dotnet", Arguments("first"))
            {
                Environment = { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null },
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            }
        )!;
        // The virtual display draws with Mesa, which can be made to offer less.
        var withOldOpenGl = display.Start("dotnet", Arguments("second"), ("MESA_GL_VERSION_OVERRIDE", "3.0"));

        Assert.Equal(
            [
                (1, "Veltrana needs a display, and found none."),
                (1, "Veltrana needs OpenGL 3.3, which this display's driver does not offer."),
            ],
            new[] { withoutDisplay, withOldOpenGl }.Select(Outcome)
        );

        static (int, string) Outcome(Process game)
        {
            using (game)
            {
                var said = game.StandardError.ReadToEnd() + game.StandardOutput.ReadToEnd();
                game.WaitForExit();
                return (game.ExitCode, said.Trim());
            }
        }
    }

    [Fact]
    public void Help_prints_every_setting_and_exits_without_a_window_or_a_file()
    {
        var (exitCode, said) = RunWithoutDisplay("--help");

        Assert.Equal(0, exitCode);
        Assert.All(typeof(GameSettings).GetProperties().Where(property => property.CanWrite), property =>
            Assert.Contains($"  {property.Name}", said)
        );
        Assert.Contains($"{GameSettings.FileName} in the program's own folder", said);
        Assert.Equal((0, $"Veltrana {GameHelp.Version}\n"), RunWithoutDisplay("--version"));
        Assert.Empty(Directory.EnumerateFileSystemEntries(folder));
    }

    public static TheoryData<string[], string> BadSettings =>
        new()
        {
            { ["--size", "12"], "Size \"12\" is not a size such as 540x960." },
            { ["--size", "0x960"], "Size \"0x960\" is not a size such as 540x960." },
            { ["--server", "play.example.org"], "Server \"play.example.org\" is not an address such as" },
            { ["--server", "ftp://play.example.org"], "Server \"ftp://play.example.org/\" is not an address such as" },
            {
                ["--server", "http://127.0.0.1:5160,play.example.org"],
                "Server \"play.example.org\" is not an address such as"
            },
            { ["--data="], "Data is empty; give a folder." },
            { ["--data", typeof(DesktopHost).Assembly.Location], "Data \"" },
            { ["--log", "maybe"], "Log \"maybe\" is not true or false." },
            { ["--scene", "nowhere"], "There is no scene \"nowhere\". Try: " },
            { ["--cachepassphrase="], "CachePassphrase is empty." },
            { ["--serverlimits:cardsperhour", "-1"], "ServerLimits:CardsPerHour is -1; it must be 1 or more." },
            { ["--sise", "540x960"], "There is no setting --sise; --help lists them." },
            { ["540x960"], "\"540x960\" is no setting: give each as --NAME VALUE." },
            { ["--size", "540x960", "--server"], "--server is given no value: give it as --server VALUE." },
            {
                ["--server", "http://no.such.host.invalid:5170"],
                "Server \"http://no.such.host.invalid:5170/\" names a host that is not found."
            },
        };

    [Theory]
    [MemberData(nameof(BadSettings))]
    public void A_bad_setting_is_refused_in_one_sentence_without_a_window_or_a_file(string[] arguments, string sentence)
    {
        var (exitCode, said) = RunWithoutDisplay(arguments);

        Assert.Equal(1, exitCode);
        Assert.StartsWith(sentence, said);
        Assert.Single(said.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Empty(Directory.EnumerateFileSystemEntries(folder));
    }

    /// <summary>The program in the test's folder, which is also where the default data folders would be.</summary>
    (int ExitCode, string Said) RunWithoutDisplay(params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(DesktopHost).Assembly.Location, .. arguments])
        {
            WorkingDirectory = folder,
            Environment =
            {
                ["HOME"] = folder,
                ["XDG_CONFIG_HOME"] = folder,
                ["XDG_DATA_HOME"] = folder,
                ["XDG_CACHE_HOME"] = folder,
                ["DISPLAY"] = null,
            },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var game = Process.Start(start)!;
        var error = game.StandardError.ReadToEndAsync();
        string said = game.StandardOutput.ReadToEnd();
        Assert.True(game.WaitForExit(30_000));
        return (game.ExitCode, said + error.Result);
    }

    [Theory]
    [InlineData(Sigterm)]
    [InlineData(Sigint)]
    public void A_termination_request_quits_through_the_game_s_own_ending(int signal)
    {
        var game = Launch();
        RepeatUntilPrinted("Camera fading in", "sleep 1");

        // How long the ending takes is the start benchmark's figure quit_on_request_s; this holds only that the game
        // ends itself. Neither the wall clock nor the processor time that the ending spends says that on a loaded
        // machine, where waits and spins stretch, so the wait is for the exit, and its bound only catches a game that
        // never ends.
        Assert.Equal(0, kill(game.Id, signal));
        Assert.True(
            game.WaitForExit(EndingHangGuard),
            $"The game still ran {EndingHangGuard.TotalMinutes} minutes after the request:\n{string.Join('\n', printed.TakeLast(20))}"
        );
        // Only the end of the program's ordinary course answers 0: a signal's own ending gives 128 and its number.
        Assert.Equal(0, game.ExitCode);
        Assert.True(File.Exists(Path.Combine(folder, "preferences.json")));
        // The next start compiles ahead what this one compiled.
        Assert.True(new FileInfo(Path.Combine(folder, GameSession.CompiledMethodsFile)).Length > 0);
    }

    public void Dispose()
    {
        foreach (var game in games)
        {
            if (!game.HasExited)
                game.Kill();
            game.WaitForExit();
            game.Dispose();
        }
        Directory.Delete(folder, recursive: true);
    }

    const int Sigint = 2;
    const int Sigterm = 15;

    [LibraryImport("libc", SetLastError = true)]
    private static partial int kill(int processId, int signal);

    Process Launch()
    {
        // A test run started in the background by a shell without job control ignores interrupts, and the game would
        // inherit that and rightly keep ignoring them: it is started with their default handling, as from a terminal.
        var game = display.Start(
            "env",
            [
                "--default-signal=INT",
                "dotnet",
                typeof(DesktopHost).Assembly.Location,
                "--data",
                folder,
                "--size",
                "360x640",
                "--log",
                "true",
            ]
        );
        games.Add(game);
        game.OutputDataReceived += (_, line) => printed.Enqueue(line.Data ?? "");
        game.ErrorDataReceived += (_, line) => printed.Enqueue(line.Data ?? "");
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        return game;
    }

    void RepeatUntilPrinted(string text, string mouseWork)
    {
        for (var tries = 0; !printed.Any(line => Regex.IsMatch(line, text)); tries++)
        {
            Assert.True(
                tries < MostTries && !games[0].HasExited,
                $"The game never printed \"{text}\":\n{string.Join('\n', printed.TakeLast(40))}"
            );
            display.Xdotool(mouseWork);
        }
    }
}
