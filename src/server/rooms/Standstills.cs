using System.Diagnostics;

namespace Veltrana.Server.Rooms;

/// <summary>
/// Whether this process stood still just now or a moment ago, as a paused or starved one does: a thread of its own,
/// which wakes every second, woke seconds late. Kept on the process's own running time, which neither a driven clock
/// nor a change of the wall clock moves, and once for the process, so that a room engine started again after the
/// standstill still knows of it.
/// </summary>
static class Standstills
{
    /// <summary>A wake this late tells of a standstill.</summary>
    static readonly long After = Ticks(TimeSpan.FromSeconds(3));

    /// <summary>How long after a standstill what its process lost meanwhile is still taken for its doing.</summary>
    static readonly long Aftermath = Ticks(TimeSpan.FromSeconds(10));

    static readonly Lazy<Thread> watcher = new(() =>
    {
        var thread = new Thread(Watch)
        {
            IsBackground = true,
            Name = "standstills",
            Priority = ThreadPriority.AboveNormal,
        };
        thread.Start();
        return thread;
    });

    static long woke = Stopwatch.GetTimestamp();
    static long heardUntil = long.MinValue;

    /// <summary>Begins to watch, once for the process, before the first room or connection that it may lose.</summary>
    public static void Begin() => _ = watcher.Value;

    public static bool HasStoodStill
    {
        get
        {
            long now = Stopwatch.GetTimestamp();
            return IsLate(now) || now < Interlocked.Read(ref heardUntil);
        }
    }

    static void Watch()
    {
        while (true)
        {
            Thread.Sleep(TimeSpan.FromSeconds(1));
            long now = Stopwatch.GetTimestamp();
            // Only a late wake begins the aftermath, so that it ends a fixed time after the standstill.
            if (IsLate(now))
                Interlocked.Exchange(ref heardUntil, now + Aftermath);
            Interlocked.Exchange(ref woke, now);
        }
    }

    static bool IsLate(long now) => now - Interlocked.Read(ref woke) > After;

    static long Ticks(TimeSpan span) => (long)(span.TotalSeconds * Stopwatch.Frequency);
}
