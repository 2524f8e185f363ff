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

    /// <summary>What closing the message being shown leads to, however it is closed.</summary>
    Action? onClosed;

    public void Show(string headerText, string infoText, string buttonText)
    {
        messageNumber++;
        onClosed = null;
        (window.Title.Text, this.infoText.Text) = (headerText, infoText);
        btn.Set(buttonText, Close);
        backBtn.Show(false);
        reprotErrorBtn.Show(false);
        window.Open();
    }

    /// <summary>
    /// A message that always leads somewhere: its button tries again, and its second button, the fader and the back
    /// key all take the other way.
    /// </summary>
    public void Ask(string headerText, string infoText, string tryText, Action tryAgain, string backText, Action back)
    {
        Show(headerText, infoText, tryText);
        onClosed = back;
        btn.Set(tryText, () =>
        {
            onClosed = null;
            Close();
            tryAgain();
        });
        backBtn.Set(backText, Close);
        backBtn.Show(true);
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

    /// <summary>Leads the message being shown somewhere once it is closed, however that is done.</summary>
    public void ThenOnClose(Action then)
    {
        if (IsOpen)
            onClosed = then;
        else
            then();
    }

    public void Close()
    {
        window.Close();
        var then = onClosed;
        onClosed = null;
        then?.Invoke();
    }

    // The box says that the report was sent only once it has been, and lets the player try again if it was not.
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
