/*
 * Puts a warning sign on a wifi icon, transparent until ShowSprite fades it in.
 */
namespace Veltrana.Game.Hud;

public sealed partial class HighPingWarning
{
    Image imgSprite = null!;

    protected override Widget BuildView() =>
        imgSprite = Kit.Icon("wifi", 96).With(Kit.Icon("warning", 52).At(Anchor.BottomRight, 8, -8)).Faded(0);
}
