using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Customisation;

/// <summary>What is worn on one part of the body. A tap lists what else could be.</summary>
sealed class CustomItemsSetUICard(ItemClass category) : View
{
    ClothingFrame btn = null!;
    EquippedCustomItem? item;

    public ItemClass Category => category;

    string NameKey =>
        category switch
        {
            ItemClass.C_SKINTONE => LocalizationKeys.Body,
            ItemClass.C_CAP => LocalizationKeys.Head,
            _ => CustomScreenWindowTabButton.GetItemsWindowTabButtonText(category, Sex.NULL),
        };

    public void Set(EquippedCustomItem? item)
    {
        this.item = item;
        btn.Show(CustomScreenManager.I.GetCustomItem(item?.id ?? NOT_EQUIPPED));
    }

    protected override Widget BuildView() =>
        btn = new ClothingFrame(ClothingFrame.Strip().Configure(strip => strip.Label.Localized(NameKey).OneLine()))
            .Size(Space.CardWidth, Space.CardHeight)
            .Named($"Worn {NameKey}")
            .Configure(card => card.SetAndEnable(OnClick));

    void OnClick() =>
        CustomScreenManager.I.window.SetItemsWindow(
            item?.itemClass ?? category,
            PlayFabPlayerData.GetActiveCustomItemsSetSex()
        );
}
