using Microsoft.AspNetCore.Http;
using Yarp.ReverseProxy.Forwarder;
using Yarp.ReverseProxy.Transforms;

namespace Veltrana.Door;

/// <summary>
/// Gives up on a server that has not begun to answer a request within the patience that the door set for it, as
/// a server that stands still never does. The request then fails as one that could not be forwarded, so that the
/// door sends it on to another server and counts the miss against this one.
/// </summary>
sealed class ReadPatience : DelegatingHandler
{
    static readonly HttpRequestOptionsKey<TimeSpan> Key = new("Veltrana.ReadPatience");
    static readonly object ItemKey = new();

    /// <summary>The patience of the next try of this request, or none.</summary>
    public static void Set(HttpContext http, TimeSpan? patience) => http.Items[ItemKey] = patience;

    /// <summary>Hands the door's patience for this try to the request that goes to the server.</summary>
    public static ValueTask Carry(RequestTransformContext context)
    {
        if (context.HttpContext.Items.TryGetValue(ItemKey, out var item) && item is TimeSpan patience)
            context.ProxyRequest.Options.Set(Key, patience);
        return ValueTask.CompletedTask;
    }

    protected override async Task<HttpResponseMessage> SendAsync(
        HttpRequestMessage request,
        CancellationToken cancellation
    )
    {
        if (!request.Options.TryGetValue(Key, out var patience))
            return await base.SendAsync(request, cancellation);
        using var waiting = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        waiting.CancelAfter(patience);
        try
        {
            return await base.SendAsync(request, waiting.Token);
        }
        catch (OperationCanceledException) when (!cancellation.IsCancellationRequested)
        {
            throw new Missed(patience);
        }
    }

    /// <summary>A server that had not begun to answer within the patience.</summary>
    public sealed class Missed(TimeSpan patience)
        : HttpRequestException($"The server did not begin to answer within {patience.TotalSeconds} s.");

    /// <summary>The door's client to the servers, with this patience inside.</summary>
    public sealed class Factory : ForwarderHttpClientFactory
    {
        protected override HttpMessageHandler WrapHandler(
            ForwarderHttpClientContext context,
            HttpMessageHandler handler
        ) => new ReadPatience { InnerHandler = handler };
    }
}
