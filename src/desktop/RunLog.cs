namespace Veltrana.Desktop;

/// <summary>
/// The log of each run in a file of its own, printed or not, for a player to send to support: the last few runs are
/// kept, each cut short at a size that a support card takes.
/// </summary>
public sealed class RunLog : IDisposable
{
    public const int RunsKept = 5;
    public const long MostBytes = 1 << 20;
    const string Extension = ".log";

    readonly object gate = new();
    readonly StreamWriter? writer;
    long written;
    bool full;

    RunLog(StreamWriter? writer)
    {
        this.writer = writer;
        EngineLog.Logged += Write;
    }

    /// <summary>The file of the run, the newest of those kept.</summary>
    public static string PathIn(string folder, int runsAgo = 0) =>
        Path.Combine(folder, runsAgo == 0 ? $"veltrana{Extension}" : $"veltrana.{runsAgo}{Extension}");

    /// <summary>Moves the earlier runs' files one place back, dropping the oldest, and starts this run's.</summary>
    public static RunLog Open(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            File.Delete(PathIn(folder, RunsKept - 1));
            for (var runsAgo = RunsKept - 2; runsAgo >= 0; runsAgo--)
                if (File.Exists(PathIn(folder, runsAgo)))
                    File.Move(PathIn(folder, runsAgo), PathIn(folder, runsAgo + 1));
            var file = new FileStream(PathIn(folder), FileMode.Create, FileAccess.Write, FileShare.Read);
            // Every line goes to the disk at once: the log matters most after a crash.
            var writer = new StreamWriter(file) { AutoFlush = true };
            writer.WriteLine($"Veltrana {GameHelp.Version} on {Environment.OSVersion}, {DateTimeOffset.Now:O}");
            return new RunLog(writer);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // A game that cannot keep its log still plays.
            EngineLog.Warning($"No log file: {failure.Message}");
            return new RunLog(null);
        }
    }

    public void Dispose()
    {
        EngineLog.Logged -= Write;
        lock (gate)
        {
            full = true;
            writer?.Dispose();
        }
    }

    void Write(LogLevel level, string text)
    {
        if (writer is null)
            return;
        lock (gate)
        {
            if (full)
                return;
            var line = $"{DateTimeOffset.Now:HH:mm:ss.fff} {(level == LogLevel.Info ? "" : $"[{level}] ")}{text}";
            written += line.Length + 1;
            full = written > MostBytes;
            writer.WriteLine(full ? "The rest of this run is left out." : line);
        }
    }
}
