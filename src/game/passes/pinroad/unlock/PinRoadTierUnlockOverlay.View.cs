/*
 * Layers a sheet that blocks input, turning rays, the badge with its glow, and the ribbon. The
 * moving parts are kept in fields because Set gives them their starting state and Animate then
 * drives them.
 */
namespace Veltrana.Game.Passes;

public sealed partial class PinRoadTierUnlockOverlay
{
    Image overlayImg = null!,
        bottomGlowImg = null!,
        topGlowImg = null!;
    Widget ribbon = null!;

    protected override Widget BuildView() =>
        Ui.Layer(
            overlayImg = Ui.Solid(Palette.Ink).Fill().Blocking(),
            bottomGlowImg = Ui.Sprite("fx/rays", 1300).Tint(Palette.Legendary.Top).At(Anchor.Center, 0, BadgeY),
            badge.At(Anchor.Center).With(topGlowImg = Kit.Glow(900, Color.White)),
            ribbon = Kit.Pennant(LocalizationKeys.Completed, Palette.Action, twoTails: true)
                .Min(width: 640)
                .At(Anchor.Center)
        );
}
