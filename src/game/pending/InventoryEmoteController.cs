namespace Veltrana.Game.Cards;

public partial class InventoryEmoteController : Component
{
    public static bool inSelection;
}
