/*
 * Builds the frame of an offer's block and assigns the fields that the rest of the class works on.
 * The pager, arrows and dot row start empty and get their content in Fill. The arrows only turn
 * the pager; its PageChanged signal then leads to ShowPage, which updates the title, arrows and
 * dots, so swiping and pressing end in the same state.
 */
namespace Veltrana.Game.Store;

public abstract partial class OfferWindow
{
    protected override Widget BuildView() =>
        Kit.Section(
                headerText = Kit.Pennant(null, Palette.Special).Max(width: 520),
                Ui.Stack(
                        horizontalScrollSnap = Ui.Pager().Fill(),
                        pageButtons[0] = Kit.Pressable(() => horizontalScrollSnap.PreviousPage())
                            .Size(92)
                            .At(Anchor.Left, -14, 50)
                            .Named($"Previous {info.offer.storeName}"),
                        pageButtons[1] = Kit.Pressable(() => horizontalScrollSnap.NextPage())
                            .Size(92)
                            .At(Anchor.Right, 14, 50)
                            .Named($"Next {info.offer.storeName}")
                    )
                    .Height(PageHeight)
                    .Stretch(),
                paginationDotsHolder = Ui.Row(Space.Small).Align(Anchor.Center)
            )
            .With(timerText = Kit.Timer(TextSize.Small).At(Anchor.TopRight, -Space.Medium, -10));
}
