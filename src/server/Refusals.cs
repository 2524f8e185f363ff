using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using Microsoft.AspNetCore.Http.Features;

namespace Veltrana.Server;

/// <summary>Checks outside input, and answers what fails with a status and a <see cref="BackendError"/>.</summary>
static class Refusals
{
    public static void Require(
        [DoesNotReturnIf(false)] bool condition,
        string message,
        BackendErrorCode code = BackendErrorCode.BadRequest
    )
    {
        if (!condition)
            throw new BackendException(code, message);
    }

    public static void RequireText([NotNull] string? text, string what, int min, int max) =>
        Require(
            text != null && text.Length >= min && text.Length <= max && !text.Contains('\0'),
            $"The {what} must have {min} to {max} characters."
        );

    public static void RequireKey(string? given, string? expected) =>
        Require(Secrets.KeyMatches(given, expected), "The key does not allow this.", BackendErrorCode.NotAllowed);

    public static async Task<T> ReadJson<T>(this HttpContext http)
    {
        try
        {
            return await JsonSerializer.DeserializeAsync<T>(http.Request.Body, Wire.Options)
                ?? throw new JsonException();
        }
        catch (JsonException)
        {
            throw new BackendException(BackendErrorCode.BadRequest, "The request is malformed.");
        }
    }

    public static Task WriteJson<T>(this HttpContext http, T value) =>
        http.WriteBytes(JsonSerializer.SerializeToUtf8Bytes(value, Wire.Options), "application/json");

    public static async Task WriteBytes(this HttpContext http, byte[] bytes, string contentType)
    {
        http.Response.ContentType = contentType;
        http.Response.ContentLength = bytes.Length;
        await http.Response.Body.WriteAsync(bytes);
    }

    public static string RouteValue(this HttpContext http, string name) => (string)http.Request.RouteValues[name]!;

    public static Func<HttpContext, RequestDelegate, Task> Guard(ILogger log) =>
        async (http, next) =>
        {
            try
            {
                await next(http);
            }
            catch (BackendException refusal)
            {
                await Answer(http, StatusOf(refusal.Code), refusal.Code, refusal.Message);
            }
            catch (BadHttpRequestException refusal)
            {
                await Answer(http, refusal.StatusCode, BackendErrorCode.BadRequest, refusal.Message);
            }
            catch (Exception fault) when (!http.RequestAborted.IsCancellationRequested && !http.Response.HasStarted)
            {
                log.LogError(fault, "{Path} failed", http.Request.Path);
                await Answer(
                    http,
                    StatusCodes.Status500InternalServerError,
                    BackendErrorCode.ServerFault,
                    "The server could not do that."
                );
            }
        };

    /// <summary>
    /// A body declared larger than the server reads is read to its end and answered with the usual error, so that a
    /// client that sends all of it before it listens hears why; one past <paramref name="mostDrained"/> is cut off. The
    /// replay store reads its own, larger forms.
    /// </summary>
    public static Func<HttpContext, RequestDelegate, Task> OversizedBodies(long maxBytes, long mostDrained) =>
        async (http, next) =>
        {
            if (
                http.Request.ContentLength is not { } length
                || length <= maxBytes
                || length > mostDrained
                || http.Request.Path.StartsWithSegments(ServerPaths.Replays)
            )
            {
                await next(http);
                return;
            }
            if (http.Features.Get<IHttpMaxRequestBodySizeFeature>() is { IsReadOnly: false } size)
                size.MaxRequestBodySize = length;
            await http.Request.Body.CopyToAsync(Stream.Null, http.RequestAborted);
            await Answer(
                http,
                StatusCodes.Status413PayloadTooLarge,
                BackendErrorCode.BadRequest,
                $"The request body is larger than {maxBytes} bytes."
            );
        };

    /// <summary>
    /// A request answered before its body was read to its end, as one over a limit or found malformed part way, has
    /// the rest read before its connection goes back to the server: a connection closed on bytes still unread is
    /// reset, and a client still sending them loses the answer with it. A body past <paramref name="mostDrained"/> is
    /// cut off as before.
    /// </summary>
    public static Func<HttpContext, RequestDelegate, Task> HeardAnswers(long mostDrained) =>
        async (http, next) =>
        {
            await next(http);
            if (http.Features.Get<IHttpRequestBodyDetectionFeature>() is not { CanHaveBody: true })
                return;
            if (
                http.Request.ContentLength is { } length
                && length <= mostDrained
                && http.Features.Get<IHttpMaxRequestBodySizeFeature>() is { IsReadOnly: false } size
            )
                size.MaxRequestBodySize = length;
            try
            {
                await http.Request.Body.CopyToAsync(Stream.Null, http.RequestAborted);
            }
            catch (Exception cut) when (cut is BadHttpRequestException or IOException or OperationCanceledException) { }
        };

    public static Task Answer(HttpContext http, int status, BackendErrorCode code, string message)
    {
        http.Response.StatusCode = status;
        return http.WriteJson(new BackendError(code, message));
    }

    static int StatusOf(BackendErrorCode code) =>
        code switch
        {
            BackendErrorCode.NotSignedIn => StatusCodes.Status401Unauthorized,
            BackendErrorCode.NotAllowed or BackendErrorCode.Banned => StatusCodes.Status403Forbidden,
            BackendErrorCode.NotFound => StatusCodes.Status404NotFound,
            BackendErrorCode.TooManyRequests => StatusCodes.Status429TooManyRequests,
            _ => StatusCodes.Status400BadRequest,
        };
}
