using System.Net;
using static Veltrana.Server.Refusals;

namespace Veltrana.Server.Accounts;

/// <summary>
/// The rate limits: the calls of one address at the door, and inside, what one account or player may do whatever its
/// address.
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

    readonly KeyedLimit accounts = KeyedLimit.Window(limits.AccountsPerHour, Hour);
    readonly KeyedLimit passwords = KeyedLimit.Window(limits.PasswordTriesPerQuarterHour, Hour / 4);
    readonly KeyedLimit cards = KeyedLimit.Window(limits.CardsPerHour, Hour);
    readonly KeyedLimit events = KeyedLimit.Window(limits.EventsPerMinute, Minute);
    readonly KeyedLimit wrongToolsKeys = KeyedLimit.Bucket(
        limits.WrongToolsKeysPerMinute,
        Minute / Math.Max(1, limits.WrongToolsKeysPerMinute)
    );
    readonly Dictionary<string, KeyedLimit> ofAddresses = new()
    {
        [SignInPolicy] = KeyedLimit.Window(limits.SignInsPerMinute, Minute),
        [EventsPolicy] = KeyedLimit.Window(limits.EventsPerMinute * AddressShareOfEvents, Minute),
        [CardsPolicy] = KeyedLimit.Window(limits.CardsPerHour, Hour),
    };

    public int FreeWrongPasswords => limits.FreeWrongPasswords;

    /// <summary>Marks an endpoint with the limit of each address that it takes, by its policy's name.</summary>
    public static TBuilder Limited<TBuilder>(TBuilder endpoint, string policy)
        where TBuilder : IEndpointConventionBuilder => endpoint.WithMetadata(new AddressLimit(policy));

    /// <summary>Answers a call over its endpoint's limit for its address, before the endpoint or its body is read.</summary>
    public Task Guard(HttpContext http, RequestDelegate next) =>
        http.GetEndpoint()?.Metadata.GetMetadata<AddressLimit>() is { } limit
        && !ofAddresses[limit.Policy].TryTake(Address(http))
            ? Answer(
                http,
                StatusCodes.Status429TooManyRequests,
                BackendErrorCode.TooManyRequests,
                "Too many requests from this address. Try again later."
            )
            : next(http);

    /// <summary>
    /// Whether the key is the tools key. Each wrong one counts against the address, which past a few is answered
    /// only as often as they come back, and without a look at the key. A key that the game itself holds is no guess.
    /// </summary>
    public bool IsToolsKey(HttpContext http, string? given, string? toolsKey, string? gameKey = null)
    {
        string address = Address(http);
        Require(
            wrongToolsKeys.Left(address) > 0,
            "Too many wrong keys from this address. Try again later.",
            BackendErrorCode.TooManyRequests
        );
        if (Secrets.KeyMatches(given, toolsKey))
            return true;
        if (!Secrets.KeyMatches(given, gameKey))
            wrongToolsKeys.TryTake(address);
        return false;
    }

    public void RequireToolsKey(HttpContext http, string? given, string? toolsKey) =>
        Require(IsToolsKey(http, given, toolsKey), "The key does not allow this.", BackendErrorCode.NotAllowed);

    public void NewAccount(IPAddress? from) => Take(accounts, Key(from), "Too many new accounts from this address.");

    public void PasswordTry(string login) => Take(passwords, login, "Too many password tries at this account.");

    public void Card(string who) => Take(cards, who, "Too many support requests.");

    public void Event(string playerId) => Take(events, playerId, "Too many events.");

    /// <summary>Doubles with each wrong password past the free ones.</summary>
    public TimeSpan PasswordWait(int wrongPasswords) =>
        wrongPasswords < limits.FreeWrongPasswords
            ? TimeSpan.Zero
            : TimeSpan.FromSeconds(
                Math.Min(MostPasswordWait.TotalSeconds, Math.Pow(2, wrongPasswords - limits.FreeWrongPasswords))
            );

    public static string Key(IPAddress? address) => address?.ToString() ?? "";

    static string Address(HttpContext http) => Key(http.Connection.RemoteIpAddress);

    static void Take(KeyedLimit limit, string key, string message) =>
        Require(limit.TryTake(key), message + " Try again later.", BackendErrorCode.TooManyRequests);

    sealed record AddressLimit(string Policy);
}
