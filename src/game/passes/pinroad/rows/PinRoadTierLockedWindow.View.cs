/*
 * Builds the panel of a locked row: an hourglass beside the opening day, the running countdown and
 * a VIP tip. All three surface shades derive from the one background colour. The countdown label
 * is a field of the class, so SetTimerText changes it without building the view again.
 */
namespace Veltrana.Game.Passes;

public sealed partial class PinRoadTierLockedWindow
{
    protected override Widget BuildView() =>
        Ui.Image(
                Skin.Surface(
                    new(Color.Lerp(background, Color.White, 0.15f), background, background.Scaled(0.6f)),
                    shine: 0.25f
                ),
                Ui.Row(
                    Space.Medium,
                    Kit.Icon("hourglass", 140),
                    Ui.Column(
                            Space.Tiny,
                            Kit.Label(size: TextSize.Body).Localized(LocalizationKeys.TierXOpensIn, day).OneLine(),
                            tierOpensTimerText,
                            Kit.Caption(LocalizationKeys.PinRoadLockedWindowTipVip, TextSize.Small).Tint(Palette.Cream)
                        )
                        .Flex()
                )
            )
            .Pad(Space.Large, Space.Medium)
            .Size(720, WindowHeight);
}
