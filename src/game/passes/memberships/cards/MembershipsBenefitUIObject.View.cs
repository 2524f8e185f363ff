/*
 * Lays out a benefit as a chip whose left padding of 88 keeps the one-line amount clear of the
 * 72-wide icon anchored at its left.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Passes;

public sealed partial class MembershipsBenefitUIObject
{
    Image iconImg = null!;
    Label amountText = null!;

    protected override Widget BuildView() =>
        Kit.Chip(
                iconImg = Ui.Image().Size(72).At(Anchor.Left, Space.Tiny),
                amountText = Kit.Label(size: TextSize.Body).OneLine()
            )
            .Pad(left: 88, right: Space.Medium)
            .Min(width: 170)
            .Height(72);
}
