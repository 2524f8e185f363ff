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
        // The needle is not watched: a full swing that is refused for its angle has come as far as one that is hit.
        RepeatUntilPrinted(
            "Showing phase 3|arrow angle is too big",
            $"{MoveTo} 207 423 mousedown 1 sleep 0.3 mousemove_relative 0 60 sleep 0.2 mousemove_relative 0 60 sleep 0.7 mouseup 1 sleep 2"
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
        var start = new ProcessStartInfo("dotnet", [typeof(DesktopHost).Assembly.Location, "--help"])
        {
            WorkingDirectory = folder,
            // Where the default data folder would be, and no display to open a window on.
            Environment =
            {
                ["HOME"] = folder,
                ["XDG_CONFIG_HOME"] = folder,
                ["DISPLAY"] = null,
            },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var help = Process.Start(start)!;
        string said = help.StandardOutput.ReadToEnd() + help.StandardError.ReadToEnd();
        Assert.True(help.WaitForExit(30_000));

        Assert.Equal(0, help.ExitCode);
        Assert.All(typeof(GameSettings).GetProperties().Where(property => property.CanWrite), property =>
            Assert.Contains($"  {property.Name}", said)
        );
        Assert.Empty(Directory.EnumerateFileSystemEntries(folder));
    }

    [Theory]
    [InlineData(Sigterm)]
    [InlineData(Sigint)]
    public void A_termination_request_quits_through_the_game_s_own_ending(int signal)
    {
        var game = Launch();
        RepeatUntilPrinted("Camera fading in", "sleep 1");

        // The ending gives the last uploads 1.5 s, which keeps a quit within 2 s on a quiet machine; a machine that
        // runs every test at once adds its own delays, so this waits longer and holds only that the game ends itself.
        Assert.Equal(0, kill(game.Id, signal));
        Assert.True(
            game.WaitForExit(TimeSpan.FromSeconds(10)),
            $"The game still ran after 10 s:\n{string.Join('\n', printed.TakeLast(20))}"
        );
        // Only the end of the program's ordinary course answers 0: a signal's own ending gives 128 and its number.
        Assert.Equal(0, game.ExitCode);
        Assert.True(File.Exists(Path.Combine(folder, "preferences.json")));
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
        var game = display.Start(
            "dotnet",
            [typeof(DesktopHost).Assembly.Location, "--data", folder, "--size", "360x640", "--log", "true"]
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
