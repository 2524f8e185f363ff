namespace Veltrana.Game.Store;

public class StoreScreenManager
{
    public static StoreScreenManager I => null!;

    public void ShowStorePopup(GameGlobals.VirtualCurrency vc, Action? onClick, Action? onClose) { }
}
