using System.Threading.RateLimiting;
using Orleans;
using Orleans.Runtime;

namespace Veltrana.Server.Accounts;

/// <summary>How many permits a key has in each window, or, for a bucket, at most and back one at a time.</summary>
[GenerateSerializer, Immutable]
public sealed record LimitRule(
    [property: Id(0)] int Permits,
    [property: Id(1)] TimeSpan Window,
    [property: Id(2)] bool IsBucket
)
{
    /// <summary>The framework's own limiter for the rule, which refills itself.</summary>
    public RateLimiter Create() =>
        IsBucket ? new TokenBucketRateLimiter(Bucket) : new FixedWindowRateLimiter(FixedWindow);

    public TokenBucketRateLimiterOptions Bucket =>
        new()
        {
            TokenLimit = Permits,
            TokensPerPeriod = 1,
            ReplenishmentPeriod = Window / Permits,
            QueueLimit = 0,
        };

    public FixedWindowRateLimiterOptions FixedWindow =>
        new()
        {
            PermitLimit = Permits,
            Window = Window,
            QueueLimit = 0,
        };
}

/// <summary>One key's count of one limit, for every server of the cluster.</summary>
public interface ILimitGrain : IGrainWithStringKey
{
    /// <summary>The permits left after one was taken, or -1 when none was left to take.</summary>
    Task<int> Take(LimitRule rule);
}

/// <summary>
/// A key's count on one server of the cluster, in the framework's limiter of its rule. It stays at least as long as
/// its window, so that an idle count is not forgotten before it would have been refilled; a server that dies takes
/// its counts with it, and they start again.
/// </summary>
sealed class LimitGrain : Grain, ILimitGrain
{
    RateLimiter? limiter;
    LimitRule? kept;

    public Task<int> Take(LimitRule rule)
    {
        if (rule != kept)
        {
            limiter?.Dispose();
            (limiter, kept) = (rule.Create(), rule);
        }
        DelayDeactivation(rule.Window);
        using var lease = limiter!.AttemptAcquire();
        return Task.FromResult(lease.IsAcquired ? (int)(limiter.GetStatistics()?.CurrentAvailablePermits ?? 0) : -1);
    }

    public override Task OnDeactivateAsync(DeactivationReason reason, CancellationToken cancellation)
    {
        limiter?.Dispose();
        return Task.CompletedTask;
    }
}

/// <summary>
/// The framework's limiter of one key, whose count is kept by the cluster, so that a client whose requests a door
/// spreads over several servers meets the limit once and not once on each. While the cluster cannot be asked, as
/// while its room engine starts again, the server counts on its own.
/// </summary>
sealed class SharedLimiter(Func<IGrainFactory?> cluster, string key, LimitRule rule) : RateLimiter
{
    static readonly RateLimitLease Granted = new Lease(true),
        Refused = new Lease(false);

    readonly RateLimiter own = rule.Create();
    long lastUsed = Environment.TickCount64;
    long left = rule.Permits;

    public override TimeSpan? IdleDuration => TimeSpan.FromMilliseconds(Environment.TickCount64 - lastUsed);

    /// <summary>What the last count said is left, which a look without a take reads.</summary>
    public override RateLimiterStatistics? GetStatistics() =>
        new() { CurrentAvailablePermits = Interlocked.Read(ref left) };

    // The shared count is only asked on the way that waits, which the framework takes when this one refuses.
    protected override RateLimitLease AttemptAcquireCore(int permitCount) => Refused;

    protected override async ValueTask<RateLimitLease> AcquireAsyncCore(int permitCount, CancellationToken cancellation)
    {
        lastUsed = Environment.TickCount64;
        if (cluster() is { } grains)
        {
            try
            {
                int count = await grains.GetGrain<ILimitGrain>(key).Take(rule);
                Interlocked.Exchange(ref left, Math.Max(0, count));
                return count >= 0 ? Granted : Refused;
            }
            catch (Exception fault) when (fault is OrleansException or TimeoutException or ObjectDisposedException) { }
        }
        var lease = await own.AcquireAsync(permitCount, cancellation);
        Interlocked.Exchange(ref left, own.GetStatistics()?.CurrentAvailablePermits ?? 0);
        return lease;
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
            own.Dispose();
        base.Dispose(disposing);
    }

    sealed class Lease(bool isAcquired) : RateLimitLease
    {
        public override bool IsAcquired => isAcquired;
        public override IEnumerable<string> MetadataNames => [];

        public override bool TryGetMetadata(string metadataName, out object? metadata)
        {
            metadata = null;
            return false;
        }
    }
}
