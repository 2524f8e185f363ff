/*
 * Shares one emote inventory component, with the selection flag held statically so it can be read
 * without the instance.
 */
namespace Veltrana.Game.Cards;

public partial class InventoryEmoteController : Component
{
    public static bool inSelection;
    public static InventoryEmoteController I { get; } = new();

    public static void Install(InventoryScreenManager inventory) { }

    public void Set() { }

    public void DeselectEmotes() { }
}
