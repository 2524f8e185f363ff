using System.Reflection;
using System.Text.Json;

namespace Veltrana.Server.Scripts;

/// <summary>Finds the server scripts by name, and turns every way that one can fail into the "Error" statement.</summary>
public sealed class ScriptRegistry
{
    readonly Dictionary<string, Script> scripts = [];
    readonly ILogger log;

    internal ScriptRegistry(ILogger log)
    {
        this.log = log;
        foreach (var type in typeof(ScriptRegistry).Assembly.GetTypes())
            Add(type);
    }

    public IReadOnlyCollection<string> Names => scripts.Keys;

    /// <summary>Adds the scripts that a type declares. The server's own are there from the start.</summary>
    public void Add(Type type)
    {
        foreach (var method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
        foreach (var script in method.GetCustomAttributes<ScriptAttribute>())
            scripts.Add(
                script.Name,
                new(method, method.GetParameters() is [_, var second] ? second.ParameterType : null)
            );
    }

    internal async Task<ScriptResult> Run(
        BackendApi.ScriptRequest request,
        Func<Func<ScriptContext, Task<string>>, Task<string>> inTransaction
    )
    {
        Refusals.Require(
            scripts.TryGetValue(request.FunctionName, out var script),
            "No such script.",
            BackendErrorCode.NotFound
        );
        try
        {
            return new ScriptResult(
                await inTransaction(context =>
                {
                    Matches.SettleAbandonedBefore(request.FunctionName, context);
                    return Invoke(script, context, request.FunctionParameter);
                }),
                []
            );
        }
        catch (ScriptException refusal)
        {
            return Failure(refusal.Code);
        }
        catch (Exception fault) when (fault is not BackendException)
        {
            log.LogError(fault, "The script {Script} failed", request.FunctionName);
            return Failure(ScriptError.DataError);
        }
    }

    /// <summary>A script returns its reply, or a task of it when it reads other tables than its player's.</summary>
    static async Task<string> Invoke(Script script, ScriptContext context, string? parameter)
    {
        object[] arguments = script.Parameter is { } type ? [context, Parse(parameter, type)] : [context];
        var reply = script.Method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, arguments, null);
        if (reply is Task pending)
        {
            await pending;
            reply = script.Result?.GetValue(pending);
        }
        string text = Json.Write(reply);
        context.Player.NoteWritten(reply, text);
        return text;
    }

    static object Parse(string? parameter, Type type)
    {
        try
        {
            return JsonSerializer.Deserialize(parameter ?? "{}", type, Json.Options) ?? throw new JsonException();
        }
        catch (JsonException)
        {
            throw new ScriptException(ScriptError.DataError);
        }
    }

    /// <summary>A script's method, and the type of its parameter object if it takes one.</summary>
    sealed record Script(MethodInfo Method, Type? Parameter)
    {
        /// <summary>The reply of a script that returns a task of one; null for one that returns a bare task.</summary>
        public PropertyInfo? Result { get; } =
            Method.ReturnType.IsGenericType && Method.ReturnType.GetGenericTypeDefinition() == typeof(Task<>)
                ? Method.ReturnType.GetProperty(nameof(Task<object>.Result))
                : null;
    }

    static ScriptResult Failure(ScriptError code) =>
        new(null, [new ScriptLog("Error", code.ToString(), Json.Write(new { errorCode = (int)code }))]);
}
