/*
 * Starts its request on a worker thread as soon as it is constructed, and copies the body into a
 * buffer whose length Progress reads meanwhile. Abort, the time limit and a lost connection all
 * end Reply with status 0, since Receive catches their exceptions.
 */
namespace Veltrana.Services;

/// <summary>A web request that can be watched and given up.</summary>
public sealed class WebTransfer
{
    readonly CancellationTokenSource abort = new(WebAccess.Patience);
    readonly MemoryStream received = new();

    internal WebTransfer(HttpClient http, HttpRequestMessage request) =>
        Reply = MainThread.Track(Task.Run(() => Receive(http, request)));

    public Task<WebReply> Reply { get; }

    /// <summary>The size that the answer's headers announce.</summary>
    public long? Length { get; private set; }

    /// <summary>
    /// With 300 of 1200 bytes in, this is 0.25. Without an announced length it stays 0 until the
    /// end, and a failed transfer also ends at 1.
    /// </summary>
    public float Progress =>
        Reply.IsCompleted ? 1
        : Length > 0 ? (float)received.Length / Length.Value
        : 0;

    public void Abort() => abort.Cancel();

    async Task<WebReply> Receive(HttpClient http, HttpRequestMessage request)
    {
        try
        {
            // Returning at the headers makes Length known before the body is copied.
            using var response = await http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, abort.Token);
            Length = response.Content.Headers.ContentLength;
            await response.Content.CopyToAsync(received, abort.Token);
            return WebReply.Of(response, received.ToArray());
        }
        catch (Exception failure) when (failure is HttpRequestException or IOException or OperationCanceledException)
        {
            return new WebReply(0, [], failure.Message);
        }
    }
}
