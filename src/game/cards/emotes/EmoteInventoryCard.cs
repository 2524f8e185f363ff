/*
 * Shows an emote as an animated figure with a tag for new ones. Selecting the card enlarges it and
 * plays the emote, and deselecting stops it. The tag follows InventoryNotificationManager:
 * ShowItem asks whether to show it, and MarkSeen reports that it was looked at.
 */
namespace Veltrana.Game.Cards;

/// <summary>An emote's card, which acts when it is selected.</summary>
public sealed class EmoteInventoryCard : EmoteCard
{
    readonly UIEmote uiEmote = new(Space.CardWidth);
    readonly Widget newIcon = Kit.Tag(LocalizationKeys.New);

    public EmoteId emoteID => uiEmote.emoteID;

    public void OnCardPurchase()
    {
        // If the local inventory doesn't list the emote yet, an instance is made and added, so the
        // card counts as unlocked at once.
        playfabItem.itemInstance = PlayFabPlayerData.GetItemFromInventory(ItemId);
        if (playfabItem.itemInstance is null)
            PlayFabPlayerData.AddToUserInventory(
                playfabItem.itemInstance = new ItemInstance
                {
                    ItemId = ItemId,
                    ItemClass = playfabItem.catalogItem.ItemClass,
                }
            );
        // Redraws with the new ownership, which enables the button, removes the grey and asks
        // again about the new tag.
        SetCard(playfabItem, isEquipped);
    }

    public override void MarkSeen()
    {
        // Reports only while the tag shows, so repeated clicks don't report again.
        if (newIcon.Visible)
            InventoryNotificationManager.I.NewEmoteNotificationChecked(ItemId);
        newIcon.Visible = false;
    }

    protected override Widget BuildFace() => Ui.Stack(uiEmote, newIcon.At(Anchor.TopRight, 10, 6).Rotated(-8));

    protected override void ShowItem()
    {
        uiEmote.InitEmote(EnumNames.ParseOrDefault<EmoteId>(ItemId));
        newIcon.Visible = InventoryNotificationManager.I.ShowNewEmoteNotification(ItemId);
    }

    protected override void ShowSelection()
    {
        Face.Scaled(selected ? SelectedScale : 1);
        // An equipped emote has no Use button to wait for, so it deselects itself when the
        // animation ends; any other stays selected for the player to use.
        if (selected)
            uiEmote.PlayEmoteAnimation(isEquipped ? Deselect : null);
        else
            uiEmote.StopEmoteAnimation();
    }

    void Deselect() => Select(false);
}
