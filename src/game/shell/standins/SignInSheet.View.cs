/*
 * Builds the sign-in window and keeps hold of the widgets that the sheet's logic changes later:
 * the two inputs, the hint and the submit button.
 */
namespace Veltrana.Game.Shell;

/// <summary>The sign-in sheet's hierarchy.</summary>
sealed partial class SignInSheet
{
    InputField accountName = null!,
        password = null!;
    /// <summary>
    /// Starts as general advice; Submit replaces it with the problem, tinted, when a sign-in is
    /// refused.
    /// </summary>
    Label hint = null!;
    UIButton submit = null!;

    protected override Widget BuildView() =>
        window = Kit.Window(
            StandInKeys.SignIn,
            Cancel,
            Kit.Stage(Kit.Icon("friends", 180)),
            Notice(Kit.Body().Localized(StandInKeys.SignInNote, prompt.Provider)),
            accountName = Kit.Input(StandInKeys.AccountName).Named("AccountName"),
            password = Kit.Input(StandInKeys.Password).Named("Password"),
            hint = Kit.Body(StandInKeys.SignInHint, TextSize.Caption),
            submit = Kit.Button(ButtonTone.Confirm, StandInKeys.SignIn, Submit).Named("SubmitSignIn")
        );
}
