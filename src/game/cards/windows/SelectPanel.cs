using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Cards;

/// <summary>The button that puts a card into the bag, or the word that it is there.</summary>
public sealed class SelectPanel : View
{
    Widget selectedText = null!;

    public UIButton equipBtn { get; private set; } = null!;

    public void Set(CardUIObject card, bool canBeUsed, Action onEquipped)
    {
        equipBtn.SetAndShow(() =>
        {
            InventoryScreenManager.I.Equip(card);
            onEquipped();
        });
        equipBtn.Enable(canBeUsed);
        equipBtn.Show(!card.isEquipped);
        selectedText.Visible = card.isEquipped;
    }

    protected override Widget BuildView() =>
        Ui.Stack(
                equipBtn = Kit.SmallButton(ButtonTone.Secondary, LocalizationKeys.Select).Width(340).Named("Select"),
                selectedText = Ui.Row(
                        Space.Tiny,
                        Kit.Icon("tick", 52),
                        Kit.Heading(LocalizationKeys.Selected, TextSize.Large)
                    )
                    .At(Anchor.Center)
            )
            .Size(380, 88);
}
