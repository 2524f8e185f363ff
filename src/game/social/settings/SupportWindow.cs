namespace Veltrana.Game.Social;

/// <summary>The support form: an address, a subject and a message, filed as a card.</summary>
public sealed partial class SupportWindow : View
{
    const int LongestMessage = 500;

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

    public void Show()
    {
        emailInputField.Text = msgInputField.Text = "";
        subjectDropdown.Value = 0;
        Validate();
        ReloadController.DO_REALOAD = false;
        window.Open();
    }

    protected override void OnWake()
    {
        msgInputField.CharacterLimit = LongestMessage;
        foreach (var (input, hint) in new[] { (emailInputField, emailErrorMsgTxt), (msgInputField, charCountText) })
        {
            input.Changed.Add(_ => Validate());
            input.EditEnded.Add(
                text =>
                {
                    if (text == "")
                        hint.Tint(Palette.LossOnPaper).Text = LocalizationManager
                            .GetString(LocalizationKeys.ThisFieldIsRequired)
                            .Capitalize();
                },
                this
            );
        }
    }

    protected override void OnDestroy() => ReloadController.DO_REALOAD = true;

    void Validate()
    {
        var left = LongestMessage - msgInputField.Text.Length;
        emailCheckmarkGO.Visible = isEmailCorrect;
        emailErrorMsgTxt.Text =
            isEmailCorrect || emailInputField.Text == ""
                ? ""
                : LocalizationManager.GetString(LocalizationKeys.InvalidEmail);
        charCountText.Tint(left == 0 ? Palette.LossOnPaper : Palette.Pine).Text = LocalizationManager.Format(
            left == 1 ? LocalizationKeys.XCharacterLeft : LocalizationKeys.XCharactersLeft,
            left
        );
        submitBtn.Enable(isEmailCorrect && msgInputField.Text != "");
    }

    void Submit()
    {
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
