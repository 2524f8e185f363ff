using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Cards;

/// <summary>A card as the inventory shows it: pressable, ringed while equipped, and headed by its class in the bag.</summary>
public abstract partial class InventoryCardUIObject : CardUIObject
{
    readonly Widget selectedGO = Ui.Image(Skin.CardHalo).Fill().Hidden();
    readonly bool isInBag;

    public UIButton button { get; }
    public CardFace Face { get; }

    public override void SetCard()
    {
        SetCardData();
        Face.Show(this);
        SetEquipped(isEquipped);
        button.Node.Name = isInBag ? $"Bag {itemClass}" : ItemId;
    }

    public override void SetEquipped(bool equipped)
    {
        base.SetEquipped(equipped);
        selectedGO.Visible = equipped && !isInBag;
    }

    public abstract void SetCardData();

    public abstract void OnClick();
}
