using System.Globalization;
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Rewards;

/// <summary>What a gift or a task pays: how it looks, and how it is handed over.</summary>
public sealed record DailyReward(CatalogItem Item, int Quantity)
{
    public bool IsCurrency => Item.Kind == ItemClass.VIRTUAL_CURRENCY;
    public bool IsBag => Item.Kind is ItemClass.LOOTBOX or ItemClass.LOOT_BOX_ITEM;

    public Sprite? Picture =>
        IsCurrency ? UIAssetsManager.I.GetSmallCurrencyPack(Currency)
        : IsBag ? UIAssetsManager.I.GetLootBoxIcon(Item.BagKind)
        : UIAssetsManager.I.GetItemIcon(Item);

    public Sprite? Icon => IsCurrency ? UIAssetsManager.I.GetCurrencyIcon(Currency) : Picture;

    VirtualCurrency Currency => EnumNames.ParseOrDefault<VirtualCurrency>(Item.ItemId);

    public static DailyReward Of(string itemId, int quantity) =>
        new(PlayFabGameData.GetCatalogItem(itemId) ?? new CatalogItem { ItemId = itemId }, quantity);

    /// <param name="grouped">
    /// A currency's digits in groups, as the daily collection writes them; gifts and tasks write them plain.
    /// </param>
    public string AmountText(bool grouped = false) =>
        !IsCurrency ? $"x{Quantity}"
        : grouped ? Quantity.FormatNumber()
        : Quantity.ToString(CultureInfo.InvariantCulture);

    public void ShowAmount(Label label, bool grouped = false) =>
        (label.Text, label.Color) = (AmountText(grouped), IsCurrency ? Palette.TextOf(Currency) : Color.White);

    /// <summary>Opens the empty reward screen while the server is asked. Currencies need none.</summary>
    public void Prepare()
    {
        if (IsBag)
            RewardOpener.showCurrencyPanel = true;
        if (!IsCurrency)
            RewardOpener.I.InitRewardOpening(true, true);
    }

    public void Cancel()
    {
        if (!IsCurrency)
            RewardOpener.I.CloseWindow();
    }

    /// <param name="from">Where coins and gems fly from.</param>
    /// <param name="onPresented">Runs once the daily window is in view again.</param>
    public void Present(OpenedLootBoxData? bag, Vector3 from, Action onPresented)
    {
        if (IsCurrency)
        {
            if (Currency == VirtualCurrency.GM)
                MainScreenManager.I.AnimateGems(Quantity, from);
            else
                MainScreenManager.I.AnimateCoins(Quantity, from);
            onPresented();
            return;
        }
        RewardOpener.I.RewardOpenerCloseStarted.Add(onPresented);
        if (IsBag && bag is not null)
        {
            RewardOpener.I.ShowLootBoxOpening(bag, Item.BagKind, true);
            return;
        }
        RewardOpener.I.ShowItemCard(Item.ItemId, Quantity, true);
        InventoryScreenManager.I.UpdateCardQuantity(Item.ItemId, Quantity);
    }
}
