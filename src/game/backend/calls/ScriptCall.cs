namespace Veltrana.Game.Backend;

/// <summary>
/// The frame of every script call. The handlers given here are the data layer's own and run only for a reply that
/// reports no failure; they pass it on with <see cref="Callbacks.Run(Action)"/>, so a mirror never depends on whether
/// the window that asked is still there.
/// </summary>
static class ScriptCall
{
    /// <summary>A call without an error callback. It leaves the pending one alone.</summary>
    public static void Fetch(string script, object? parameter, Action<ScriptResult> onAccepted) =>
        Run(script, parameter, reply => Check(reply, onAccepted, onError: null));

    public static void Fetch<T>(string script, object? parameter, Action<T> onResult) =>
        Fetch(script, parameter, onAccepted: Reading(onResult, onError: null));

    /// <summary>A call whose error callback is the pending one until the reply comes.</summary>
    public static void Send(
        string script,
        object? parameter,
        Action? onError,
        Action<ScriptResult> onAccepted,
        Action? onUndelivered = null
    )
    {
        PlayFabBridge.AddErrorCallback(onError);
        Run(
            script,
            parameter,
            reply =>
            {
                PlayFabBridge.ReleaseErrorCallback(onError);
                Check(reply, onAccepted, onError);
            },
            onUndelivered
        );
    }

    public static void Send<T>(string script, object? parameter, Action? onError, Action<T> onResult) =>
        Send(script, parameter, onError, onAccepted: Reading(onResult, onError));

    /// <summary>
    /// A call whose caller tells the player itself when no reply came, as a match's result does while it tries again.
    /// A refusal is shown as any other.
    /// </summary>
    public static void Deliver(
        string script,
        object? parameter,
        Action onUndelivered,
        Action onRefused,
        Action<ScriptResult> onAccepted
    ) => Run(script, parameter, reply => Check(reply, onAccepted, onRefused), onUndelivered, quiet: true);

    public static void Deliver<T>(
        string script,
        object? parameter,
        Action onUndelivered,
        Action onRefused,
        Action<T> onResult
    ) => Deliver(script, parameter, onUndelivered, onRefused, onAccepted: Reading(onResult, onRefused));

    /// <summary>A call whose reply is handed over unexamined, once the balances that it left are taken.</summary>
    public static void Run(
        string script,
        object? parameter,
        Action<ScriptResult> onReply,
        Action? onUndelivered = null,
        bool quiet = false
    )
    {
        var call = CallKeys.Begin(script, parameter);
        Online.Backend.RunScript(
            script,
            parameter,
            reply =>
            {
                if (reply.Balances is { } balances)
                    PlayFabPlayerData.TakeBalances(balances, countsAsCollected: script != ScriptNames.GetGameResult);
                if (ErrorHandler.ErrorOf(reply) is not null)
                    PlayFabPlayerData.ResyncAfter(script);
                onReply(reply);
                // Last, so that the reply's own steps count from what the player saw before, as its pop-ups show.
                if (reply.Tasks is { } progress)
                    PlayFabPlayerData.TakeTaskProgress(progress);
            },
            error =>
            {
                if (!PlayFabPlayerData.ResyncAfter(script))
                    CallKeys.Undelivered(call);
                onUndelivered?.Invoke();
                if (quiet)
                    Log.Error($"{script}: {error.Message}");
                else
                    PlayFabBridge.PlayFabExecuteErrorCallback(error);
            },
            GameConfigurationManager.CloudScriptRevisionOption,
            GameConfigurationManager.CloudScriptRev,
            call?.Key
        );
    }

    /// <summary>Ends an operation: logs its success and tells the caller.</summary>
    public static void Done(string logLine, Action? onSuccess)
    {
        Log.PlayFab(logLine);
        Callbacks.Run(onSuccess);
    }

    public static void Done<T>(string logLine, Action<T>? onSuccess, T reply)
    {
        Log.PlayFab(logLine);
        Callbacks.Run(onSuccess, reply);
    }

    /// <summary>Calls back at once when the data are held; otherwise logs that they are being fetched.</summary>
    public static bool AnswerFromMemory(bool isHeld, Action? onSuccess, string fetchingLine)
    {
        if (isHeld)
            Callbacks.Run(onSuccess);
        else
            Log.PlayFab(fetchingLine);
        return isHeld;
    }

    static void Check(ScriptResult reply, Action<ScriptResult> onAccepted, Action? onError)
    {
        if (ErrorHandler.CheckErrors(reply))
            Callbacks.Run(onError);
        else
            onAccepted(reply);
    }

    static Action<ScriptResult> Reading<T>(Action<T> onResult, Action? onError) =>
        reply =>
        {
            if (reply.HasResult())
            {
                onResult(reply.Read<T>());
                return;
            }
            ErrorHandler.ShowMissingData();
            Callbacks.Run(onError);
        };
}
