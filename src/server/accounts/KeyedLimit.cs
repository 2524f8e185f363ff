namespace Veltrana.Server.Accounts;

/// <summary>
/// How often each key may do a thing: so many times in each window of time, or from a bucket that gets one back at a
/// time. It is reckoned from the clock when a key asks, so a server at rest wakes for none of its limits.
/// </summary>
public sealed class KeyedLimit
{
    readonly int permits;
    readonly long periodTicks;
    readonly bool refillsWhole;
    readonly TimeProvider clock;
    readonly Dictionary<string, Allowance> keys = [];
    long sweptAt;

    KeyedLimit(int permits, TimeSpan period, bool refillsWhole, TimeProvider? clock)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(period, TimeSpan.FromTicks(1));
        (this.permits, periodTicks, this.refillsWhole) = (Math.Max(1, permits), period.Ticks, refillsWhole);
        this.clock = clock ?? TimeProvider.System;
        sweptAt = Now;
    }

    /// <summary>So many permits in each window, which begins at a key's first ask once the one before has ended.</summary>
    public static KeyedLimit Window(int permits, TimeSpan window, TimeProvider? clock = null) =>
        new(permits, window, refillsWhole: true, clock);

    /// <summary>A bucket of so many tokens, which gets one back each period until it is full.</summary>
    public static KeyedLimit Bucket(int tokens, TimeSpan perToken, TimeProvider? clock = null) =>
        new(tokens, perToken, refillsWhole: false, clock);

    /// <summary>Takes a permit of the key's, if it has one left.</summary>
    public bool TryTake(string key)
    {
        lock (keys)
        {
            long now = Now;
            SweepFull(now);
            var allowance = keys.TryGetValue(key, out var held) ? Refilled(held, now) : new(now, permits);
            if (allowance.Left == 0)
            {
                keys[key] = allowance;
                return false;
            }
            keys[key] = allowance with { Left = allowance.Left - 1 };
            return true;
        }
    }

    /// <summary>The permits that the key has left now.</summary>
    public int Left(string key)
    {
        lock (keys)
            return keys.TryGetValue(key, out var held) ? Refilled(held, Now).Left : permits;
    }

    /// <summary>The keys held, which are those that asked within about a period.</summary>
    internal int KeptKeys
    {
        get
        {
            lock (keys)
                return keys.Count;
        }
    }

    long Now => clock.GetTimestamp() * TimeSpan.TicksPerSecond / clock.TimestampFrequency;

    /// <summary>
    /// What the periods ended since give back. A key that is full again begins afresh, its next window or token
    /// counted from now, as though it had never asked.
    /// </summary>
    Allowance Refilled(Allowance allowance, long now)
    {
        long periods = (now - allowance.Since) / periodTicks;
        if (periods <= 0)
            return allowance;
        int left = refillsWhole ? permits : (int)Math.Min(permits, allowance.Left + periods);
        return new(left == permits ? now : allowance.Since + periods * periodTicks, left);
    }

    /// <summary>
    /// Once a period, forgets the keys that would be full again, so that the keys kept are only those that asked
    /// within about one period.
    /// </summary>
    void SweepFull(long now)
    {
        if (now - sweptAt < periodTicks)
            return;
        sweptAt = now;
        foreach (var (key, allowance) in keys)
            if (Refilled(allowance, now).Left == permits)
                keys.Remove(key);
    }

    readonly record struct Allowance(long Since, int Left);
}
