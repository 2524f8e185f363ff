namespace Veltrana.Server.Tests;

/// <summary>A signed-in player who talks plain HTTP to a <see cref="TestServer"/>.</summary>
public sealed class TestPlayer(TestServer server, BackendApi.LoginRequest request, LoginResult login)
{
    DateTimeOffset signedIn = server.Clock.GetUtcNow();

    public LoginResult Login { get; private set; } = login;
    public string Id => Login.PlayerId;

    public async Task<TReply> Call<TRequest, TReply>(
        BackendOperation<TRequest, TReply> operation,
        TRequest value = default!
    )
    {
        if (signedIn != server.Clock.GetUtcNow())
            (Login, signedIn) = (await server.Call(BackendApi.Login, request), server.Clock.GetUtcNow());
        return await server.Call(operation, value, Login.SessionTicket);
    }

    /// <summary>Runs a script that must succeed, and reads its reply.</summary>
    public async Task<T> Script<T>(string name, object? parameter = null)
    {
        var result = await Run(name, parameter);
        Assert.Empty(result.Logs);
        return Json.ReadOrDefault<T>(result.FunctionResult)!;
    }

    public Task Script(string name, object? parameter = null) => Script<object>(name, parameter);

    /// <summary>Runs a script that must fail, and gives its error code.</summary>
    public async Task<ScriptError> Failure(string name, object? parameter = null)
    {
        var statement = Assert.Single((await Run(name, parameter)).Logs);
        Assert.Equal("Error", statement.Level);
        return (ScriptError)Json.Read<Dictionary<string, int>>(statement.Data!)["errorCode"];
    }

    public Task Edit(Action<ScriptContext> edit) => server.Host.Backend.Edit(Id, edit);

    public Task Edit(Func<ScriptContext, Task> edit) => server.Host.Backend.Edit(Id, edit);

    public async Task<int> Balance(GameGlobals.VirtualCurrency currency) =>
        (await Call(BackendApi.GetCurrencies))[currency.ToString()];

    /// <summary>Links a social account of this name, which makes the player a friend of all who have one.</summary>
    public async Task Link(string name, SocialProvider provider = SocialProvider.Facebook, bool force = false)
    {
        var session = await Call(BackendApi.SocialSignIn, new(provider, name, "password"));
        await Call(BackendApi.Link, new(provider, session.Token, force));
    }

    Task<ScriptResult> Run(string name, object? parameter) =>
        Call(BackendApi.RunScript, new(name, parameter == null ? null : Json.Write(parameter)));
}
