using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Cards;

/// <summary>The button that puts a card into the bag, or the word that it is there.</summary>
public sealed partial class SelectPanel : View
{
    public UIButton EquipBtn { get; private set; } = null!;

    public void Set(CardUIObject card, bool canBeUsed, Action onEquipped)
    {
        EquipBtn.SetAndShow(() =>
        {
            InventoryScreenManager.I.Equip(card);
            onEquipped();
        });
        EquipBtn.Enable(canBeUsed);
        EquipBtn.Show(!card.isEquipped);
        selectedText.Visible = card.isEquipped;
    }
}
