using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using Veltrana.Server.Operations;

namespace Veltrana.Server.Tests;

/// <summary>The server program in a process of its own, on the data and the database of the given settings.</summary>
public sealed partial class ServerProcess : IDisposable
{
    /// <summary>
    /// Only against a hang: the wait ends as the server says where it listens, or as it ends, and a loaded machine's
    /// start takes many times a quiet one's.
    /// </summary>
    static readonly TimeSpan StartTimeout = TimeSpan.FromMinutes(3);

    /// <summary>Only against a hang: a stop waits for the machine to run each of the server's threads once more.</summary>
    static readonly TimeSpan StopTimeout = TimeSpan.FromMinutes(1);

    readonly Process process;
    readonly ConcurrentQueue<string> output = new();
    readonly TaskCompletionSource<Uri> listening = new(TaskCreationOptions.RunContinuationsAsynchronously);
    bool isDisposed;

    /// <param name="arguments">Settings of the command line, after those of <paramref name="settings"/>.</param>
    /// <exception cref="InvalidOperationException">The server stopped, or did not listen in time.</exception>
    public ServerProcess(ServerSettings settings, params string[] arguments)
    {
        process = Launch(settings, Note, arguments);
        try
        {
            Address = listening.Task.WaitAsync(StartTimeout).GetAwaiter().GetResult();
        }
        catch (Exception failure) when (failure is TimeoutException or InvalidOperationException)
        {
            Dispose();
            throw new InvalidOperationException($"The server did not start:\n{Output}", failure);
        }
        Http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = Address };
    }

    /// <summary>Starts the server, and kills it after the delay, whether it listens by then or not.</summary>
    public static async Task KillWhileStarting(ServerSettings settings, TimeSpan delay)
    {
        using var process = Launch(settings, _ => { }, []);
        await Task.Delay(delay);
        process.Kill();
        await process.WaitForExitAsync();
    }

    public Uri Address { get; }

    /// <summary>Talks to this process only: it goes with it.</summary>
    public HttpClient Http { get; }

    /// <summary>What the server printed, its log included.</summary>
    public string Output => string.Join('\n', output);

    /// <summary>Whether the server logged an error, which it does for every fault of its own.</summary>
    public bool LoggedErrors => output.Any(line => line.StartsWith("fail:") || line.StartsWith("crit:"));

    /// <summary>Ends the process with SIGKILL: nothing of it runs after the signal, no handler and no flush.</summary>
    public void Kill()
    {
        process.Kill();
        process.WaitForExit();
    }

    /// <summary>Sends SIGTERM, as a service manager does to stop the server.</summary>
    public void Terminate() => Signal(15);

    /// <summary>Stops the process where it stands, with SIGSTOP, as a debugger or an overloaded host may.</summary>
    /// <remarks>
    /// Returns once every thread of it has stopped. The signal only asks: a thread stops as it next runs, and on a
    /// loaded machine the server may meanwhile still answer what it is sent, a room's seating among it.
    /// </remarks>
    /// <exception cref="InvalidOperationException">The process did not stop in time.</exception>
    public void Pause()
    {
        Signal(SIGSTOP);
        var waited = Stopwatch.StartNew();
        while (!IsStopped())
        {
            if (waited.Elapsed > StopTimeout)
                throw new InvalidOperationException("The server did not stop.");
            Thread.Sleep(1);
        }
    }

    /// <summary>Whether each thread of the process is stopped, as the kernel tells in the state of each.</summary>
    bool IsStopped() =>
        Directory.EnumerateDirectories($"/proc/{process.Id}/task").All(thread => StateOf(thread) is 'T' or 't' or null);

    /// <summary>The thread's state letter, which follows its name in brackets; null for one that has ended.</summary>
    static char? StateOf(string thread)
    {
        try
        {
            string stat = File.ReadAllText(Path.Combine(thread, "stat"));
            return stat[stat.LastIndexOf(')') + 2];
        }
        catch (IOException)
        {
            return null;
        }
    }

    public void Continue() => Signal(SIGCONT);

    void Signal(int signal)
    {
        if (Kill(process.Id, signal) != 0)
            throw new InvalidOperationException($"Cannot signal the server: error {Marshal.GetLastPInvokeError()}");
    }

    const int SIGSTOP = 19,
        SIGCONT = 18;

    /// <summary>Waits for the process to end, and gives its exit code; null if it still runs after the time.</summary>
    public async Task<int?> Exited(TimeSpan within)
    {
        try
        {
            await process.WaitForExitAsync().WaitAsync(within);
            return process.ExitCode;
        }
        catch (TimeoutException)
        {
            return null;
        }
    }

    /// <summary>Once: a test that replaces a process it has disposed may dispose it again as the next one fails to start.</summary>
    public void Dispose()
    {
        if (isDisposed)
            return;
        isDisposed = true;
        if (!process.HasExited)
            Kill();
        Http?.Dispose();
        process.Dispose();
    }

    [GeneratedRegex("Veltrana server listening on (?<address>[^\\s\"]+)")]
    private static partial Regex ListeningLine();

    [LibraryImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static partial int Kill(int processId, int signal);

    static Process Launch(ServerSettings settings, Action<string?> note, string[] more)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            // Where no server.json is.
            WorkingDirectory = settings.Data,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        List<string> arguments =
        [
            Path.Combine(AppContext.BaseDirectory, "Veltrana.Server.dll"),
            "--urls",
            "http://127.0.0.1:0",
            "--data",
            settings.Data,
            "--content",
            settings.Content,
            // The line that gives the address, whatever else the server's file leaves out.
            $"--Logging:LogLevel:{ServerLogging.LifetimeCategory}",
            "Information",
        ];
        if (settings.Postgres is { } postgres)
            arguments.AddRange(["--postgres", postgres]);
        if (settings.Cluster.Shared)
            // The processes of a test meet on loopback.
            arguments.AddRange([
                "--cluster:shared",
                "true",
                "--cluster:address",
                settings.Cluster.Address ?? "127.0.0.1",
            ]);
        var limits = settings.Limits;
        foreach (
            var (name, value) in new[]
            {
                (nameof(limits.SignInsPerMinute), limits.SignInsPerMinute),
                (nameof(limits.AccountsPerHour), limits.AccountsPerHour),
                (nameof(limits.PasswordTriesPerQuarterHour), limits.PasswordTriesPerQuarterHour),
                (nameof(limits.FreeWrongPasswords), limits.FreeWrongPasswords),
                (nameof(limits.CardsPerHour), limits.CardsPerHour),
                (nameof(limits.EventsPerMinute), limits.EventsPerMinute),
                (nameof(limits.WrongToolsKeysPerMinute), limits.WrongToolsKeysPerMinute),
            }
        )
            arguments.AddRange([$"--{nameof(settings.Limits)}:{name}", $"{value}"]);
        // Processes on one database pay each other's receipts and proofs.
        arguments.AddRange([
            "--StoreReceiptKey",
            settings.StoreReceiptKey ?? "test-store-key",
            "--AdvertProofKey",
            settings.AdvertProofKey ?? "test-advert-key",
        ]);
        arguments.AddRange(more);
        arguments.ForEach(start.ArgumentList.Add);
        var process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, line) => note(line.Data);
        process.ErrorDataReceived += (_, line) => note(line.Data);
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    void Note(string? line)
    {
        if (line == null)
        {
            listening.TrySetException(new InvalidOperationException("The server ended."));
            return;
        }
        output.Enqueue(line);
        // A line of the console's log, in either of its formats.
        if (ListeningLine().Match(line) is { Success: true } match)
            listening.TrySetResult(new Uri(match.Groups["address"].Value));
    }
}
