/*
 * Exposes the main menu's play, tournament and offline clicks as signals on a shared instance.
 */
namespace Veltrana.Game.Menu;

public sealed class MainScreenManager : Component
{
    public static MainScreenManager I
    {
        get => Live(field);
        set;
    } = null!;
    public readonly Signal onPlayClicked = new(),
        onTournamentClicked = new(),
        onOfflineClicked = new();
}
