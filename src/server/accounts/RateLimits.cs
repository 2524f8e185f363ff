namespace Veltrana.Server.Accounts;

/// <summary>How often one address, account or player may ask for what costs the server or fills its books.</summary>
public sealed record RateLimits
{
    /// <summary>Sign-ins, registrations, social sign-ins and recovery requests from one address, a minute.</summary>
    public int SignInsPerMinute { get; set; } = 30;

    /// <summary>New accounts from one address, an hour.</summary>
    public int AccountsPerHour { get; set; } = 20;

    /// <summary>Password tries at one account from anywhere, a quarter hour.</summary>
    public int PasswordTriesPerQuarterHour { get; set; } = 10;

    /// <summary>Wrong passwords at one account that cost no wait; each one after them doubles the wait.</summary>
    public int FreeWrongPasswords { get; set; } = 3;

    /// <summary>Support cards from one address or one player, an hour. Recovery requests are cards too.</summary>
    public int CardsPerHour { get; set; } = 10;

    /// <summary>Analytics events from one player, a minute. One address may send ten times as many.</summary>
    public int EventsPerMinute { get; set; } = 120;

    /// <summary>Wrong tools keys from one address that are answered at once; past them, one a minute's share.</summary>
    public int WrongToolsKeysPerMinute { get; set; } = 5;

    /// <summary>For tests and benchmarks, which sign in crowds from one address in no time.</summary>
    public static RateLimits Generous =>
        new()
        {
            SignInsPerMinute = 1_000_000,
            AccountsPerHour = 1_000_000,
            PasswordTriesPerQuarterHour = 1_000_000,
            FreeWrongPasswords = 1_000_000,
            CardsPerHour = 1_000_000,
            EventsPerMinute = 1_000_000,
            WrongToolsKeysPerMinute = 1_000_000,
        };
}
