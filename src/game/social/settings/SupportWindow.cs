/*
 * Runs the form from opening to sending. Show empties both fields and sets
 * ReloadController.DO_REALOAD to false; Hide and OnDestroy set it back to true. Each change to a
 * field goes through Validate, which updates check mark, error line and count and enables the
 * submit button only for a valid address and a non-empty message. An empty field's placeholder
 * turns into a warning when editing ends and returns to normal on a press.
 */
namespace Veltrana.Game.Social;

/// <summary>The support form: an address, a subject and a message, filed as a card.</summary>
public sealed partial class SupportWindow : View
{
    const int LongestMessage = 500;

    /// <summary>
    /// Submit casts the position in this list to TrelloLabel, so both must keep the same order:
    /// index 2 is GeneralQuestion in each. ErrorMessage follows the last of these in the enum and
    /// is not offered here.
    /// </summary>
    static readonly string[] Subjects =
    [
        LocalizationKeys.Bug,
        LocalizationKeys.Refund,
        LocalizationKeys.GeneralQuestion,
        LocalizationKeys.Recommendation,
        LocalizationKeys.Complaint,
        LocalizationKeys.RemoveAccount,
    ];

    bool isEmailCorrect => PlayFabAuthentication.ValidateEmail(emailInputField.Text);

    static readonly Color placeHolderTextColor = Palette.Pine,
        errorColor = Palette.LossOnPaper;

    public void Show()
    {
        emailInputField.Text = msgInputField.Text = "";
        ShowPlaceholder(emailPlaceHolderText);
        ShowPlaceholder(msgPlaceHolderText);
        // Translated at each opening, so a language changed since the last one is picked up.
        subjectDropdown.Options = [.. Subjects.Select(key => LocalizationManager.GetString(key).ToTitleCase())];
        subjectDropdown.Value = 0;
        Validate();
        ReloadController.DO_REALOAD = false;
        window.Open();
    }

    protected override void OnWake()
    {
        msgInputField.CharacterLimit = LongestMessage;
        foreach (
            var (input, placeholder) in new[]
            {
                (emailInputField, emailPlaceHolderText),
                (msgInputField, msgPlaceHolderText),
            }
        )
        {
            input.Changed.Add(
                text =>
                {
                    if (text == "")
                        ShowPlaceholder(placeholder);
                    Validate();
                },
                this
            );
            input.PointerDown.Add(
                _ =>
                {
                    if (input.Text == "")
                        ShowPlaceholder(placeholder);
                },
                this
            );
            input.EditEnded.Add(
                text =>
                {
                    if (text == "")
                        ShowRequired(placeholder);
                },
                this
            );
        }
    }

    /// <summary>The placeholder's own look: small and faint, asking for the entry.</summary>
    void ShowPlaceholder(Label placeholder)
    {
        var isEmail = placeholder == emailPlaceHolderText;
        var key = isEmail ? LocalizationKeys.EnterYourEmailAddress : LocalizationKeys.EnterYourMessage;
        placeholder
            .FontSize(TextSize.Caption)
            .Tint(placeHolderTextColor)
            .Faded(0.5f)
            .Align(Anchor.TopLeft)
            .Says(LocalizationManager.GetString(key).Capitalize() + "...");
    }

    /// <summary>A required field left empty says so in its own space, larger and in the error colour.</summary>
    void ShowRequired(Label placeholder) =>
        placeholder
            .FontSize(TextSize.Large)
            .Tint(errorColor)
            .Faded(1)
            .Align(placeholder == emailPlaceHolderText ? Anchor.Left : Anchor.TopLeft)
            .Says(LocalizationManager.GetString(LocalizationKeys.ThisFieldIsRequired).Capitalize());

    /// <summary>
    /// Covers the form being destroyed while still open, when Hide has not run and the flag would
    /// stay false.
    /// </summary>
    protected override void OnDestroy() => ReloadController.DO_REALOAD = true;

    void Validate()
    {
        // With 499 characters typed, left is 1 and the singular text is used; with 500 it is 0 and
        // the count takes the error colour.
        var left = LongestMessage - msgInputField.Text.Length;
        emailCheckmarkGO.Visible = isEmailCorrect;
        // An empty address is not called invalid here; it only keeps the button disabled, and the
        // warning about it is left to EditEnded.
        emailErrorMsgTxt.Text =
            isEmailCorrect || emailInputField.Text == ""
                ? ""
                : LocalizationManager.GetString(LocalizationKeys.InvalidEmail);
        charCountText.Tint(left == 0 ? errorColor : placeHolderTextColor).Text = LocalizationManager.Format(
            left == 1 ? LocalizationKeys.XCharacterLeft : LocalizationKeys.XCharactersLeft,
            left
        );
        submitBtn.Enable(isEmailCorrect && msgInputField.Text != "");
    }

    void Submit()
    {
        // Hide leaves the fields' text alone, since only Show empties them, so they can still be
        // read below.
        Hide();
        HelpAndSupport
            .SendTrelloRequest(
                new(
                    HelpAndSupport.TrelloList.HelpAndSupport,
                    (HelpAndSupport.TrelloLabel)subjectDropdown.Value,
                    msgInputField.Text,
                    emailInputField.Text
                )
            )
            .Forget();
    }

    void Hide()
    {
        window.Close();
        ReloadController.DO_REALOAD = true;
    }
}
