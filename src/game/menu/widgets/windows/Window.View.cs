/*
 * Assembles a window that starts hidden and blocking until Open shows it, and leaves out the close
 * button when onClose is null.
 */
namespace Veltrana.Game.Menu;

partial class Window
{
    public Window(Labelled titlePennant, Action? onClose, Widget body)
    {
        this.onClose = onClose;
        this.With(
                Body = body,
                TitlePennant = titlePennant,
                CloseButton = Kit.CloseButton(RequestClose).Hidden(onClose is null)
            )
            .Blocking()
            .Hidden();
        CloseButton.changePivot = true;
    }
}
