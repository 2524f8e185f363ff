namespace Veltrana.Game.Core;

/// <summary>A card of the catalog together with the player's copy of it, if there is one.</summary>
public sealed class PlayfabItem
{
    public CatalogItem catalogItem = null!;
    public ItemInstance? itemInstance;
}
