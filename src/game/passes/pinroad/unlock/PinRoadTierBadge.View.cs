/*
 * Lays the caption and tier number over a sprite, placed as shares of size: at 540, the caption
 * may be 194.4 wide.
 */
namespace Veltrana.Game.Passes;

public sealed partial class PinRoadTierBadge
{
    protected override Widget BuildView() =>
        Ui.Sprite("passes/tier-badge", size)
            .With(
                Kit.Headline(LocalizationKeys.Tier, TextSize.Nearest(size * 0.09f), TextStyles.Mint)
                    .Caps()
                    .OneLine()
                    .Max(width: size * 0.36f)
                    .At(Anchor.Center, 0, size * 0.19f),
                tierNumber.At(Anchor.Center, 0, size * 0.01f)
            );
}
