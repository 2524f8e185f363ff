/*
 * Makes the button the root of the view, so the frame, picture and price band form one pressable
 * that runs whichever handler was last set on it. The band at the bottom holds the two-line price
 * or the purchase's progress.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Passes;

public sealed partial class MembershipsScreenPurchaseItemCard
{
    CardFrame frame = null!;
    ClothingPicture itemIcon = null!;
    Label purchaseText = null!;

    protected override Widget BuildView() =>
        btn = Kit.Pressable(
            null,
            frame = Kit.Card(bar: false).Size(CardSize.X, CardSize.Y),
            itemIcon = new ClothingPicture().Size(140).At(Anchor.Top, 0, -14),
            new Labelled(Sprites.Rounded(10), purchaseText = Kit.Label(size: TextSize.Least))
                .Tint(Palette.Ink.WithAlpha(0.8f))
                .At(Anchor.Bottom, 0, 12)
                .FillX(12)
                .Height(66)
        );
}
