/*
 * Reads a ball's or tee's stock and bonuses, and turns the stock into text for the card's bar and
 * for windows. An unlimited item has no count worth reading, so usability and text both test
 * customData.unlimited before they look at count. SetCardData has to run before either is asked.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Cards;

/// <summary>A ball or tee card, with its stock and its bonuses.</summary>
public class ConsumableCardUIObject : InventoryCardUIObject
{
    public ConsumableCardCustomData customData = new();

    public ConsumableCardUIObject(PlayfabItem item, bool isInBag = false)
        : base(item, isInBag)
    {
        // Only a ball's picture can depend on the pass, so only balls redraw when the pass
        // changes. The base constructor has already set itemClass.
        if (itemClass != ItemClass.ITEM_BALL)
            return;
        VIPPassManager.OnVIPPassExpired.Add(SetCard);
        VIPPassManager.OnVIPPassPurchase.Add(SetCard);
        VIPPassManager.OnSeasonReaload.Add(SetCard);
    }

    public bool CanBeUsed => customData.unlimited || count > 0;

    /// <summary>The stock as the card's bar says it, or with its unit as a window does.</summary>
    public string CountText(bool withUnit) =>
        customData.unlimited ? LocalizationManager.GetString(LocalizationKeys.Unlimited).Capitalize()
        : withUnit
            ? $"{count.FormatNumber()} {LocalizationManager.GetString(count == 1 ? LocalizationKeys.Pc : LocalizationKeys.Pcs)}"
        : $"{count}";

    public override void SetCardData()
    {
        ReadCatalogTags();
        customData = Json.Read<ConsumableCardCustomData>(playfabItem.catalogItem.CustomData);
        // For an unlimited item count keeps its former value.
        if (!customData.unlimited)
            count = InstanceCount;
    }

    public override void OnClick()
    {
        // With nothing of this class equipped, the card opens its own property window.
        var equipped = InventoryScreenManager.I.GetEquippedConsumableCard(itemClass) ?? this;
        if (equipped.ItemId == ItemId)
            ConsumableCardPropertyWindow.I.ShowWindow(equipped);
        else
            ConsumableCardCompareWindow.I.ShowWindow(equipped, this);
    }
}
