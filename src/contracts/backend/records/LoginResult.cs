namespace Veltrana.Contracts;

/// <summary>The outcome of a sign-in.</summary>
public sealed record LoginResult(
    string PlayerId,
    string SessionTicket,
    bool NewlyCreated,
    int TotalSpentCents,
    Dictionary<string, string> Treatment
);
