using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Veltrana.Desktop.Tests;

/// <summary>The program as a person starts it: its own process, a window and a mouse.</summary>
public sealed class ProgramTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>, IDisposable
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

    public void Dispose()
    {
        foreach (var game in games)
        {
            game.Kill();
            game.WaitForExit();
            game.Dispose();
        }
        Directory.Delete(folder, recursive: true);
    }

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
