/*
 * Asks a question and sends the answer through the action given to Ask. That action must end in
 * OnAccepted or OnRefused, or the buttons stay locked.
 */
namespace Veltrana.Game.Tournaments;

/// <summary>A question whose answer goes to the server. It cannot be closed while the request is out.</summary>
public abstract partial class TournamentQuestionWindow : CardWindow
{
    protected abstract ButtonTone Tone { get; }

    protected void Ask(string headerKey, string question, string answerKey, Action send)
    {
        pictureHolder.ClearChildren();
        pictureHolder.Add(TournamentArt.Banner(TournamentArt.Emblem(260)));
        (window.Title.Text, infoText.Text) = (TournamentTexts.Word(headerKey), question);
        cancelBtn.Set(TournamentTexts.Word(LocalizationKeys.Cancel), CloseWindow);
        continueBtn.Set(TournamentTexts.Word(answerKey), () =>
        {
            // Locked before sending, so that a second tap cannot send twice and a reply that comes
            // at once still unlocks afterwards.
            AwaitServer(true);
            send();
        });
        Open();
    }

    protected void OnAccepted()
    {
        AwaitServer(false);
        CloseWindow();
    }

    protected void OnRefused() => AwaitServer(false);

    void AwaitServer(bool isWaiting)
    {
        continueBtn.ShowLoadingAnimation(isWaiting);
        // The window's own close button is locked along with the other two.
        foreach (var button in new[] { cancelBtn, continueBtn, window.CloseButton })
            button.Enable(!isWaiting);
    }
}
