namespace Veltrana.Server.Rooms;

/// <summary>
/// Tells when this process stood still, as one that was paused or starved of the machine does: a game that heard
/// nothing from it for longer than it waits gave up on it, through no fault of its player's.
/// </summary>
sealed class StandStill : IDisposable
{
    static readonly TimeSpan Tick = TimeSpan.FromSeconds(1);

    /// <summary>A game gives up on a server that is silent for 5 s: a stall this long may have made one do so.</summary>
    static readonly TimeSpan Stall = TimeSpan.FromSeconds(4);

    /// <summary>How long after a stall a connection found closed is taken as closed by it.</summary>
    static readonly TimeSpan Aftermath = TimeSpan.FromSeconds(5);

    readonly TimeProvider clock;
    readonly ITimer ticker;
    long lastTick;

    /// <summary>When the last stall ended, as the process's own stopwatch counts; 0 before one.</summary>
    long stallEnded;

    public StandStill(TimeProvider clock)
    {
        this.clock = clock;
        lastTick = clock.GetTimestamp();
        ticker = clock.CreateTimer(_ => Note(), null, Tick, Tick);
    }

    /// <summary>Whether the process has just stood still long enough for a game to give up on it.</summary>
    public bool HasJustStoodStill
    {
        get
        {
            Note();
            long ended = Interlocked.Read(ref stallEnded);
            return ended != 0 && clock.GetElapsedTime(ended) < Aftermath;
        }
    }

    void Note()
    {
        long now = clock.GetTimestamp();
        long before = Interlocked.Exchange(ref lastTick, now);
        if (clock.GetElapsedTime(before, now) >= Stall)
            Interlocked.Exchange(ref stallEnded, now);
    }

    public void Dispose() => ticker.Dispose();
}
