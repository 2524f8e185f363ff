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
    static readonly TimeSpan MostPasswordWait = TimeSpan.FromMinutes(15);

    static readonly string[] SignInOperations =
    [
        BackendApi.Login.Name,
        BackendApi.Register.Name,
        BackendApi.SocialSignIn.Name,
        BackendApi.RequestRecovery.Name,
    ];

    readonly PartitionedRateLimiter<string> accounts = PerKey(limits.AccountsPerHour, Hour);
    readonly PartitionedRateLimiter<string> passwords = PerKey(limits.PasswordTriesPerQuarterHour, Hour / 4);
    readonly PartitionedRateLimiter<string> cards = PerKey(limits.CardsPerHour, Hour);
    readonly PartitionedRateLimiter<string> events = PerKey(limits.EventsPerMinute, Minute);

    public int FreeWrongPasswords => limits.FreeWrongPasswords;

    /// <summary>Adds the limits of each address to the server's services; the server's first step applies them.</summary>
    public void AddTo(IServiceCollection services) =>
        services.AddRateLimiter(options =>
        {
            options.GlobalLimiter = PartitionedRateLimiter.Create<HttpContext, string>(AtTheDoor);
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

    RateLimitPartition<string> AtTheDoor(HttpContext http)
    {
        string address = Key(http.Connection.RemoteIpAddress);
        var path = http.Request.Path;
        if (SignInOperations.Any(operation => path.Equals($"{ServerPaths.Backend}/{operation}")))
            return Window("sign-in " + address, limits.SignInsPerMinute, Minute);
        if (path.Equals($"{ServerPaths.Backend}/{BackendApi.WriteEvent.Name}"))
            return Window("events " + address, limits.EventsPerMinute * AddressShareOfEvents, Minute);
        if (path.Equals(ServerPaths.Cards) && HttpMethods.IsPost(http.Request.Method))
            return Window("cards " + address, limits.CardsPerHour, Hour);
        return RateLimitPartition.GetNoLimiter("");
    }

    static void Take(PartitionedRateLimiter<string> limiter, string key, string message)
    {
        using var lease = limiter.AttemptAcquire(key);
        Require(lease.IsAcquired, message + " Try again later.", BackendErrorCode.TooManyRequests);
    }

    static PartitionedRateLimiter<string> PerKey(int permits, TimeSpan window) =>
        PartitionedRateLimiter.Create<string, string>(key => Window(key, permits, window));

    static RateLimitPartition<string> Window(string key, int permits, TimeSpan window) =>
        RateLimitPartition.GetFixedWindowLimiter(key, _ => new FixedWindowRateLimiterOptions
        {
            PermitLimit = permits,
            Window = window,
            QueueLimit = 0,
        });
}
