using System.Net;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.RateLimiting;
using Microsoft.Extensions.DependencyInjection;
using static Veltrana.Server.Refusals;

namespace Veltrana.Server.Accounts;

/// <summary>
/// The rate limits, on the framework's own limiters: the calls of one address at the door, and inside, what one
/// account or player may do whatever its address.
/// </summary>
public sealed class AccessLimits(RateLimits limits)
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
        asked.Kind switch
        {
            Kind.Accounts => Window(asked, limits.AccountsPerHour, Hour),
            Kind.Passwords => Window(asked, limits.PasswordTriesPerQuarterHour, Hour / 4),
            Kind.Cards => Window(asked, limits.CardsPerHour, Hour),
            Kind.Events => Window(asked, limits.EventsPerMinute, Minute),
            _ => RateLimitPartition.GetTokenBucketLimiter(asked, _ => new TokenBucketRateLimiterOptions
            {
                TokenLimit = Math.Max(1, limits.WrongToolsKeysPerMinute),
                TokensPerPeriod = 1,
                ReplenishmentPeriod = Minute / Math.Max(1, limits.WrongToolsKeysPerMinute),
                QueueLimit = 0,
            }),
        }
    );

    public int FreeWrongPasswords => limits.FreeWrongPasswords;

    /// <summary>Adds the limits of each address to the server's services; the endpoints name the ones they take.</summary>
    public void AddTo(IServiceCollection services) =>
        services.AddRateLimiter(options =>
        {
            options.AddPolicy(SignInPolicy, http => Window(Address(http), limits.SignInsPerMinute, Minute));
            options.AddPolicy(EventsPolicy, http =>
                Window(Address(http), limits.EventsPerMinute * AddressShareOfEvents, Minute)
            );
            options.AddPolicy(CardsPolicy, http => Window(Address(http), limits.CardsPerHour, Hour));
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
    public bool IsToolsKey(HttpContext http, string? given, string? toolsKey, string? gameKey = null)
    {
        string address = Address(http);
        Require(
            ofKeys.GetStatistics((Kind.WrongToolsKeys, address)) is not { CurrentAvailablePermits: <= 0 },
            "Too many wrong keys from this address. Try again later.",
            BackendErrorCode.TooManyRequests
        );
        if (Secrets.KeyMatches(given, toolsKey))
            return true;
        if (!Secrets.KeyMatches(given, gameKey))
            ofKeys.AttemptAcquire((Kind.WrongToolsKeys, address)).Dispose();
        return false;
    }

    public void RequireToolsKey(HttpContext http, string? given, string? toolsKey) =>
        Require(IsToolsKey(http, given, toolsKey), "The key does not allow this.", BackendErrorCode.NotAllowed);

    public void NewAccount(IPAddress? from) =>
        Take(Kind.Accounts, Key(from), "Too many new accounts from this address.");

    public void PasswordTry(string login) => Take(Kind.Passwords, login, "Too many password tries at this account.");

    public void Card(string who) => Take(Kind.Cards, who, "Too many support requests.");

    public void Event(string playerId) => Take(Kind.Events, playerId, "Too many events.");

    /// <summary>Doubles with each wrong password past the free ones.</summary>
    public TimeSpan PasswordWait(int wrongPasswords) =>
        wrongPasswords < limits.FreeWrongPasswords
            ? TimeSpan.Zero
            : TimeSpan.FromSeconds(
                Math.Min(MostPasswordWait.TotalSeconds, Math.Pow(2, wrongPasswords - limits.FreeWrongPasswords))
            );

    public static string Key(IPAddress? address) => address?.ToString() ?? "";

    static string Address(HttpContext http) => Key(http.Connection.RemoteIpAddress);

    void Take(Kind kind, string key, string message)
    {
        using var lease = ofKeys.AttemptAcquire((kind, key));
        Require(lease.IsAcquired, message + " Try again later.", BackendErrorCode.TooManyRequests);
    }

    static RateLimitPartition<TKey> Window<TKey>(TKey key, int permits, TimeSpan window) =>
        RateLimitPartition.GetFixedWindowLimiter(key, _ => new FixedWindowRateLimiterOptions
        {
            PermitLimit = permits,
            Window = window,
            QueueLimit = 0,
        });
}
