/*
 * Shares one store component: Set raises StoreScreenSet for listeners, while other methods open
 * the store or a popup for a given currency.
 */
namespace Veltrana.Game.Store;

public partial class StoreScreenManager : Component
{
    public static StoreScreenManager I { get; } = new();

    public static void Install(MenuPlaces places) { }

    public static readonly Signal StoreScreenSet = new();

    public void Set() => StoreScreenSet.RaiseAndClear();

    public void OnScreenSet() { }

    public void GoToStore(GameGlobals.VirtualCurrency vc) { }

    /// <summary>
    /// Either callback may be null when the caller has no need of it.
    /// </summary>
    public void ShowStorePopup(GameGlobals.VirtualCurrency vc, Action? onClick, Action? onClose) { }

    public void ShowConsumablePurchaseWindow(CatalogItem pack, bool isFromStore) { }
}
