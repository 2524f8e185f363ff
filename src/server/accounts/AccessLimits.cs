using System.Net;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.RateLimiting;
using Microsoft.Extensions.DependencyInjection;
using Orleans;
using static Veltrana.Server.Refusals;

namespace Veltrana.Server.Accounts;

/// <summary>
/// The rate limits, on the framework's own limiters: the calls of one address at the door, and inside, what one
/// account or player may do whatever its address. Where servers share a cluster, each key's count is the cluster's
/// (<see cref="SharedLimiter"/>), so that a door that spreads one address over the servers does not multiply its limits.
/// </summary>
/// <param name="cluster">The cluster's grains where the servers share one, and while it runs.</param>
public sealed class AccessLimits(RateLimits limits, Func<IGrainFactory?>? cluster = null)
{
    const int AddressShareOfEvents = 10;
    static readonly TimeSpan Minute = TimeSpan.FromMinutes(1);
    static readonly TimeSpan Hour = TimeSpan.FromHours(1);
    public static readonly TimeSpan MostPasswordWait = TimeSpan.FromMinutes(15);

    /// <summary>The limits of one address, each attached to the endpoints that it guards, however they are spelled.</summary>
    public const string SignInPolicy = "sign-in";
    public const string EventsPolicy = "events";
    public const string CardsPolicy = "cards";

    /// <summary>What one key may do, each kind of thing counted apart.</summary>
    enum Kind
    {
        Accounts,
        Passwords,
        Cards,
        Events,
        WrongToolsKeys,
    }

    // One partitioned limiter for every kind: the framework wakes each such limiter ten times a second to refill its
    // partitions, which a server at rest, such as the game's own, should do once rather than once for each kind.
    readonly PartitionedRateLimiter<(Kind Kind, string Key)> ofKeys = PartitionedRateLimiter.Create<
        (Kind Kind, string Key),
        (Kind, string)
    >(asked =>
        Partition(
            cluster,
            asked,
            $"{asked.Kind}/{asked.Key}",
            asked.Kind switch
            {
                Kind.Accounts => new(limits.AccountsPerHour, Hour, IsBucket: false),
                Kind.Passwords => new(limits.PasswordTriesPerQuarterHour, Hour / 4, IsBucket: false),
                Kind.Cards => new(limits.CardsPerHour, Hour, IsBucket: false),
                Kind.Events => new(limits.EventsPerMinute, Minute, IsBucket: false),
                _ => new(Math.Max(1, limits.WrongToolsKeysPerMinute), Minute, IsBucket: true),
            }
        )
    );

    public int FreeWrongPasswords => limits.FreeWrongPasswords;

    /// <summary>Adds the limits of each address to the server's services; the endpoints name the ones they take.</summary>
    public void AddTo(IServiceCollection services) =>
        services.AddRateLimiter(options =>
        {
            options.AddPolicy(SignInPolicy, http => OfAddress(http, SignInPolicy, limits.SignInsPerMinute, Minute));
            options.AddPolicy(EventsPolicy, http =>
                OfAddress(http, EventsPolicy, limits.EventsPerMinute * AddressShareOfEvents, Minute)
            );
            options.AddPolicy(CardsPolicy, http => OfAddress(http, CardsPolicy, limits.CardsPerHour, Hour));
            options.OnRejected = (rejected, _) =>
                new(
                    Answer(
                        rejected.HttpContext,
                        StatusCodes.Status429TooManyRequests,
                        BackendErrorCode.TooManyRequests,
                        "Too many requests from this address. Try again later."
                    )
                );
        });

    /// <summary>
    /// Whether the key is the tools key. Each wrong one counts against the address, which past a few is answered
    /// only as often as they come back, and without a look at the key. A key that the game itself holds is no guess.
    /// </summary>
    public async Task<bool> IsToolsKey(HttpContext http, string? given, string? toolsKey, string? gameKey = null)
    {
        const string TooMany = "Too many wrong keys from this address.";
        string address = Address(http);
        Require(
            ofKeys.GetStatistics((Kind.WrongToolsKeys, address)) is not { CurrentAvailablePermits: <= 0 },
            TooMany + " Try again later.",
            BackendErrorCode.TooManyRequests
        );
        if (Secrets.KeyMatches(given, toolsKey))
            return true;
        // Where the count is the cluster's, the other servers may have spent it since this one last heard of it.
        if (!Secrets.KeyMatches(given, gameKey))
            await Take(Kind.WrongToolsKeys, address, TooMany);
        return false;
    }

    public async Task RequireToolsKey(HttpContext http, string? given, string? toolsKey) =>
        Require(await IsToolsKey(http, given, toolsKey), "The key does not allow this.", BackendErrorCode.NotAllowed);

    public Task NewAccount(IPAddress? from) =>
        Take(Kind.Accounts, Key(from), "Too many new accounts from this address.");

    public Task PasswordTry(string login) => Take(Kind.Passwords, login, "Too many password tries at this account.");

    public Task Card(string who) => Take(Kind.Cards, who, "Too many support requests.");

    public Task Event(string playerId) => Take(Kind.Events, playerId, "Too many events.");

    /// <summary>Doubles with each wrong password past the free ones.</summary>
    public TimeSpan PasswordWait(int wrongPasswords) =>
        wrongPasswords < limits.FreeWrongPasswords
            ? TimeSpan.Zero
            : TimeSpan.FromSeconds(
                Math.Min(MostPasswordWait.TotalSeconds, Math.Pow(2, wrongPasswords - limits.FreeWrongPasswords))
            );

    public static string Key(IPAddress? address) => address?.ToString() ?? "";

    static string Address(HttpContext http) => Key(http.Connection.RemoteIpAddress);

    async Task Take(Kind kind, string key, string message)
    {
        using var lease = await ofKeys.AcquireAsync((kind, key));
        Require(lease.IsAcquired, message + " Try again later.", BackendErrorCode.TooManyRequests);
    }

    RateLimitPartition<string> OfAddress(HttpContext http, string policy, int permits, TimeSpan window)
    {
        string address = Address(http);
        return Partition(cluster, address, $"{policy}/{address}", new(permits, window, IsBucket: false));
    }

    /// <summary>
    /// A server of its own counts in the framework's limiters, which its partitioned limiter refills; one that shares a
    /// cluster asks the cluster's count of the key.
    /// </summary>
    static RateLimitPartition<TKey> Partition<TKey>(
        Func<IGrainFactory?>? cluster,
        TKey partition,
        string key,
        LimitRule rule
    ) =>
        cluster == null
            ? Own(partition, rule)
            : RateLimitPartition.Get(partition, _ => new SharedLimiter(cluster, key, rule));

    static RateLimitPartition<TKey> Own<TKey>(TKey partition, LimitRule rule) =>
        rule.IsBucket
            ? RateLimitPartition.GetTokenBucketLimiter(partition, _ => rule.Bucket)
            : RateLimitPartition.GetFixedWindowLimiter(partition, _ => rule.FixedWindow);
}
