namespace Veltrana.Game.Customisation;

public sealed partial class CustomScreenManager : Component
{
    public List<StoreListingItem> playFabStoreItems = [];

    public bool IsOutfitNotificationActive(string outfitId) => false;
}
