/*
 * Runs the emote tab, from building its cards to swapping what is in the bag. Install places the
 * widgets and Set fills them from the catalogue. A click selects a card, and its Use button leads
 * to ShowSelectionScreen, which stores the card in cardToEquip. While that is set, the next card
 * clicked in the bag is the one replaced; Equip then updates the player data and the three cards
 * concerned. SetSelection is the only place that changes cardToEquip, and it brings the visible
 * widgets into line.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Cards;

/// <summary>The inventory's emote tab: the collections of emotes and phrases, and the swapping of those in the bag.</summary>
public sealed partial class InventoryEmoteController : View
{
    readonly InventoryScreenManager inventory;
    /// <summary>
    /// Both lists mix emotes and phrases. The first has the collection's cards and the second the
    /// bag's copies, which are objects of their own.
    /// </summary>
    readonly List<EmoteCard> cards = [],
        cardsInBag = [];

    /// <summary>The collection's card that waits for a place in the bag.</summary>
    EmoteCard? cardToEquip;

    InventoryEmoteController(InventoryScreenManager inventory) => this.inventory = inventory;

    public static InventoryEmoteController I
    {
        get => Live(field);
        private set;
    } = null!;

    /// <summary>While the player chooses what to replace, the menu stays on this tab.</summary>
    public static bool inSelection => I?.cardToEquip is not null;

    /// <summary>
    /// The controller sits under the bag, while its two bag rows go into the page's emote tab.
    /// Going to the store drops a pending choice.
    /// </summary>
    public static void Install(InventoryScreenManager inventory)
    {
        I = inventory.EmoteWindows.Add(new InventoryEmoteController(inventory).Stretch());
        inventory.emoteTab.With(I.emotesContent, I.textsContent);
        MainScreenManager.I.OnGoToStore.Add(I.CancelSelection);
    }

    public void Set()
    {
        CreateCards(emoteWindow, emotesContent, PlayFabPlayerData.EquippedEmotes.emotes);
        CreateCards(textWindow, textsContent, PlayFabPlayerData.EquippedEmotes.texts);
    }

    /// <summary>
    /// Throws if the collection has no card for the id.
    /// </summary>
    public EmoteInventoryCard GetEmoteFromInventory(EmoteId emoteID) =>
        cards.OfType<EmoteInventoryCard>().First(card => card.emoteID == emoteID);

    /// <summary>Mirrors an emote that the server has granted.</summary>
    public void EmotePurchased(EmoteId emoteID)
    {
        var card = GetEmoteFromInventory(emoteID);
        // A grant that is reported twice changes nothing the second time.
        if (card.isUnlocked)
            return;
        // Has to precede OnCardPurchase, which redraws the card and so asks the notification
        // manager whether it is new.
        InventoryNotificationManager.I.OnEmotePurchase(card.ItemId);
        card.OnCardPurchase();
        // The card is unlocked by now, so Place puts it among the owned.
        emoteWindow.Place(card);
    }

    public void DeselectEmotes()
    {
        Deselect(emoteWindow);
        Deselect(textWindow);
    }

    // Ids that name no emote have nothing to show.
    static bool IsShown(CatalogItem item, ItemClass itemClass) =>
        item.ItemClass == $"{itemClass}"
        && (itemClass == ItemClass.TEXT || EnumNames.TryParse(item.ItemId, out EmoteId _));

    /// <summary>
    /// The bag row follows the catalogue's order, not that of the equipped ids, and an equipped id
    /// that isn't in the catalogue gets no card.
    /// </summary>
    void CreateCards(InventoryEmoteWindowUIObject window, Widget bagRow, string[] equipped)
    {
        foreach (var item in PlayFabGameData.catalogItems.Where(item => IsShown(item, window.itemClass)))
        {
            // The collection's card and its bag copy share this object.
            var joined = new PlayfabItem
            {
                catalogItem = item,
                itemInstance = PlayFabPlayerData.GetItemFromInventory(item.ItemId),
            };
            var isEquipped = equipped.Contains(item.ItemId);
            cards.Add(MakeCard(joined, isInBag: false, isEquipped));
            window.Place(cards[^1]);
            if (isEquipped)
                cardsInBag.Add(bagRow.Add(MakeCard(joined, isInBag: true, isEquipped)));
        }
    }

    /// <summary>
    /// isInBag is set at construction because SetCard reads it for the name and the tick.
    /// </summary>
    EmoteCard MakeCard(PlayfabItem item, bool isInBag, bool isEquipped)
    {
        EmoteCard card =
            item.catalogItem.ItemClass == nameof(ItemClass.TEXT)
                ? new TextEmoteInventoryCard { isInBag = isInBag }
                : new EmoteInventoryCard { isInBag = isInBag };
        card.Clicked.Add(OnCardClick);
        card.SetCard(item, isEquipped);
        return card;
    }

    InventoryEmoteWindowUIObject WindowOf(EmoteCard card) => card is EmoteInventoryCard ? emoteWindow : textWindow;

    void OnCardClick(EmoteCard card)
    {
        if (cardToEquip is not null)
        {
            Equip(cardToEquip, card);
            return;
        }
        // The toggle is worked out before Deselect clears the flag; otherwise a click on a
        // selected card would select it again.
        var (select, window) = (!card.selected, WindowOf(card));
        Deselect(window);
        card.Select(select);
        // Cards in the bag are equipped, so only a collection card can offer the button.
        if (select && !card.isEquipped)
            window.ShowUseButton(card, () => ShowSelectionScreen(card));
        // Marks the collection's card and the bag copy alike, so the new tag goes from both.
        foreach (var copy in cards.Concat(cardsInBag).Where(copy => copy.ItemId == card.ItemId))
            copy.MarkSeen();
    }

    /// <summary>
    /// Clears one kind only; a selected phrase survives a click on an emote.
    /// </summary>
    void Deselect(InventoryEmoteWindowUIObject window)
    {
        foreach (var card in cards.Concat(cardsInBag).Where(card => WindowOf(card) == window))
            card.Select(false);
        window.HideUseButton();
    }

    void ShowSelectionScreen(EmoteCard card)
    {
        DeselectEmotes();
        var isEmote = card is EmoteInventoryCard;
        infoWindowText.Localized(
            isEmote ? LocalizationKeys.InventoryEmoteReplaceText : LocalizationKeys.InventoryTextReplaceText
        );
        // The preview is a fresh card, so the collection's own stays in its grid. Its holder
        // ignores the pointer, so the preview can't be clicked as a card to replace.
        toEquipHolder
            .ClearChildren()
            .Add(MakeCard(card.playfabItem, isInBag: false, isEquipped: false).Scaled(PreviewScale));
        SetSelection(card);
    }

    void CancelSelection()
    {
        // Without this check, going to the store with nothing pending would still reset the page's
        // scroll position.
        if (inSelection)
            HideSelectionScreen();
    }

    void HideSelectionScreen() => SetSelection(null);

    void SetSelection(EmoteCard? waiting)
    {
        // Must come first, as inSelection reads this field in the lines below.
        cardToEquip = waiting;
        UIManager.I.EnableScroll(!inSelection);
        emoteSelectInfoWindow.Visible = inSelection;
        emoteWindow.Visible = textWindow.Visible = !inSelection;
        // Only the row of the waiting kind stays: for a phrase the emotes are hidden, and with
        // null both rows show.
        emotesContent.Visible = waiting is not TextEmoteInventoryCard;
        textsContent.Visible = waiting is not EmoteInventoryCard;
        // Stops any running scroll, so that it can't carry the page away from the position set
        // next.
        inventory.screenScrollRect.StopMovement();
        inventory.screenScrollRect.NormalizedPosition = 0;
        cardsInBag.ForEach(card => card.Shake(inSelection));
    }

    void Equip(EmoteCard chosen, EmoteCard bagCard)
    {
        // Found before any card changes, since bagCard takes the chosen id below. With A in the
        // bag and B chosen, A's collection card loses its tick, B's gains one, and the bag's card
        // turns into B in the same place.
        var replaced = cards.First(card => card.ItemId == bagCard.ItemId);
        if (chosen is EmoteInventoryCard)
            PlayFabPlayerData.EquipEmote(replaced.ItemId, chosen.ItemId);
        else
            PlayFabPlayerData.EquipTextEmote(replaced.ItemId, chosen.ItemId);
        replaced.SetCard(replaced.playfabItem, isEquipped: false);
        chosen.SetCard(chosen.playfabItem, isEquipped: true);
        bagCard.SetCard(chosen.playfabItem, isEquipped: true);
        HideSelectionScreen();
    }
}
