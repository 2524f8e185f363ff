/*
 * Looks an item up in the catalog and builds its framed picture; an unknown item, or a kind
 * without a place, gives a hidden widget that the strip still counts.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Rewards;

partial class RewardOpenerListItem
{
    public RewardOpenerListItem(string itemID)
    {
        var item = PlayFabGameData.GetCatalogItem(itemID);
        var picture = item is not null && TakesPlace(item.Kind) ? PictureOf(item) : null;
        Sprite = Skin.Well;
        this.Size(Side)
            .Hidden(picture is null)
            .With(
                Ui.Image(picture).At(Anchor.Center).Size(item is null ? 0 : PictureSide(item.Kind)),
                item?.Kind == ItemClass.DROP_TABLE_ITEM ? Kit.Headline().Says("?") : null
            );
    }
}
