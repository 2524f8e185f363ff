using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

namespace Veltrana.Server.Tests;

/// <summary>The process that a class's tests run in, when they run apart (see <see cref="TestsApart{T}"/>).</summary>
public static class TestsApart
{
    const string Variable = "VELTRANA_TESTS_APART";

    /// <summary>Whether this process runs the tests of the class itself: it was started for them.</summary>
    static bool AreHere(Type tests) => Environment.GetEnvironmentVariable(Variable) == tests.FullName;

    /// <summary>Whether this process hands the tests of the class out to processes of their own.</summary>
    public static bool AreElsewhere(Type tests) =>
        !AreHere(tests)
        && tests
            .GetInterfaces()
            .Any(face => face == typeof(IClassFixture<>).MakeGenericType(typeof(TestsApart<>).MakeGenericType(tests)));

    /// <summary>Runs the test method's rows in a process of their own; gives its exit code and what it printed.</summary>
    /// <remarks>A cancelled run ends the process, and whatever it started.</remarks>
    internal static async Task<(int ExitCode, string Output)> Run(Type tests, string method, CancellationToken cancel)
    {
        var start = new ProcessStartInfo(
            "dotnet",
            [tests.Assembly.Location, "-noLogo", "-noColor", "-method", $"{tests.FullName}.{method}"]
        )
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { [Variable] = tests.FullName },
        };
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        try
        {
            await process.WaitForExitAsync(cancel);
        }
        catch (OperationCanceledException)
        {
            process.Kill(entireProcessTree: true);
            await process.WaitForExitAsync();
        }
        return (process.ExitCode, await output + await errors);
    }
}

/// <summary>
/// Runs each test method of the class in a process of its own, a few at once: for tests that step the engine's
/// frames, whose statics allow one at a time in a process, and that wait on processes in real time. The first test of
/// the class that runs here starts them, its own first, and each test awaits its own (see <see cref="RanElsewhere"/>),
/// which goes ahead of those still waiting. Those that no test awaited, as when a filter picks a few, are ended with
/// the class.
/// </summary>
public sealed partial class TestsApart<T> : IAsyncDisposable
{
    /// <summary>
    /// Each process starts two or three servers of its own, which a machine loaded by other work starves when many run
    /// at once: a quarter as many as there are cores, and two at least.
    /// </summary>
    static readonly int AtOnce = Math.Max(2, Environment.ProcessorCount / 4);

    readonly bool handsOut = TestsApart.AreElsewhere(typeof(T));
    readonly LinkedList<string> waiting = new(
        typeof(T)
            .GetMethods()
            .Where(method => method.IsDefined(typeof(FactAttribute), inherit: true))
            .Select(method => method.Name)
    );
    readonly Dictionary<string, TaskCompletionSource<(int ExitCode, string Output)>> runs = [];
    readonly List<Task> started = [];
    readonly CancellationTokenSource ended = new();
    int running;

    /// <summary>
    /// In the process that hands the tests out: waits for the method's own process, whose rows must all have passed,
    /// and says so. In the process that runs them: false, and the test goes on.
    /// </summary>
    public async Task<bool> RanElsewhere([CallerMemberName] string method = "")
    {
        if (!handsOut)
            return false;
        Task<(int ExitCode, string Output)> run;
        lock (waiting)
        {
            if (waiting.Remove(method))
                waiting.AddFirst(method);
            run = RunOf(method).Task;
        }
        StartWhatFits();
        var (exitCode, output) = await run;
        TestContext.Current.TestOutputHelper?.WriteLine(output);
        Assert.True(
            exitCode == 0 && AllPassed().IsMatch(output),
            $"The tests of {method} did not all pass in their own process:\n{output}"
        );
        return true;
    }

    TaskCompletionSource<(int ExitCode, string Output)> RunOf(string method)
    {
        if (!runs.TryGetValue(method, out var run))
            runs[method] = run = new(TaskCreationOptions.RunContinuationsAsynchronously);
        return run;
    }

    void StartWhatFits()
    {
        lock (waiting)
            while (running < AtOnce && waiting.First is { Value: var method })
            {
                waiting.RemoveFirst();
                running++;
                var run = RunOf(method);
                started.Add(
                    Task.Run(async () =>
                    {
                        try
                        {
                            run.SetResult(await TestsApart.Run(typeof(T), method, ended.Token));
                        }
                        catch (Exception failure)
                        {
                            run.SetException(failure);
                        }
                        lock (waiting)
                            running--;
                        if (!ended.IsCancellationRequested)
                            StartWhatFits();
                    })
                );
            }
    }

    /// <summary>The runner's summary of a process whose every test ran and passed: one that found none says so too.</summary>
    [GeneratedRegex(@"Total: [1-9]\d*, Errors: 0, Failed: 0, Skipped: 0, Not Run: 0")]
    private static partial Regex AllPassed();

    public async ValueTask DisposeAsync()
    {
        await ended.CancelAsync();
        Task[] all;
        lock (waiting)
            all = [.. started];
        await Task.WhenAll(all);
        ended.Dispose();
    }
}
