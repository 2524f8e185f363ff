using System.Text;

namespace Veltrana.Services;

/// <summary>Plain web requests. They end on the main thread, and report failure in the reply instead of throwing.</summary>
public sealed class WebAccess
{
    const int MaxReplyBytes = 16 * 1024 * 1024;

    // Real time: a clock that runs ahead stands still while a request is in flight.
    internal static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    /// <summary>Long enough for any live address; an address whose machine is gone leaves time to try the next.</summary>
    static readonly TimeSpan ConnectPatience = TimeSpan.FromSeconds(5);

    readonly ServiceSettings settings;

    public WebAccess(ServiceSettings settings)
    {
        this.settings = settings;
        Addresses = new ServiceAddresses(settings.Servers);
        Http = new(Connect(settings, Addresses))
        {
            BaseAddress = settings.Server,
            Timeout = Patience,
            MaxResponseContentBufferSize = MaxReplyBytes,
        };
    }

    /// <summary>Where the requests go, shared with the room socket so that both learn of an address that went.</summary>
    public ServiceAddresses Addresses { get; }

    internal HttpClient Http { get; }

    public Task<WebReply> Get(string url) => Send(HttpMethod.Get, url, null);

    static HttpMessageHandler Connect(ServiceSettings settings, ServiceAddresses addresses)
    {
        var sockets = new SocketsHttpHandler
        {
            UseProxy = !settings.Server.IsLoopback,
            UseCookies = false,
            ConnectTimeout = ConnectPatience,
        };
        return new ToAnsweringAddress(settings.Server, addresses)
        {
            InnerHandler = settings.Network?.Invoke(sockets) ?? sockets,
        };
    }

    public Task<WebReply> PostJson(string url, string json, string? ticket = null) =>
        Send(HttpMethod.Post, url, new StringContent(json, Encoding.UTF8, "application/json"), ticket);

    public WebTransfer Begin(HttpMethod method, string url) =>
        new(Http, new(method, Resolve(new Uri(settings.Server, url))));

    /// <summary>True when the probe page answers at all, even with an error status.</summary>
    public async Task<bool> IsReachable() => !(await Get(settings.ProbePage)).IsNetworkError;

    internal Uri Resolve(Uri address) =>
        address.GetLeftPart(UriPartial.Authority) == ServerPaths.Alias
            ? new Uri(settings.Server.GetLeftPart(UriPartial.Authority) + address.PathAndQuery)
            : address;

    internal Task<WebReply> Send(HttpMethod method, string url, HttpContent? body, string? ticket = null) =>
        MainThread.Track(Task.Run(() => Exchange(method, url, body, ticket)));

    /// <summary>The request itself, for a worker thread.</summary>
    internal async Task<WebReply> Exchange(HttpMethod method, string url, HttpContent? body, string? ticket = null)
    {
        if (!Uri.TryCreate(settings.Server, url, out var address) || address.Scheme is not ("http" or "https"))
            return new WebReply(0, [], "That is not a web address.");
        try
        {
            using var request = new HttpRequestMessage(method, Resolve(address)) { Content = body };
            if (ticket != null)
                request.Headers.Add(ServerPaths.TicketHeader, ticket);
            using var response = await Http.SendAsync(request);
            return WebReply.Of(response, await response.Content.ReadAsByteArrayAsync());
        }
        catch (Exception failure) when (failure is HttpRequestException or IOException or OperationCanceledException)
        {
            return new WebReply(
                0,
                [],
                failure is OperationCanceledException ? "The request timed out." : "Cannot reach the server."
            );
        }
    }
}
