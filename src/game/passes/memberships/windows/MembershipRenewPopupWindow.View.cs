/*
 * Wraps one membership offer in a window, leaving off the offer's own title since the window has
 * one, and clears the window's background sprite.
 */
namespace Veltrana.Game.Passes;

public sealed partial class MembershipRenewPopupWindow
{
    Window window = null!;
    MembershipWindow offer = null!;

    protected override Widget BuildView()
    {
        window = Kit.Window(LocalizationKeys.MembershipRenewal, Hide, offer = new MembershipWindow { Titled = false })
            .Width(MembershipWindow.SheetWidth)
            .Pad(top: TitleRoom);
        window.Sprite = null;
        return window;
    }
}
