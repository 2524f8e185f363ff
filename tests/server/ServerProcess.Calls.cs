/*
 * Sends operations to the launched process through its own Http client; Run wraps a script's name
 * and parameter in a RunScript request for Call.
 */
namespace Veltrana.Server.Tests;

public sealed partial class ServerProcess
{
    /// <exception cref="BackendException">The server refused.</exception>
    public Task<TReply> Call<TRequest, TReply>(
        BackendOperation<TRequest, TReply> operation,
        TRequest request,
        string? ticket
    ) => TestServer.Call(Http, operation, request, ticket);

    public Task<ScriptResult> Run(string script, string? parameter, string ticket) =>
        Call(BackendApi.RunScript, new(script, parameter), ticket);
}
