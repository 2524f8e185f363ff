using System.Diagnostics;
using System.Reflection;
using System.Text.Json;
using Veltrana.Server.Operations;

namespace Veltrana.Server.Scripts;

/// <summary>Finds the server scripts by name, and turns every way that one can fail into the "Error" statement.</summary>
public sealed class ScriptRegistry
{
    readonly Dictionary<string, Script> scripts = [];
    readonly ILogger log;
    readonly ScriptMetrics metrics;

    internal ScriptRegistry(ILogger log, ScriptMetrics metrics)
    {
        (this.log, this.metrics) = (log, metrics);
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
        Func<Func<ScriptContext, Task<ScriptResult>>, Task<ScriptResult>> inTransaction
    )
    {
        Refusals.Require(
            scripts.TryGetValue(request.FunctionName, out var script),
            "No such script.",
            BackendErrorCode.NotFound
        );
        Refusals.Require(
            request.CallKey is null or { Length: > 0 and <= CallReplies.MaxKeyLength },
            "The call key is empty or too long."
        );
        long started = Stopwatch.GetTimestamp();
        try
        {
            var result = await inTransaction(context => Answer(script, request, context));
            metrics.Ran(request.FunctionName, Stopwatch.GetElapsedTime(started), refusal: null);
            return result;
        }
        catch (ScriptException refusal)
        {
            log.LogInformation(
                "The script {Script} was refused with {Code} ({ErrorCode})",
                request.FunctionName,
                refusal.Code,
                (int)refusal.Code
            );
            return Refused(request.FunctionName, started, refusal.Code);
        }
        catch (Exception fault) when (fault is not BackendException)
        {
            log.LogError(fault, "The script {Script} failed", request.FunctionName);
            return Refused(request.FunctionName, started, ScriptError.DataError);
        }
    }

    static async Task<ScriptResult> Answer(Script script, BackendApi.ScriptRequest request, ScriptContext context)
    {
        if (request.CallKey is { } key && await CallReplies.Find(context, key) is { } stored)
            return AsTheyStand(stored, context);
        await Matches.SettleAbandonedBefore(request.FunctionName, context);
        var balances = new Dictionary<string, int>(context.Player.Currencies);
        var progress = TaskBooks.Progress(context);
        string result = await Invoke(script, context, request.FunctionParameter);
        var reply = new ScriptResult(
            result,
            [],
            BalancesLeft(context.Player.Currencies, balances),
            TaskBooks.ProgressLeft(context, progress)
        );
        if (context.AnswersAgain)
            return AsTheyStand(reply, context);
        if (request.CallKey is { } newKey)
            await CallReplies.Keep(context, newKey, reply);
        return reply;
    }

    /// <summary>
    /// A repeated answer moves nothing, yet the game that missed the first one still lacks what it paid; the balances
    /// and tasks may also have moved on since. It carries both as they stand, and the client takes them.
    /// </summary>
    static ScriptResult AsTheyStand(ScriptResult reply, ScriptContext context) =>
        reply with
        {
            Balances = new(context.Player.Currencies),
            Tasks = TaskBooks.Progress(context),
        };

    /// <summary>
    /// Runs a script as a call would, but uncounted and unlogged, for a caller that rolls the transaction back: its
    /// code and the readers of its data are then ready before a player's first call of it.
    /// </summary>
    internal Task<ScriptResult> Rehearse(BackendApi.ScriptRequest request, ScriptContext context) =>
        Answer(scripts[request.FunctionName], request, context);

    static Dictionary<string, int>? BalancesLeft(
        IReadOnlyDictionary<string, int> after,
        Dictionary<string, int> before
    ) =>
        after.Count == before.Count && after.All(balance => before.GetValueOrDefault(balance.Key) == balance.Value)
            ? null
            : new(after);

    ScriptResult Refused(string script, long started, ScriptError code)
    {
        metrics.Ran(script, Stopwatch.GetElapsedTime(started), code);
        return Failure(code);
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
