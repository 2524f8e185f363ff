namespace Veltrana.Game.Hud;

/// <summary>A ball or tee card of the spin panel. With none in stock it invites the player to buy some.</summary>
public sealed class ConsumableCardGameplayUIObject : ConsumableCardUIObject
{
    readonly Action<ConsumableCardGameplayUIObject> onClick;
    readonly Widget objBuyBalls;

    public ConsumableCardGameplayUIObject(PlayfabItem item, Action<ConsumableCardGameplayUIObject> onClick)
        : base(item)
    {
        this.onClick = onClick;
        objBuyBalls = Face.Frame.Add(
            Kit.Tag(LocalizationKeys.Buy, Palette.Gain).At(Anchor.Bottom, 0, 8).FillX(Space.Small)
        );
    }

    public override void SetCard()
    {
        // The first purchase of a card makes the player's copy of it.
        playfabItem.itemInstance = PlayFabPlayerData.GetItemFromInventory(ItemId);
        base.SetCard();
        Face.Show(this, countWithUnit: true);
        (Face.Frame.Bar.Visible, objBuyBalls.Visible) = (CanBeUsed, !CanBeUsed);
    }

    public override void OnClick() => onClick(this);
}
