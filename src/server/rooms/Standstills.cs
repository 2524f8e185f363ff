using System.Diagnostics;

namespace Veltrana.Server.Rooms;

/// <summary>
/// Whether this process stood still just now or a moment ago, as a paused or starved one does: its tick, due every
/// second, came seconds late. Kept on the process's own running time, which neither a driven clock nor a change of the
/// wall clock moves.
/// </summary>
sealed class Standstills : IDisposable
{
    /// <summary>A tick this late tells of a standstill.</summary>
    static readonly TimeSpan After = TimeSpan.FromSeconds(3);

    /// <summary>How long after a standstill what its process lost meanwhile is still taken for its doing.</summary>
    static readonly TimeSpan Aftermath = TimeSpan.FromSeconds(10);

    static readonly TimeSpan Interval = TimeSpan.FromSeconds(1);

    readonly Timer ticker;
    long ticked = Stopwatch.GetTimestamp();
    long heardUntil = long.MinValue;

    public Standstills() => ticker = new(_ => Tick(), null, Interval, Interval);

    public bool HasStoodStill
    {
        get
        {
            long now = Stopwatch.GetTimestamp();
            return IsLate(now) || now < Interlocked.Read(ref heardUntil);
        }
    }

    public void Dispose() => ticker.Dispose();

    void Tick()
    {
        long now = Stopwatch.GetTimestamp();
        // Only a late tick begins the aftermath, so that it ends a fixed time after the standstill.
        if (IsLate(now))
            Interlocked.Exchange(ref heardUntil, now + Ticks(Aftermath));
        Interlocked.Exchange(ref ticked, now);
    }

    bool IsLate(long now) => now - Interlocked.Read(ref ticked) > Ticks(After);

    static long Ticks(TimeSpan span) => (long)(span.TotalSeconds * Stopwatch.Frequency);
}
