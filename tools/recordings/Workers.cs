using System.Diagnostics;

namespace Veltrana.Tools;

/// <summary>Runs this program several times side by side, since each game needs a process of its own.</summary>
static class Workers
{
    const int Usual = 4;

    /// <summary>True when every run succeeded. "--jobs N" says how many run at once.</summary>
    public static bool Run(IEnumerable<string[]> commands, Arguments arguments)
    {
        var (waiting, failures) = (new System.Collections.Concurrent.ConcurrentQueue<string[]>(commands), 0);
        Task.WaitAll([.. Enumerable.Range(0, arguments.Number("jobs", Usual)).Select(_ => Task.Run(Work))]);
        return failures == 0;

        async Task Work()
        {
            while (!Termination.IsRequested && waiting.TryDequeue(out var command))
            {
                using var process = Termination.Own(
                    Process.Start("dotnet", [typeof(Workers).Assembly.Location, .. command, .. arguments.Options])
                );
                await process.WaitForExitAsync();
                if (process.ExitCode != 0)
                    Interlocked.Increment(ref failures);
            }
        }
    }
}
