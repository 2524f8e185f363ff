/*
 * Sends typed operations to the game backend one at a time and hands each outcome to callbacks on
 * the main thread. The Call overloads and OpenSession feed Enqueue, which chains every request
 * behind the last one, and Post does the HTTP exchange and turns refusals into exceptions. The
 * session is shared state: OpenSession fills it, Post sends its ticket, and PostRenewing replaces
 * it when the server answers NotSignedIn.
 */
using System.Text;
using System.Text.Json;
using static Veltrana.Contracts.BackendApi;

namespace Veltrana.Services;

/// <summary>
/// The game backend's client. Requests reach the server in the order in which they were made, so a change never
/// overtakes the one before it, and an expired ticket is renewed on the way.
/// </summary>
public sealed partial class BackendClient(WebAccess web)
{
    /// <summary>
    /// Tail of the chain of requests. It is read and replaced without a lock, so requests must not
    /// be made from two threads at once.
    /// </summary>
    Task queue = Task.CompletedTask;

    // Touched only from the queue.
    (LoginRequest Request, LoginResult Result)? session;

    /// <summary>The session's ticket, for the other services that want to know whose the call is.</summary>
    internal string? Ticket => session?.Result.SessionTicket;

    /// <summary>Raised by every successful sign-in, before its own callback.</summary>
    public Signal OnSignedIn { get; } = new();

    void Call<TRequest, TReply>(
        BackendOperation<TRequest, TReply> operation,
        TRequest request,
        Action<TReply>? onSuccess,
        Action<BackendError>? onError
    ) => Enqueue(operation.Name, () => PostRenewing(operation, request), onSuccess, onError);

    void Call<TRequest>(
        BackendOperation<TRequest, Nothing> operation,
        TRequest request,
        Action? onSuccess,
        Action<BackendError>? onError
    ) => Call(operation, request, (Nothing _) => onSuccess?.Invoke(), onError);

    /// <summary>
    /// Goes through Post, not PostRenewing, so a refused sign-in is reported and not retried with
    /// an older login.
    /// </summary>
    void OpenSession<TRequest>(
        BackendOperation<TRequest, LoginResult> operation,
        TRequest request,
        LoginRequest renewal,
        Action<LoginResult>? onSuccess,
        Action<BackendError>? onError
    ) =>
        Enqueue(
            operation.Name,
            async () =>
            {
                var result = await Post(operation, request);
                // Set before the queue moves on, so the next request already carries the new
                // ticket. With CreateAccount off, a later renewal cannot ask for a new account.
                session = (renewal with { CreateAccount = false }, result);
                return result;
            },
            result =>
            {
                OnSignedIn.Raise();
                onSuccess?.Invoke(result);
            },
            onError
        );

    void Enqueue<T>(string name, Func<Task<T>> send, Action<T>? onSuccess, Action<BackendError>? onError)
    {
        // Begun when the request is made, not when its turn comes, so the wait in the queue counts
        // as work too.
        var work = MainThread.BeginWork();
        // Unwrap makes the tail end with the whole exchange. Without it the outer task would
        // complete at the first await and the next request could overtake this one.
        queue = queue
            .ContinueWith(
                async _ =>
                {
                    using (work)
                    {
                        try
                        {
                            var reply = await send();
                            MainThread.Post(() => onSuccess?.Invoke(reply));
                        }
                        catch (Exception failure)
                        {
                            // A refusal keeps its code and message. Any other failure, such as a
                            // JsonException from a malformed reply, becomes ServerFault.
                            var error = failure is BackendException refusal
                                ? new BackendError(refusal.Code, refusal.Message, name)
                                : new BackendError(
                                    BackendErrorCode.ServerFault,
                                    "The server's answer cannot be read.",
                                    name
                                );
                            MainThread.Post(() => onError?.Invoke(error));
                        }
                    }
                },
                TaskScheduler.Default
            )
            .Unwrap();
    }

    /// <summary>
    /// Renews once at most: NotSignedIn, then Login, then the same request again, whose failure
    /// goes to the caller. Without a session the filter does not match and the first refusal passes
    /// through.
    /// </summary>
    async Task<TReply> PostRenewing<TRequest, TReply>(BackendOperation<TRequest, TReply> operation, TRequest request)
    {
        try
        {
            return await Post(operation, request);
        }
        catch (BackendException refusal)
            when (refusal.Code == BackendErrorCode.NotSignedIn && session is var (login, expired))
        {
            var renewed = await Post(Login, login);
            // The login may have been linked to another player meanwhile.
            if (renewed.PlayerId != expired.PlayerId)
                throw;
            session = (login, renewed);
            return await Post(operation, request);
        }
    }

    async Task<TReply> Post<TRequest, TReply>(BackendOperation<TRequest, TReply> operation, TRequest request)
    {
        var body = new StringContent(Wire.Write(request), Encoding.UTF8, "application/json");
        var reply = await web.Exchange(
            HttpMethod.Post,
            $"{ServerPaths.Backend}/{operation.Name}",
            body,
            session?.Result.SessionTicket
        );
        if (reply.IsNetworkError)
            throw new BackendException(BackendErrorCode.ConnectionError, reply.Error);
        // A body of JSON null counts as unreadable, so success callbacks never get a null reply.
        if (reply.IsSuccess)
            return JsonSerializer.Deserialize<TReply>(reply.Bytes, Wire.Options) ?? throw new JsonException();
        var error = Wire.Read<BackendError>(reply.Text);
        throw new BackendException(error.Code, error.Message);
    }
}
