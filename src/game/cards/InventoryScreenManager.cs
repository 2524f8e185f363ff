/*
 * Builds the inventory page's cards from the item catalogue and keeps them in step with what the
 * player owns and has equipped. Install places the page and its emote controller, then Set makes
 * the cards, fills one section per item class and puts a copy of each equipped card into the bag.
 * After that, lookups read the dictionaries that Set filled, and changes in count, level or
 * equipment go through the update methods, which redraw both the section's card and its bag copy.
 * Emotes and phrases are left to InventoryEmoteController, with which this page shares its tabs
 * and scroll view.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Cards;

/// <summary>The inventory page, which is also the registry of every card and of the bag of eight that is played with.</summary>
public sealed partial class InventoryScreenManager : View
{
    /// <summary>Raised once the registry is built, and then cleared.</summary>
    public static readonly Signal OnInventoryScreenSet = new();

    /// <summary>Raised with the item id when a ball's or tee's stock has changed.</summary>
    public static readonly Signal<string> OnConsumableCardQuantityUpdate = new();

    /// <summary>
    /// Gives the sections their order down the page and also decides what counts as a card here:
    /// CreateCards skips catalogue items of a class that is not listed.
    /// </summary>
    static readonly ItemClass[] windowsOrder =
    [
        ItemClass.ITEM_DRIVER,
        ItemClass.ITEM_WOOD,
        ItemClass.ITEM_IRONSET,
        ItemClass.ITEM_WEDGE,
        ItemClass.ITEM_SANDWEDGE,
        ItemClass.ITEM_PUTTER,
        ItemClass.ITEM_BALL,
        ItemClass.ITEM_TEE,
    ];

    /// <summary>
    /// Keyed by item id and enumerated in catalogue order, so lookups that take the first match
    /// take the earliest in the catalogue.
    /// </summary>
    readonly OrderedDictionary<string, InventoryCardUIObject> cardItems = [];
    /// <summary>
    /// At most one copy per class. These are separate objects from those in cardItems, so a change
    /// to a card has to be drawn on both.
    /// </summary>
    readonly Dictionary<ItemClass, InventoryCardUIObject> cardsInBag = [];
    readonly Dictionary<ItemClass, InventoryWindowUIObject> inventoryWindows = [];

    public static InventoryScreenManager I
    {
        get => Live(field);
        private set;
    } = null!;

    public IEnumerable<ClubCardUIObject> ClubCards => cardItems.Values.OfType<ClubCardUIObject>();
    public IEnumerable<ConsumableCardUIObject> ConsumableCards => cardItems.Values.OfType<ConsumableCardUIObject>();

    protected override void OnWake() => PlayFabPlayerData.OnInventoryResynced.Add(TakeCounts);

    /// <summary>
    /// I.tabs is assigned in BuildView, so the page's view has to be built by the time the
    /// notification manager is given its badges. The emote controller comes last because it adds
    /// its widgets to this page.
    /// </summary>
    public static void Install(MenuPlaces places)
    {
        I = places.InventoryPage.Add(new InventoryScreenManager());
        places.Scene.Add(
            new InventoryNotificationManager(
                NavigationPanel.I.navBtns[NavigationPanel.InventoryPage].Badge,
                I.tabs[EmotesTab].Add(Kit.Badge())
            )
        );
        InventoryEmoteController.Install(I);
    }

    /// <summary>
    /// Call it after Install, once the catalogue and the player's inventory are loaded, and only
    /// once: each call adds a new section for every class.
    /// </summary>
    public async Task Set()
    {
        Log.UI("Setting inventory screen");
        CreateCards();
        foreach (var itemClass in windowsOrder)
        {
            var window = inventoryWindows[itemClass] = cardWindows.Add(
                new InventoryWindowUIObject(itemClass).Stretch()
            );
            var cards = cardItems.Values.Where(card => card.itemClass == itemClass).ToList();
            // OrderBy is stable, so cards of the same brand stay in catalogue order.
            window.cardHolder.With(cards.OrderBy(card => card.brand));
            // A class with nothing equipped gets no bag copy here; SwitchItemCardInBag adds one
            // when a card is first equipped.
            if (cards.Find(card => card.isEquipped) is { } equipped)
                AddItemCardToBag(equipped);
        }
        InventoryEmoteController.I.Set();
        // Listeners hear of the registry one frame after the widgets were added, not in the same
        // frame.
        await NextFrame();
        Log.UI("Inventory screen set");
        OnInventoryScreenSet.RaiseAndClear();
    }

    /// <summary>Any card by its id; null for an id that is no card.</summary>
    public InventoryCardUIObject? GetCard(string itemId) => cardItems.GetValueOrDefault(itemId);

    /// <summary>
    /// Null as well when the id belongs to a consumable or to a club of another class, so a caller
    /// can't get a card that doesn't fit the slot.
    /// </summary>
    public ClubCardUIObject? GetClubCardUIObject(ItemClass itemClass, string itemId) =>
        GetCard(itemId) is ClubCardUIObject card && card.itemClass == itemClass ? card : null;

    public ConsumableCardUIObject? GetConsumableCardUIObject(ItemClass itemClass, string itemId) =>
        GetCard(itemId) is ConsumableCardUIObject card && card.itemClass == itemClass ? card : null;

    /// <summary>
    /// Returns the section's card, not the bag copy; null when no club of the class is equipped.
    /// </summary>
    public ClubCardUIObject? GetEquippedItemCard(ItemClass itemClass) =>
        ClubCards.FirstOrDefault(card => card.itemClass == itemClass && card.isEquipped);

    public ConsumableCardUIObject? GetEquippedConsumableCard(ItemClass itemClass) =>
        ConsumableCards.FirstOrDefault(card => card.itemClass == itemClass && card.isEquipped);

    /// <summary>
    /// Returns the bag copy, whose isInBag flag differs from the card that GetCard gives; null
    /// while the class has nothing in the bag.
    /// </summary>
    public InventoryCardUIObject? GetItemCardFromBag(ItemClass itemClass) => cardsInBag.GetValueOrDefault(itemClass);

    public InventoryWindowUIObject? GetInvWindow(ItemClass itemClass) => inventoryWindows.GetValueOrDefault(itemClass);

    /// <summary>The best that any club of the class reaches at any level.</summary>
    public float GetClubCardPropertyMaxValue(ItemClass itemClass, string property) =>
        ClubCards.Where(card => card.itemClass == itemClass).Max(card => card.GetPropertyMaxValue(property));

    /// <summary>Adds the cards that the server granted by a call whose reply was lost.</summary>
    void TakeCounts(List<ItemInstance> items)
    {
        // Only a shortfall is made up: with 7 in the incoming list and 5 held locally, 2 are
        // added, while 5 against 7 changes nothing. The comparison needs PlayFabPlayerData to hold
        // the local counts still; had it taken the new list already, the difference would be zero.
        foreach (var item in items)
            if (
                CardUIObject.CountIn(item) - CardUIObject.CountIn(PlayFabPlayerData.GetItemFromInventory(item.ItemId))
                is > 0
                    and var missing
            )
                UpdateCardQuantity(item.ItemId, missing);
    }

    /// <summary>Adds granted cards of any kind. An id that is no card changes nothing.</summary>
    public void UpdateCardQuantity(string itemId, int quantity)
    {
        if (GetCard(itemId) is ClubCardUIObject club)
            UpdateClubCardQuantity(club, quantity);
        else if (GetCard(itemId) is ConsumableCardUIObject consumable)
            UpdateConsumableCardQuantity(consumable, quantity);
    }

    public void UpdateClubCardQuantity(ClubCardUIObject card, int quantity)
    {
        // A null instance means the club isn't owned yet, so the first grant creates it at its
        // start level with the whole quantity and unlocks it. Later grants only add to the count.
        if (card.playfabItem.itemInstance is null)
        {
            card.CreateNewClubCardItemInstance(card.properties.startLevel, quantity);
            card.OnCardUnlock();
        }
        else
            card.AdToCardCount(quantity);
        Redraw(card.ItemId);
    }

    public void UpdateConsumableCardQuantity(ConsumableCardUIObject card, int quantity)
    {
        if (card.playfabItem.itemInstance is null)
            card.CreateNewConsumableCardItemInstance(quantity);
        else
            card.AdToCardCount(quantity);
        Redraw(card.ItemId);
        // Raised last, so listeners that read the card find the new count.
        OnConsumableCardQuantityUpdate.Raise(card.ItemId);
    }

    public void IncreaseClubCardLevel(ClubCardUIObject card)
    {
        // A maxed card keeps its level but is still redrawn.
        if (!card.IsMaxed)
            card.IncreaseItemLevel();
        Redraw(card.ItemId);
    }

    /// <summary>Puts a card into the bag. The server hears of it when the player leaves the page.</summary>
    public void Equip(CardUIObject card)
    {
        // This must come before the bag is touched: if the slot is empty, MakeCard asks
        // PlayFabPlayerData for the equipped id to set the new copy's flag.
        PlayFabPlayerData.EquipCard(card.itemClass, card.ItemId);
        // Visits the whole class, so the card equipped before loses its mark in the same pass.
        foreach (var other in cardItems.Values.Where(other => other.itemClass == card.itemClass))
            other.SetEquipped(other.ItemId == card.ItemId);
        SwitchItemCardInBag(card);
    }

    /// <summary>Draws a card again, and its copy in the bag.</summary>
    public void Redraw(string itemId)
    {
        // An unknown id, or a card that isn't in the bag, is passed over.
        GetCard(itemId)?.SetCardAfterUpgrade();
        cardsInBag.Values.FirstOrDefault(copy => copy.ItemId == itemId)?.SetCardAfterUpgrade();
    }

    /// <summary>
    /// Balls and tees become consumable cards and every other class a club. The equipped flag is
    /// set before SetCard draws the card.
    /// </summary>
    static InventoryCardUIObject MakeCard(PlayfabItem item, ItemClass itemClass, bool isInBag)
    {
        InventoryCardUIObject card = itemClass is ItemClass.ITEM_BALL or ItemClass.ITEM_TEE
            ? new ConsumableCardUIObject(item, isInBag)
            : new ClubCardUIObject(item, isInBag);
        card.isEquipped = PlayFabPlayerData.GetEquippedCardId(itemClass) == card.ItemId;
        card.SetCard();
        return card;
    }

    /// <summary>
    /// Joins each catalogue item with the player's instance of it. Items whose class doesn't parse
    /// or isn't in windowsOrder are skipped, and of two items with one id the first is kept.
    /// </summary>
    void CreateCards()
    {
        foreach (var item in PlayFabGameData.catalogItems)
            if (
                EnumNames.TryParse(item.ItemClass, out ItemClass itemClass)
                && windowsOrder.Contains(itemClass)
                && !cardItems.ContainsKey(item.ItemId)
            )
                cardItems[item.ItemId] = MakeCard(
                    new PlayfabItem
                    {
                        catalogItem = item,
                        itemInstance = PlayFabPlayerData.GetItemFromInventory(item.ItemId),
                    },
                    itemClass,
                    isInBag: false
                );
    }

    /// <summary>
    /// The copy shares the card's PlayfabItem object, so both draw from the same instance data.
    /// </summary>
    void AddItemCardToBag(CardUIObject card) =>
        cardsInBag[card.itemClass] = cardTab.Add(MakeCard(card.playfabItem, card.itemClass, isInBag: true));

    void SwitchItemCardInBag(CardUIObject cardToAdd)
    {
        if (GetItemCardFromBag(cardToAdd.itemClass) is not { } copy)
        {
            AddItemCardToBag(cardToAdd);
            return;
        }
        // Reuses the copy's widget, so the new card takes the old one's place in the bag row
        // instead of going to its end.
        copy.playfabItem = cardToAdd.playfabItem;
        copy.SetCard();
    }

    void OnBagWindowTabBtnClick(int tab)
    {
        // While an emote waits for its place in the bag, the tab bar is put back on the emotes and
        // nothing else changes.
        if (InventoryEmoteController.inSelection)
        {
            tabs.Chosen = EmotesTab;
            return;
        }
        // Leaving the emotes clears their selection, so no enlarged card or Use button is waiting
        // when the player returns.
        if (tab != EmotesTab)
            InventoryEmoteController.I.DeselectEmotes();
        emoteTab.Visible = EmoteWindows.Visible = tab == EmotesTab;
        cardTab.Visible = cardWindows.Visible = tab != EmotesTab;
    }
}
