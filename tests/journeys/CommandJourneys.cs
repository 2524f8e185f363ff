using System.Diagnostics;
using Veltrana.Tests;
using Veltrana.Tools;

namespace Veltrana.Journeys;

/// <summary>The project's own commands, each run as an operator runs it, on a small input.</summary>
/// <remarks>Each starts the tools, and most the game, in processes of their own, as the journeys do.</remarks>
[Trait("Speed", "slow")]
public sealed class CommandJourneys
{
    /// <summary>
    /// Far beyond what any of these takes, even beside the other journeys on a busy machine, where a start of the game
    /// has been seen to take ten times its quiet figure: a command that hangs fails here rather than holding up the run.
    /// </summary>
    static readonly TimeSpan Longest = TimeSpan.FromMinutes(12);

    [Fact]
    public async Task Every_command_answers_help_with_its_options_and_runs_nothing()
    {
        var commands = CommandAttribute.FindAll();
        var answers = await Task.WhenAll(commands.Select(command => Tool.Run([.. command.Words, "--help"])));

        foreach (var (command, answer) in commands.Zip(answers))
        {
            Assert.True(answer.ExitCode == 0, $"{command.Name} --help: {answer}");
            Assert.StartsWith($"tools -- {command.Name}: ", answer.Output);
            foreach (var option in command.Options)
                Assert.Contains(option, answer.Output);
        }
        Assert.Contains("--matches N", answers[commands.FindIndex(command => command.Name == "career")].Output);
    }

    [Fact]
    public async Task A_career_ends_at_a_termination_request_and_throws_its_game_away()
    {
        using var folder = new TemporaryFolder();
        using var career = Tool.Start(["career", "--matches", "200"], folder.Path);
        await career.WaitForLine(line => line.StartsWith("match "));

        career.Signal(15);
        var ended = await career.Ended();

        Assert.True(ended.ExitCode == 128 + 15, ended.ToString());
        Assert.Contains("Stopped by a termination request.", ended.Errors);
        Assert.Empty(Directory.EnumerateDirectories(folder.Path, "veltrana-*"));
    }

    [Fact]
    public async Task A_benchmark_ends_at_a_termination_request_with_the_server_that_it_started()
    {
        using var bench = Tool.Start(["bench", "server", "--rooms", "10"]);
        await bench.WaitForLine(line => line.StartsWith("scripts_per_s "));
        var children = bench.Children();

        bench.Signal(15);
        var ended = await bench.Ended();

        Assert.True(ended.ExitCode == 128 + 15, ended.ToString());
        Assert.NotEmpty(children);
        Assert.All(children, child => Assert.False(Directory.Exists($"/proc/{child}"), $"{child} still runs"));
    }

    /// <summary>
    /// The holes of one course, from its three tees: three tours, the first of them a narrow one, in which the nine
    /// matches that the driver loses in a row would take the player down out of the tour.
    /// </summary>
    [Fact]
    public async Task Holes_plays_each_level_with_a_player_of_its_tour_however_many_it_loses()
    {
        var holes = await Tool.Run(["holes", "T3L", "--jobs", "3"]);

        Assert.True(holes.ExitCode == 0, holes.ToString());
        Assert.Matches(@"All \d+ recordings holed out\.", holes.Output);
    }

    [Theory]
    [InlineData("monkey", "--taps", "30")]
    [InlineData("bench", "physics")]
    [InlineData("bench", "server", "--rooms", "10")]
    public async Task A_command_without_a_window_runs_to_its_figures(params string[] words)
    {
        var run = await Tool.Run(words);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.NotEmpty(run.Output);
    }

    /// <summary>Three servers and two doors on a database of the run's own, through their faults, with a few players.</summary>
    [Fact]
    public async Task The_cluster_benchmark_runs_to_its_figures_with_a_few_players()
    {
        Assert.SkipUnless(ClusterRig.HasPostgres, "Needs VELTRANA_TEST_POSTGRES.");
        await ClusterRig.OnADatabaseOfItsOwn(async postgres =>
        {
            var run = await Tool.Run([
                "bench",
                "cluster",
                "--postgres",
                postgres,
                "--players",
                "20",
                "--seconds",
                "20",
            ]);

            Assert.True(run.ExitCode == 0, run.ToString());
            Assert.Contains("recovery_s ", run.Output);
        });
    }

