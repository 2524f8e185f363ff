/*
 * Builds the shared window around an empty column, which Open fills.
 */
namespace Veltrana.Game.Tournaments;

public abstract partial class TournamentStageWindow
{
    protected Widget Frame(Action? onClose, Widget buttons) =>
        window = Kit.Window(null, onClose, content = Ui.Column(Space.Medium), buttons);
}
