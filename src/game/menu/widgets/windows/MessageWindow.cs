namespace Veltrana.Game.Menu;

/// <summary>The one message box. It stands above every scene, so it also works during a match and the start-up.</summary>
public sealed partial class MessageWindow : View
{
    static MessageWindow? instance;

    /// <summary>Tells a report's answer whether its message is still the one shown.</summary>
    int messageNumber;

    public static MessageWindow I =>
        Live(instance) ?? (instance = Scenes.Kept.Add(Kit.Canvas(CanvasOrder.Message)).Add(new MessageWindow()));

    public bool IsOpen => window.IsOpen;

    public void Show(string headerText, string infoText, string buttonText)
    {
        messageNumber++;
        (window.Title.Text, this.infoText.Text) = (headerText, infoText);
        btn.Set(buttonText, Close);
        reprotErrorBtn.Show(false);
        window.Open();
    }

    public void ShowWithReport(
        string headerText,
        string infoText,
        string buttonText,
        HelpAndSupport.TrelloRequestBody body
    )
    {
        Show(headerText, infoText, buttonText);
        reprotErrorBtn.SetAndShow(() => SendReport(body));
    }

    /// <summary>Makes the button of the message being shown restart the game; its fader still only closes it.</summary>
    public void SetTemporaryGameRestart() =>
        btn.SetAndShow(() =>
        {
            Close();
            ReloadController.ReloadGame();
        });

    public void HideButton() => btn.Show(false);

    public void Close() => window.Close();

    void SendReport(HelpAndSupport.TrelloRequestBody body)
    {
        var reported = messageNumber;
        reprotErrorBtn.Enable(false);
        HelpAndSupport
            .SendTrelloRequest(body, wasSent =>
            {
                if (reported != messageNumber)
                    return;
                if (wasSent)
                    infoText.Text = LocalizationManager.GetString(LocalizationKeys.ErrorReportWasSent);
                else
                    reprotErrorBtn.Enable(true);
            })
            .Forget();
    }
}
