namespace Veltrana.Game.Passes;

/// <summary>The overlay in which brand clothing is bought: the card that was tapped, or a choice of up to three.</summary>
public sealed class MembershipsCustomItemPurchasePanel : View
{
    const int MostChoices = 3;
    const float ChoiceScale = 1.5f;

    Widget panel = null!,
        choice = null!,
        purchaseCards = null!;
    UIButton btn = null!;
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

    protected override Widget BuildView() =>
        panel = Ui.Layer(
                choice = Ui.Layer(
                        Kit.Headline(LocalizationKeys.ChooseWhichItemToBuy, TextSize.Title)
                            .At(Anchor.Center, 0, 280)
                            .FillX(Space.Huge),
                        purchaseCards = Ui.Row(Space.Medium).At(Anchor.Center).Scaled(ChoiceScale)
                    )
                    .Hidden(),
                btn = Kit.CloseButton(GoBack).At(Anchor.TopRight, -Space.Medium, -Space.Header - 22)
            )
            .Hidden();

    void Show()
    {
        Hide();
        Node.SetAsLastSibling();
        panel.Visible = true;
        EnableBackBtn(true);
        EnableItemsCardToPurchase(true);
        FaderManager.I.ShowFader(panel, GoBack);
    }

    void GoBack()
    {
        if (btn.Interactable)
            Hide();
    }
}