    [Theory]
    [InlineData("bench", "holes")]
    [InlineData("bench", "start")]
    [InlineData("bench", "frames")]
    [InlineData("shots", "{folder}", "kit")]
    public async Task A_command_with_a_window_runs_to_its_end(params string[] words)
    {
        var started = XServer.Start();
        Assert.SkipWhen(started is null, XServer.Missing);
        using var display = started!;
        using var folder = new TemporaryFolder();
        var run = await Tool.Run(
            [.. words.Select(word => word.Replace("{folder}", folder.Path))],
            display: display.Name
        );

        Assert.True(run.ExitCode == 0, run.ToString());
        if (words[0] == "shots")
            Assert.NotEmpty(Directory.EnumerateFiles(folder.Path, "*.png"));
    }

    sealed record Finished(int ExitCode, string Output, string Errors)
    {
        public override string ToString() => $"exit {ExitCode}\n{Output}\n{Errors}";
    }

    /// <summary>The tools' program in a process of its own, as `dotnet run --project tools` starts it.</summary>
    sealed class Tool : IDisposable
    {
        readonly Process process;
        readonly System.Text.StringBuilder output = new(),
            errors = new();
        readonly List<(Func<string, bool> Wanted, TaskCompletionSource Seen)> waits = [];

        Tool(Process process) => this.process = process;

        public static async Task<Finished> Run(string[] words, string? temporary = null, string? display = null)
        {
            using var tool = Start(words, temporary, display);
            return await tool.Ended();
        }

        /// <param name="temporary">The folder for the program's throw-away folders, so that a test sees them go.</param>
        public static Tool Start(string[] words, string? temporary = null, string? display = null)
        {
            var start = new ProcessStartInfo("dotnet", [typeof(CommandAttribute).Assembly.Location, .. words])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                WorkingDirectory = temporary ?? Path.GetTempPath(),
            };
            if (temporary is not null)
                start.Environment["TMPDIR"] = temporary;
            if (display is not null)
                start.Environment["DISPLAY"] = display;
            var tool = new Tool(new Process { StartInfo = start });
            tool.process.OutputDataReceived += (_, line) => tool.Take(tool.output, line.Data);
            tool.process.ErrorDataReceived += (_, line) => tool.Take(tool.errors, line.Data);
            tool.process.Start();
            tool.process.BeginOutputReadLine();
            tool.process.BeginErrorReadLine();
            return tool;
        }

        void Take(System.Text.StringBuilder into, string? line)
        {
            if (line is null)
                return;
            lock (waits)
            {
                into.AppendLine(line);
                foreach (var (wanted, seen) in waits)
                    if (wanted(line))
                        seen.TrySetResult();
            }
        }

        public async Task WaitForLine(Func<string, bool> wanted)
        {
            var seen = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            lock (waits)
                waits.Add((wanted, seen));
            await Task.WhenAny(seen.Task, process.WaitForExitAsync()).WaitAsync(Longest);
            Assert.True(seen.Task.IsCompleted, $"The line never came.\n{output}\n{errors}");
        }

        /// <summary>The processes that it has started, as the kernel lists them.</summary>
        public List<int> Children() =>
            [
                .. Directory
                    .EnumerateDirectories($"/proc/{process.Id}/task")
                    .SelectMany(task =>
                        File.ReadAllText(Path.Combine(task, "children"))
                            .Split(' ', StringSplitOptions.RemoveEmptyEntries)
                    )
                    .Select(int.Parse),
            ];

        public void Signal(int signal)
        {
            using var kill = Process.Start("kill", [$"-{signal}", $"{process.Id}"]);
            kill.WaitForExit();
        }

        public async Task<Finished> Ended()
        {
            using var bound = new CancellationTokenSource(Longest);
            try
            {
                await process.WaitForExitAsync(bound.Token);
            }
            catch (OperationCanceledException)
            {
                process.Kill(entireProcessTree: true);
                Assert.Fail($"Still running after {Longest}.\n{output}\n{errors}");
            }
            lock (waits)
                return new Finished(process.ExitCode, output.ToString(), errors.ToString());
        }

        public void Dispose()
        {
            if (!process.HasExited)
                process.Kill(entireProcessTree: true);
            process.Dispose();
        }
    }

    sealed class TemporaryFolder : IDisposable
    {
        public string Path { get; } = Directory.CreateTempSubdirectory("veltrana-commands-").FullName;

        public void Dispose() => Directory.Delete(Path, recursive: true);
    }
}
