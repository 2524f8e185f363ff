using System.Text.Json;

namespace Veltrana.Game.Backend;

/// <summary>Finds the failure that a script reports in its reply, and shows it.</summary>
public static class ErrorHandler
{
    internal static readonly Signal OnErrorShown = new();

    /// <summary>True when the reply is missing or reports a failure, which has then been shown.</summary>
    public static bool CheckErrors(ScriptResult? reply)
    {
        if (reply is null)
        {
            ShowMissingData();
            return true;
        }
        if (ErrorOf(reply) is not { } error)
            return false;
        var message = $"{LocalizationManager.GetString(LocalizationKeys.ErrorCode)}: {(int)error}";
        Log.Error(message);
        Show(message, $"Error code: {(int)error}\n");
        return true;
    }

    public static ScriptError? ErrorOf(ScriptResult reply) =>
        reply
            .Logs?.Where(log => log.Level == "Error")
            .Select(log => CodeIn(log.Data))
            .FirstOrDefault(code => code is not null);

    internal static void ShowMissingData() =>
        Show(LocalizationManager.GetString(LocalizationKeys.MissingData) + "!", report: null);

    internal static void Show(string message, string? report)
    {
        var header = LocalizationManager.GetString(LocalizationKeys.ServerError);
        // During the start-up the window's button starts over, since a loader that failed never reports.
        var button = LocalizationManager
            .GetString(PlayFabDataManager.IsLoading ? LocalizationKeys.TryAgain : LocalizationKeys.Close)
            .Capitalize();
        if (report is null)
            MessageWindow.I.Show(header, message, button);
        else
            MessageWindow.I.ShowWithReport(
                header,
                message,
                button,
                new(HelpAndSupport.TrelloList.ErrorMessages, HelpAndSupport.TrelloLabel.ErrorMessage, report, "")
            );
        OnErrorShown.Raise();
    }

    static ScriptError? CodeIn(string? data)
    {
        try
        {
            return (ScriptError?)Json.ReadOrDefault<ErrorData>(data)?.errorCode;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    sealed record ErrorData(int? errorCode);
}
