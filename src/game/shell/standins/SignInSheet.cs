/*
 * Keeps the submit button in step with the two inputs and hands what was typed to the prompt.
 * While an answer is pending the sheet can be neither submitted again nor cancelled; a problem
 * re-enables it, and success closes it.
 */
namespace Veltrana.Game.Shell;

/// <summary>Asks for the name and the password of a stand-in social account.</summary>
sealed partial class SignInSheet(SignInPrompt prompt) : StandInSheet
{
    const int MinName = 3,
        MaxName = 25,
        MinPassword = 6,
        MaxPassword = 100;

    bool isWaiting;

    protected override void OnWake()
    {
        (accountName.CharacterLimit, password.CharacterLimit, password.IsSecret) = (MaxName, MaxPassword, true);
        accountName.Changed.Add(OnEdited);
        password.Changed.Add(OnEdited);
        Refresh();
    }

    void OnEdited(string _) => Refresh();

    /// <summary>
    /// The name is measured without its outer spaces, so "  ab " counts as 2 and is too short; the
    /// password's spaces count.
    /// </summary>
    void Refresh() =>
        submit.Enable(!isWaiting && accountName.Text.Trim().Length >= MinName && password.Text.Length >= MinPassword);

    void Submit()
    {
        SetWaiting(true);
        prompt.Submit(accountName.Text, password.Text, problem =>
        {
            // The answer may come after the sheet is gone, when its widgets must not be touched.
            if (IsDestroyed)
                return;
            SetWaiting(false);
            if (problem == null)
                Finish(() => password.Text = "");
            else
                hint.Says(problem).Tint(Palette.LossOnPaper);
        });
    }

    void SetWaiting(bool waiting)
    {
        isWaiting = waiting;
        submit.ShowLoadingAnimation(waiting);
        Refresh();
    }

    void Cancel()
    {
        if (!isWaiting)
            Finish(prompt.Cancel);
    }
}
