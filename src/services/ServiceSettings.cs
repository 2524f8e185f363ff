namespace Veltrana.Services;

/// <summary>Everything that the services need to be told. Only the server's address has no default.</summary>
/// <param name="Server">The address that the requests name; they go to whichever of <see cref="Servers"/> answers.</param>
public sealed record ServiceSettings(Uri Server)
{
    /// <summary>Every address that leads to the service, such as its front doors, tried in turn.</summary>
    public IReadOnlyList<Uri> Servers { get; init; } = [Server];

    /// <summary>Holds the device id, the credentials and the notifications.</summary>
    public string DataFolder { get; init; } = App.DataPath;

    /// <summary>Holds the downloaded bundles, which can be fetched again.</summary>
    public string CacheFolder { get; init; } = App.CachePath;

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

    /// <summary>Stands between the web requests and the network, as a test that cuts the network does.</summary>
    public Func<HttpMessageHandler, HttpMessageHandler>? Network { get; init; }
}
