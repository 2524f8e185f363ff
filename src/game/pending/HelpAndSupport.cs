/*
 * Describes a support request as a list, a label, a message and an email, and passes it on as one
 * value.
 */
namespace Veltrana.Game.Social;

public class HelpAndSupport
{
    public enum TrelloList
    {
        HelpAndSupport,
        ErrorMessages,
    }

    /// <summary>
    /// Mind the near match: the label is ErrorMessage, while the list above is ErrorMessages.
    /// </summary>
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

    /// <summary>
    /// A record struct, so it is copied on assignment and two bodies with equal parts compare
    /// equal.
    /// </summary>
    public record struct TrelloRequestBody(TrelloList list, TrelloLabel label, string message, string email);

    /// <summary>Tells <paramref name="onAnswer"/> whether the card was filed.</summary>
    public static void SendTrelloRequest(TrelloRequestBody body, Action<bool>? onAnswer = null) { }
}
