using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Social;

/// <summary>Files support requests and error reports as cards on our issue tracker.</summary>
/// <remarks>
/// It prepares no e-mail to a support address: no screen of the game offers one, and every request reaches the tracker.
/// </remarks>
public static class HelpAndSupport
{
    public enum TrelloList
    {
        HelpAndSupport,
        ErrorMessages,
    }

    public enum TrelloLabel
    {
        Bug,
        Refund,
        GeneralQuestion,
        Recommendation,
        Complaint,
        RemoveAccount,
        ErrorMessage,
    }

    public record struct TrelloRequestBody(TrelloList list, TrelloLabel label, string message, string email);

    sealed record TrelloCard(string idList, string key, string token, string name, string desc, string[] idLabels);

    /// <summary>Tells <paramref name="onAnswer"/> whether the card was filed.</summary>
    public static async Task SendTrelloRequest(TrelloRequestBody body, Action<bool>? onAnswer = null)
    {
        var keys = Online.Settings.Keys;
        var card = new TrelloCard(
            $"{body.list}",
            keys.Tracker,
            keys.TrackerToken,
            $"{body.label} - {PlayFabPlayerData.AccountInfo?.DisplayName}",
            Describe(body),
            [$"{body.label}"]
        );
        var reply = await Online.Tracker.File(Wire.Write(card));
        if (reply.IsSuccess)
            Log.Message("Received: " + reply.Text);
        else
            Log.Error("Error While Sending: " + reply.Error);
        Callbacks.Run(onAnswer, reply.IsSuccess);
    }

    static string Describe(TrelloRequestBody body) =>
        $"""
            {body.message}


            {new string('*', 62)}

            Email: {body.email}
            User ID: {PlayFabAuthentication.PlayFabId}
            Device Model: {Device.Model}
            OS: {Device.OperatingSystem}
            App Version: {App.Version}

            Player tour: {PlayFabPlayerData.GetPlayerTour()}
            Player trophies: {PlayFabPlayerData.GetStatistic(Statistic.Trophies)}
            """;
}
