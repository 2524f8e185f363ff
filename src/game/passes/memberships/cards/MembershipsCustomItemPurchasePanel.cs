/*
 * Runs the purchase overlay in two modes: a buy face lent by a MembershipsItemCard, or a row of
 * purchase cards made for the occasion. Both start with Show, which first leaves any earlier mode
 * through Hide, so a lent face goes back before another is taken. While a purchase runs, the
 * purchase card locks the row and the back button through MembershipsScreenManager.
 */
namespace Veltrana.Game.Passes;

/// <summary>The overlay in which brand clothing is bought: the card that was tapped, or a choice of up to three.</summary>
public sealed partial class MembershipsCustomItemPurchasePanel : View
{
    const int MostChoices = 3;
    const float ChoiceScale = 1.5f;

    MembershipsItemCard? card;

    public bool IsActive => panel.Visible;

    public void ShowItemPurchase(MembershipsItemCard card)
    {
        Show();
        (this.card = card).FocusIn(panel);
    }

    public void ShowItemsPurchase(IEnumerable<string> itemIds)
    {
        Show();
        choice.Visible = true;
        foreach (string id in itemIds.Take(MostChoices))
            purchaseCards.Add(new MembershipsScreenPurchaseItemCard()).Set(CustomScreenManager.I.GetCustomItem(id));
    }

    /// <summary>Leaves either mode.</summary>
    public void Hide()
    {
        if (!IsActive)
            return;
        card?.OnPurchaseCancelled();
        card = null;
        purchaseCards.ClearChildren();
        panel.Visible = choice.Visible = false;
        FaderManager.I.HideFader(panel);
    }

    public void EnableItemsCardToPurchase(bool value) => purchaseCards.LocksControls = !value;

    public void EnableBackBtn(bool value) => btn.Enable(value);

    void Show()
    {
        Hide();
        Node.SetAsLastSibling();
        panel.Visible = true;
        // A successful purchase hides the panel with its locks still on, so each opening has to
        // release them.
        EnableBackBtn(true);
        EnableItemsCardToPurchase(true);
        FaderManager.I.ShowFader(panel, GoBack);
    }

    void GoBack()
    {
        // The fader calls this as well as the button, so the lock is checked here for both ways
        // out.
        if (btn.Interactable)
            Hide();
    }
}
