using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Store;

/// <summary>The tour offers' pictures, each loaded when it is first asked for.</summary>
public sealed class TourSpecialOffersAssetsManager()
    : FeatureAssetsManager<TourSpecialOffersAssetsManager, TourSpecialOfferAssetsScriptableObject>("tour-offers")
{
    public enum WindowSprite
    {
        StoreWindowBackground,
        MenuWindowBackground,
        Arrow,
    }

    public Task<Sprite?> GetWindowSpriteAsync(WindowSprite ws, int tour) => Load(data.GetWindowSpriteRef(ws, tour));

    public Task<Sprite?> GetCurrencySpriteAsync(int tier, VirtualCurrency vc) =>
        Load(data.GetCurrencySpriteReference(tier, vc));

    // The table names either a drawing beside it or one of the game's own sprites.
    Task<Sprite?> Load(string? reference) =>
        reference is null ? Task.FromResult<Sprite?>(null)
        : reference.EndsWith(".svg") ? LoadSprite(reference)
        : Task.FromResult(Sprites.Find(reference));
}
