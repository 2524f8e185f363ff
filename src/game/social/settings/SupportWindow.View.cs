/*
 * Builds the form from top to bottom: address with check mark and error line, subject, message
 * with character count, and the two buttons. The placeholder labels are kept in fields because
 * ShowPlaceholder and ShowRequired restyle them later. Cancel and the window's own close handler
 * both call Hide and not window.Close, since Hide also restores the reload flag that Show cleared.
 */
namespace Veltrana.Game.Social;

public sealed partial class SupportWindow
{
    Window window = null!;
    InputField emailInputField = null!,
        msgInputField = null!;
    Dropdown subjectDropdown = null!;
    Label emailErrorMsgTxt = null!,
        charCountText = null!,
        emailPlaceHolderText = null!,
        msgPlaceHolderText = null!;
    Widget emailCheckmarkGO = null!;
    /// <summary>
    /// Validate drives both the check mark and this button from the address test, but the button
    /// also needs a message.
    /// </summary>
    UIButton submitBtn = null!;

    protected override Widget BuildView() =>
        window = Kit.Window(
            LocalizationKeys.HelpAndSupport,
            Hide,
            Ui.Column(
                Space.Tiny,
                // The form keeps its placeholders, which turn into the warning of a required field left empty.
                emailInputField = Kit.Input(emailPlaceHolderText = Kit.Body().Named("EmailPlaceholder"))
                    .Named("Email")
                    .With(emailCheckmarkGO = Kit.Icon("tick", 56).At(Anchor.Right, -Space.Small)),
                emailErrorMsgTxt = Kit.Body(null, TextSize.Small).Tint(Palette.LossOnPaper).Height(36)
            ),
            subjectDropdown = Kit.Dropdown(Subjects).Stretch().Named("Subject"),
            Ui.Column(
                Space.Tiny,
                msgInputField = Kit.Input(msgPlaceHolderText = Kit.Body().Named("MessagePlaceholder"), multiline: true)
                    .Height(420)
                    .Named("Message"),
                charCountText = Kit.Body(null, TextSize.Small).Height(36)
            ),
            Ui.Row(
                    Space.Medium,
                    Kit.Button(ButtonTone.Neutral, LocalizationKeys.Cancel, Hide),
                    submitBtn = Kit.Button(ButtonTone.Confirm, LocalizationKeys.Submit, Submit)
                )
                .Align(Anchor.Center)
        );
}
