/*
 * Carries a request's outcome as plain data, so callers test the status instead of catching
 * exceptions; Of builds it from an answer that did arrive, leaving the error empty for a 2xx
 * status.
 */
using System.Text;

namespace Veltrana.Services;

/// <summary>How a web request ended. Status 0 means that no answer came.</summary>
public sealed record WebReply(int Status, byte[] Bytes, string Error = "")
{
    public bool IsNetworkError => Status == 0;
    public bool IsSuccess => Status is >= 200 and < 300;
    public string Text => Encoding.UTF8.GetString(Bytes);

    internal static WebReply Of(HttpResponseMessage response, byte[] body) =>
        new(
            (int)response.StatusCode,
            body,
            response.IsSuccessStatusCode ? "" : $"HTTP {(int)response.StatusCode} {response.ReasonPhrase}"
        );
}
