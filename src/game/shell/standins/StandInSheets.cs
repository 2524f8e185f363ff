/*
 * Puts each sheet on a canvas of its own among the kept scenes and then opens it; the sheet
 * removes that canvas once it has answered. Toasts instead share one column, one layer above the
 * sheets.
 */
namespace Veltrana.Game.Shell;

/// <summary>Shows the stand-ins for a phone's own sheets, over everything else and across scene changes.</summary>
public sealed class StandInSheets : IStandInPresenter
{
    Column? toasts;

    public void ShowStoreSheet(string title, string price, Action<bool> answer) =>
        Show(new StoreSheet(title, price, answer));

    public void ShowSignIn(SignInPrompt prompt) => Show(new SignInSheet(prompt));

    public void ShowAdvert(float seconds, Action<bool> closed) => Show(new AdvertCard(seconds, closed));

    public void ShowReview(Action closed) => Show(new ReviewSheet(closed));

    public void ShowToast(string title, string text)
    {
        // Builds the column on first use, and again if it has been destroyed since.
        if (toasts is not { IsDestroyed: false })
            Scenes.Kept.Add(
                Kit.Canvas(CanvasOrder.Device + 1, toasts = Ui.Column(Space.Small).At(Anchor.Top, 0, -Space.Large))
            );
        toasts.Add(new Toast(title, text));
    }

    static void Show(StandInSheet sheet)
    {
        // Open needs the window that the sheet's BuildView assigns, so the sheet joins the tree
        // first.
        Scenes.Kept.Add(Kit.Canvas(CanvasOrder.Device, sheet));
        sheet.Open();
    }
}
