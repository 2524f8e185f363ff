/*
 * Ties one clothing item to the behaviour of WardrobeCard. Set must come first, because the
 * overrides read the stored item each time the base class asks whether it is owned, worn or
 * priced. Equip and TakeOff change the player data before they notify the page.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Customisation;

/// <summary>One piece of clothing in the items view.</summary>
public sealed class CustomItemUICard : WardrobeCard
{
    public CustomItem item { get; private set; } = null!;

    public override float FocusScale => 1.214f;
    public override float SideRoomScale => 1.2f;

    protected override bool IsOwned => item.isOwned;
    protected override bool IsWorn => item.isOwned && Page.IsItemEquipped(item.id);
    protected override (int Amount, VirtualCurrency Currency) Price => (item.currencyPrice, item.virtualCurrency);
    protected override CardRarity Rarity => item.rarity;
    /// <summary>
    /// Null for other classes makes the base class disable the button while such a piece is worn.
    /// </summary>
    protected override Action? Unequip => OutfitRules.IsHeadWear(item.itemClass) ? TakeOff : null;

    public void Set(CustomItem item)
    {
        this.item = item;
        button.Named(item.id).Show(item);
        SetTextAndButton();
    }

    protected override void Preview() => Page.OnCustomItemUICardClick(item);

    protected override void Equip()
    {
        PlayFabPlayerData.EquipCustomItem(item);
        Page.OnCustomItemEquippedUnequipped();
    }

    protected override void Buy(Action onSuccess, Action onError)
    {
        // Kept in a local, so the callback claims what was bought even if Set has since given the
        // card another item.
        var bought = item.catalogItem!;
        PlayFabPlayerData.BuyCustomItem(
            bought.ItemId,
            () =>
            {
                // Claimed before onSuccess, which redraws the card from its ownership.
                Page.ItemClaimed(bought);
                onSuccess();
            },
            onError
        );
    }

    void TakeOff()
    {
        PlayFabPlayerData.UnequipCustomItem(item.itemClass);
        Page.OnCustomItemEquippedUnequipped();
    }
}
