/*
 * Shares one reward opener, with signals for its start and for the beginning of its closing, and
 * methods for a loot box saved earlier.
 */
namespace Veltrana.Game.Rewards;

public partial class RewardOpener : Component
{
    public static RewardOpener I { get; } = new();

    public readonly Signal OnInit = new(),
        RewardOpenerCloseStarted = new();

    public static void Install(MenuPlaces places) { }

    public bool IsLootboxSaved() => false;

    public void DeleteSavedLootboxData() { }

    public void ShowSavedLootboxOpening() { }
}
