using System.Text.Json;
using Veltrana.Contracts;

namespace Veltrana.Tools;

/// <summary>
/// The game's way to its server, which a journey cuts: the server out of reach, or a script's reply lost after the
/// server has done its work.
/// </summary>
public sealed class Network
{
    readonly Lock gate = new();
    readonly HashSet<string> losing = [];
    readonly HashSet<string> cut = [];
    readonly List<string> sent = [];
    bool isDown;
    int repliesLost;

    public bool IsDown
    {
        get
        {
            lock (gate)
                return isDown;
        }
        set
        {
            lock (gate)
                isDown = value;
        }
    }

    /// <summary>
    /// How much longer than it would each look at the probe page takes, as on a slow network: time of the game's
    /// clock, which runs on meanwhile.
    /// </summary>
    public TimeSpan ProbeDelay { get; set; }

    /// <summary>Every script that the game tried to call, in order, whether or not it got through.</summary>
    public IReadOnlyList<string> Scripts
    {
        get
        {
            lock (gate)
                return [.. sent];
        }
    }

    /// <summary>A way through for each start of the services, all of them cut alike.</summary>
    public HttpMessageHandler Around(HttpMessageHandler inner) => new Gate(this) { InnerHandler = inner };

    /// <summary>Calls of these scripts find no server, until <see cref="Mend"/>.</summary>
    public void Cut(params string[] scripts)
    {
        lock (gate)
            cut.UnionWith(scripts);
    }

    public void Mend()
    {
        lock (gate)
            (isDown, _) = (false, cut.RemoveWhere(_ => true));
    }

    /// <summary>How many replies were lost on their way back so far.</summary>
    public int RepliesLost
    {
        get
        {
            lock (gate)
                return repliesLost;
        }
    }

    /// <summary>The next reply of the script is lost on its way back, once the server has committed its work.</summary>
    public void LoseNextReplyOf(string script)
    {
        lock (gate)
            losing.Add(script);
    }

    async Task<HttpResponseMessage> Pass(
        HttpRequestMessage request,
        Func<HttpRequestMessage, CancellationToken, Task<HttpResponseMessage>> send,
        CancellationToken cancellationToken
    )
    {
        var script = await ScriptOf(request);
        bool loses;
        lock (gate)
        {
            if (script is not null)
                sent.Add(script);
            if (isDown || script is not null && cut.Contains(script))
                throw new HttpRequestException("The network is cut.");
            loses = script is not null && losing.Remove(script);
            if (loses)
                repliesLost++;
        }
        if (request.RequestUri?.AbsolutePath == ServerPaths.Health && ProbeDelay > TimeSpan.Zero)
            using (MainThread.WaitOnGameTime())
                await Task.Delay(ProbeDelay, Time.Calendar, cancellationToken)
                    .ConfigureAwait(ConfigureAwaitOptions.ForceYielding);
        var response = await send(request, cancellationToken);
        if (!loses)
            return response;
        await response.Content.ReadAsByteArrayAsync(cancellationToken);
        response.Dispose();
        throw new HttpRequestException("The reply was lost.");
    }

    static async Task<string?> ScriptOf(HttpRequestMessage request)
    {
        if (request.Content is null || request.RequestUri?.AbsolutePath.EndsWith(BackendApi.RunScript.Name) != true)
            return null;
        var call = JsonSerializer.Deserialize<BackendApi.ScriptRequest>(
            await request.Content.ReadAsStringAsync(),
            Wire.Options
        );
        return call?.FunctionName;
    }

    sealed class Gate(Network network) : DelegatingHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(
            HttpRequestMessage request,
            CancellationToken cancellationToken
        ) => network.Pass(request, base.SendAsync, cancellationToken);
    }
}
