/*
 * Builds the window with an empty list and the notice for an empty inbox; Set later fills
 * trContentHolder and switches nothingNew, and Show adjusts the scroll's height.
 */
namespace Veltrana.Game.Menu;

sealed partial class RemoteMessagesWindow
{
    Window rtWindow = null!;
    ScrollView scroll = null!;
    Widget trContentHolder = null!,
        nothingNew = null!;

    protected override Widget BuildView() =>
        rtWindow = Kit.Window(
            LocalizationKeys.News,
            Close,
            scroll = Ui.Scroll(trContentHolder = Ui.Column(Space.Medium)).Height(ShortestList),
            nothingNew = Ui.Column(Space.Medium, Kit.Icon("mail", 200), Kit.Body(LocalizationKeys.NoNews))
                .At(Anchor.Center)
                .Width(800)
        );
}
