/*
 * Builds the message box's widgets and keeps them in fields, which Show, Ask and ShowWithReport
 * then fill, show or hide for each message.
 */
namespace Veltrana.Game.Menu;

public partial class MessageWindow
{
    Window window = null!;
    Label infoText = null!;
    UIButton btn = null!;
    UIButton backBtn = null!;
    UIButton reprotErrorBtn = null!;

    protected override Widget BuildView()
    {
        window = Kit.Window(
            null,
            Close,
            infoText = Kit.Body(size: TextSize.Large).Min(height: 160).Max(height: 900),
            Ui.Row(
                Space.Medium,
                backBtn = Kit.Button(ButtonTone.Neutral).Named("MessageBack"),
                btn = Kit.Button(ButtonTone.Action).Named("MessageButton")
            ),
            reprotErrorBtn = Kit.SmallButton(ButtonTone.Neutral, LocalizationKeys.ReportError)
        );
        // Hidden although the window gets Close, so a message is left by its buttons, the fader or
        // the back key.
        window.CloseButton.Show(false);
        return window;
    }
}
