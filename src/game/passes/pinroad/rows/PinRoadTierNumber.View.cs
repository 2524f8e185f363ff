/*
 * Draws the number passed in as one line on a 92-unit paper badge.
 */
namespace Veltrana.Game.Passes;

public sealed partial class PinRoadTierNumber
{
    protected override Widget BuildView() =>
        Ui.Image(Skin.Badge(Palette.Paper), Kit.Heading(size: TextSize.Large).Says($"{number}").OneLine()).Size(92);
}
