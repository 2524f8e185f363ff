namespace Veltrana.Game.Backend;

/// <summary>Handles the failures of the backend service, and holds the one pending error callback.</summary>
public static class PlayFabBridge
{
    public enum MessageDisplayStyle
    {
        none,
        success,
        context,
        error,
    }

    public enum PlayFabAPIMethods
    {
        Null,
        Generic,
        GenericLogin,
        GenericCloudScript,
        ExecuteCloudScript,
        SendAccountRecoveryEmail = 34,
        AddUsernamePassword = 38,
    }

    public static readonly Signal<string, PlayFabAPIMethods, MessageDisplayStyle> PlayFabCallbackError = new();
    public static readonly Signal<string, PlayFabAPIMethods, MessageDisplayStyle> OnPlayfabCallbackSuccess = new();

    /// <summary>The error callback of the operation that registered last and has not been answered.</summary>
    public static Action? OnCustomErrorCallback { get; private set; }

    public static void AddErrorCallback(Action? action) => OnCustomErrorCallback = action;

    public static void RaiseCallbackSuccess(string details, PlayFabAPIMethods method, MessageDisplayStyle style) =>
        OnPlayfabCallbackSuccess.Raise(details, method, style);

    public static void RaiseCallbackError(string details, PlayFabAPIMethods method, MessageDisplayStyle style) =>
        PlayFabCallbackError.Raise(details, method, style);

    public static void PlayFabExecuteErrorCallback(BackendError error)
    {
        Log.Error(error.Message);
        ErrorHandler.Show(
            error.Message,
            $"Backend Error: {error.Code}\nMessage: {error.Message}\nError report: {error.Report}"
        );

        // Emptied first: the callback may retry, and so register itself again.
        var pending = OnCustomErrorCallback;
        OnCustomErrorCallback = null;
        Callbacks.Run(pending);
    }

    internal static void ReleaseErrorCallback(Action? action)
    {
        if (ReferenceEquals(OnCustomErrorCallback, action))
            OnCustomErrorCallback = null;
    }
}
