namespace Veltrana.Services;

/// <summary>Draws, inside the game's window, what a phone or a third party would draw over it.</summary>
public interface IStandInPresenter
{
    /// <summary>Answers true to buy and false to cancel.</summary>
    void ShowStoreSheet(string title, string price, Action<bool> answer);

    void ShowSignIn(SignInPrompt prompt);

    /// <summary>Answers whether the card was watched to its end.</summary>
    void ShowAdvert(float seconds, Action<bool> closed);

    void ShowToast(string title, string text);

    void ShowReview(Action closed);
}
