namespace Veltrana.Game.Customisation;

/// <summary>The photograph of an item or an outfit. One that arrives after its card was reused is dropped.</summary>
public sealed class ClothingPicture : Image
{
    string? loadedRenderId;

    /// <summary>A card on one of the menu's pages, which nobody sees before the menu has lifted.</summary>
    public bool IsOnAPage { get; init; }

    public void ShowItem(string itemId) => Load(itemId, CustomScreenAssetsManager.I.LoadItemRenderAsync).Forget();

    public void ShowOutfit(string bundleId) =>
        Load(bundleId, CustomScreenAssetsManager.I.LoadOutfitBundleSpriteAsync).Forget();

    internal async Task Load(string id, Func<string, Task<Sprite>> photograph)
    {
        if (loadedRenderId == id)
            return;
        (loadedRenderId, Sprite) = (id, null);
        try
        {
            if (IsOnAPage)
                await MenuLull.Over;
            var picture = await photograph(id);
            if (loadedRenderId == id && !IsDestroyed)
                Sprite = picture;
        }
        catch (KeyNotFoundException)
        {
            Log.Warning($"There is no picture of {id}.");
        }
    }
}
