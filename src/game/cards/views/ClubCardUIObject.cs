/*
 * Works out a club's level, counts and limits from the level table in the catalog and the two
 * numbers in the inventory item. SetCardData does this afresh each time, and SetCard runs it
 * through the base class before drawing, so the public fields are valid only after one of them has
 * run. A change that is to last must be written to the item, or the next SetCard undoes it. A
 * click leads to the property window for the equipped club and to the comparison for another.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Cards;

/// <summary>A club card, with the rules of its levels and counts.</summary>
public sealed class ClubCardUIObject : InventoryCardUIObject
{
    /// <summary>Raised with the item id whenever a club becomes owned.</summary>
    public static readonly Signal<string> OnCardUnlocked = new();

    /// <summary>
    /// Not updated at the top level, so check IsMaxed before relying on it.
    /// </summary>
    public int nextLevelCardCount = 1;
    public bool isUnlocked;

    /// <summary>Every card of this kind ever received, spent ones too.</summary>
    public int totalCount;

    /// <summary>What all its upgrades take together.</summary>
    public int maxCardCount;

    public Contracts.ClubCardProperty properties = new();

    readonly Widget newCardPanel = Kit.Tag(LocalizationKeys.New).At(Anchor.TopRight, 10, 18).Rotated(-10).Hidden();

    public ClubCardUIObject(PlayfabItem item, bool isInBag = false)
        : base(item, isInBag) => button.Add(newCardPanel);

    public int unlocksAtTour => properties.unlocksAtTour;
    public bool IsNewCard => InventoryNotificationManager.I?.ShowNewCardNotification(ItemId) == true;
    public bool IsMaxed => level == maxLevel;

    /// <summary>Coins for the next level, a quarter less with the pass.</summary>
    public int UpgradePrice => UpgradeRules.Price(properties, level, PlayFabPlayerData.VIPPass?.active == true);

    /// <summary>
    /// Speaks of cards only; whether the player can pay UpgradePrice is not asked here.
    /// </summary>
    public bool IsUpradable() => isUnlocked && !IsMaxed && count >= nextLevelCardCount;

    /// <summary>
    /// The table begins at the start level: with startLevel 3, level 5 reads entry 2, the cards
    /// that lead from 5 to 6. The level must lie within the table, as nothing is clamped.
    /// </summary>
    public int GetNextLevelCardCount(int level) => properties.cardUpdateQuantities[level - properties.startLevel];

    /// <summary>
    /// The highest value over all levels, or 0 for a name that the club does not have.
    /// </summary>
    public float GetPropertyMaxValue(string propertyName) =>
        Array.Find(properties.properties, property => property.name == propertyName)?.values.Max() ?? 0f;

    /// <summary>
    /// A level outside the table takes the nearest end: with startLevel 1 and five values, level 9
    /// reads the fifth.
    /// </summary>
    public float ValueAt(ClubProperty property, int level) =>
        property.values[Math.Clamp(level - properties.startLevel, 0, property.values.Length - 1)];

    public override void SetCard()
    {
        base.SetCard();
        newCardPanel.Visible = IsNewCard;
    }

    public override void SetCardData()
    {
        // The order matters from here on: the table gives maxLevel, that bounds level, and level
        // decides how many cards count as spent.
        ReadCatalogTags();
        properties = Json.Read<Contracts.ClubCardProperty>(playfabItem.catalogItem.CustomData);
        foreach (var property in properties.properties)
            if (
                (property.clubCardProperty = EnumNames.ParseOrDefault<GameGlobals.ClubCardProperty>(property.name))
                == GameGlobals.ClubCardProperty.NULL
            )
                Log.Error("Club card property name not foun - " + property.name);

        isUnlocked = playfabItem.itemInstance is not null;
        maxLevel = UpgradeRules.MaxLevel(properties);
        maxCardCount = properties.cardUpdateQuantities.Sum();
        // A club not owned has an instance level of 0, which the clamp lifts to the start level.
        level = Math.Clamp(InstanceLevel, properties.startLevel, maxLevel);
        totalCount = InstanceCount;
        // The inventory stores all cards received, so those spent on reaching this level come off:
        // 30 received and 18 spent leave 12.
        count = totalCount - UpgradeRules.CardsToReach(properties, level);
        if (!IsMaxed)
            nextLevelCardCount = GetNextLevelCardCount(level);
    }

    public void OnCardUnlock()
    {
        Log.Message($"card {ItemId} unlocked");
        // Told before SetCard, which asks IsNewCard whether to show the tag. The signal comes
        // last, so that its listeners find the card already redrawn.
        InventoryNotificationManager.I.OnCardUnlock(ItemId);
        SetCard();
        OnCardUnlocked.Raise(ItemId);
    }

    public override void OnClick()
    {
        // With no club of this class equipped, the card stands in for it and so opens its own
        // property window.
        var equipped = InventoryScreenManager.I.GetEquippedItemCard(itemClass) ?? this;
        // Ids are compared and not objects, so another view of the same club counts as equipped
        // too.
        if (equipped.ItemId == ItemId)
            ClubCardPropertyWindow.Instance.ShowWindow(equipped);
        else
            ClubCardCompareWindow.I.ShowWindow(equipped, this);
        if (!IsNewCard)
            return;
        InventoryNotificationManager.I.NewCardNotificationChecked(ItemId);
        // Redrawn only after the notice is marked as seen, or the tag would stay.
        InventoryScreenManager.I.Redraw(ItemId);
    }
}
