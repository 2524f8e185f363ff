/*
 * Shares one inventory screen component, whose Set only raises a signal, leaving the work to its
 * listeners.
 */
namespace Veltrana.Game.Cards;

public partial class InventoryScreenManager : Component
{
    public static InventoryScreenManager I { get; } = new();

    public static void Install(MenuPlaces places) { }

    public static readonly Signal OnInventoryScreenSet = new();

    public void Set() => OnInventoryScreenSet.RaiseAndClear();
}
