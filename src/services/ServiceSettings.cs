namespace Veltrana.Services;

/// <summary>Everything that the services need to be told. Only the server's address has no default.</summary>
public sealed record ServiceSettings(Uri Server)
{
    /// <summary>Holds the device id, the credentials, the notifications and the bundle cache.</summary>
    public string DataFolder { get; init; } = App.DataPath;

    public GameKeys Keys { get; init; } = new();

    /// <summary>Only the maintenance tools are given one. It lets them delete and replace replays.</summary>
    public string? ToolsKey { get; init; }

    /// <summary>The file in the replay store that the developers' level picker plays against.</summary>
    public string DeveloperReplay { get; init; } = "developer.sav";

    public string SupportAddress { get; init; } = "support@veltrana.invalid";
    public string StorePage { get; init; } = ServerPaths.Alias + ServerPaths.Download;
    public string PrivacyPage { get; init; } = ServerPaths.Alias + ServerPaths.Privacy;
    public string TermsPage { get; init; } = ServerPaths.Alias + ServerPaths.Terms;

    /// <summary>Fetched to learn whether the network is there.</summary>
    public string ProbePage { get; init; } = ServerPaths.Alias + ServerPaths.Health;

    /// <summary>Hands a checked link to the desktop, which says whether something there opened it. Without one, links are only logged.</summary>
    public Func<Uri, bool>? OpenLink { get; init; }
}
