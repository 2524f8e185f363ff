using System.Net;
using System.Text.Json;
using Microsoft.AspNetCore.Http;
using Veltrana.Contracts;
using Yarp.ReverseProxy.Forwarder;
using Yarp.ReverseProxy.Model;

namespace Veltrana.Door;

/// <summary>
/// What the door answers when no server does, in the servers' own error shape, so that the game reads it as it reads
/// theirs. A request that no server has seen, or that changes nothing, goes to another server first, and so does a
/// read that its server has not begun to answer within the patience.
/// </summary>
sealed class DoorErrors(TimeSpan checkInterval, TimeSpan readPatience)
{
    /// <summary>By then the door has asked every server again whether it takes players.</summary>
    readonly string retryAfter = Math.Max(1, (int)Math.Ceiling(checkInterval.TotalSeconds)).ToString();

    public async Task AnswerOrTryAnother(HttpContext http, Func<Task> forward)
    {
        var proxy = http.GetReverseProxyFeature();
        // The balancer narrows them down to the one that it chose.
        var candidates = proxy.AvailableDestinations;
        while (true)
        {
            // The last server that is left has all the time that the player gives it.
            ReadPatience.Set(http, IsPatientRead(http) && candidates.Count > 1 ? readPatience : null);
            await forward();
            if (http.GetForwarderErrorFeature() is not { } failure || http.Response.HasStarted)
                return;
            if (
                IsSafeToRepeat(http, failure)
                && proxy.ProxiedDestination is { } failed
                && candidates.Where(server => server != failed).ToList() is { Count: > 0 } others
            )
            {
                proxy.AvailableDestinations = candidates = others;
                http.Features.Set<IForwarderErrorFeature>(null);
                http.Response.Clear();
                continue;
            }
            await Answer(http, failure);
            return;
        }
    }

    /// <summary>Nothing reached the server, or the request asks for something without changing it.</summary>
    static bool IsSafeToRepeat(HttpContext http, IForwarderErrorFeature failure) =>
        failure.Error is ForwarderError.Request && (IsUnreached(failure) || IsRead(http));

    static bool IsRead(HttpContext http) =>
        HttpMethods.IsGet(http.Request.Method)
        || HttpMethods.IsHead(http.Request.Method)
        || HttpMethods.IsOptions(http.Request.Method);

    /// <summary>
    /// A read that is waited for only so long. A room socket's opening is left to the game, which opens another
    /// through the door when one goes silent.
    /// </summary>
    static bool IsPatientRead(HttpContext http) => IsRead(http) && !http.WebSockets.IsWebSocketRequest;

    static bool IsUnreached(IForwarderErrorFeature failure) =>
        failure.Exception is HttpRequestException { HttpRequestError: HttpRequestError.ConnectionError };

    Task Answer(HttpContext http, IForwarderErrorFeature failure)
    {
        http.Response.Clear();
        switch (failure.Error)
        {
            case ForwarderError.NoAvailableDestinations:
            case ForwarderError.Request when IsUnreached(failure):
                return Unavailable(http);
            case ForwarderError.RequestCanceled or ForwarderError.RequestBodyCanceled:
                // The player went; nobody hears the answer.
                http.Response.StatusCode = StatusCodes.Status400BadRequest;
                return Task.CompletedTask;
            case ForwarderError.RequestBodyClient when RefusalIn(failure.Exception) is { } refusal:
                return Write(http, refusal.StatusCode, BackendErrorCode.BadRequest, refusal.Message);
            case ForwarderError.RequestBodyClient:
                return Write(
                    http,
                    StatusCodes.Status400BadRequest,
                    BackendErrorCode.BadRequest,
                    "The request is malformed."
                );
            case ForwarderError.RequestTimedOut:
                return Write(
                    http,
                    StatusCodes.Status504GatewayTimeout,
                    BackendErrorCode.ConnectionError,
                    "The server did not answer in time."
                );
            default:
                return Write(
                    http,
                    StatusCodes.Status502BadGateway,
                    BackendErrorCode.ConnectionError,
                    "The server went while it had the request."
                );
        }
    }

    /// <summary>What the door's own server refused of the client's body, as a body past its limit.</summary>
    static BadHttpRequestException? RefusalIn(Exception? failure) =>
        failure switch
        {
            BadHttpRequestException refusal => refusal,
            AggregateException all => all.InnerExceptions.Select(RefusalIn).FirstOrDefault(refusal => refusal != null),
            null => null,
            _ => RefusalIn(failure.InnerException),
        };

    Task Unavailable(HttpContext http)
    {
        http.Response.Headers.RetryAfter = retryAfter;
        return Write(
            http,
            StatusCodes.Status503ServiceUnavailable,
            BackendErrorCode.ConnectionError,
            "No server can take the request now."
        );
    }

    /// <summary>A path that is not the game's, as the servers answer one that they do not know.</summary>
    public static Task NotTheGames(HttpContext http) =>
        Write(http, StatusCodes.Status404NotFound, BackendErrorCode.NotFound, "There is nothing here.");

    static Task Write(HttpContext http, int status, BackendErrorCode code, string message)
    {
        http.Response.StatusCode = status;
        http.Response.ContentType = "application/json";
        return http.Response.WriteAsync(JsonSerializer.Serialize(new BackendError(code, message), Wire.Options));
    }
}
