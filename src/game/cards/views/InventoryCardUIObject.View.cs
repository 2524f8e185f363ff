/*
 * Builds the pressable card and its face, and has it redrawn when the language changes.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Cards;

partial class InventoryCardUIObject
{
    protected InventoryCardUIObject(PlayfabItem item, bool isInBag)
    {
        (playfabItem, this.isInBag) = (item, isInBag);
        // Done here because the constructor of a ball or tee card tests itemClass next.
        ReadCatalogTags();
        Face = new CardFace(hasHeader: isInBag);
        this.Size(Space.CardWidth, Space.CardHeight).With(button = Kit.Pressable(OnClick, selectedGO, Face).Fill());
        LocalizationManager.OnLanguageChange.Add(SetCard);
    }
}
