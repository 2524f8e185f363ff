/*
 * Gives callers a single method for asking that the game reload.
 */
namespace Veltrana.Game.Shell;

public class ReloadController
{
    public static ReloadController I => null!;

    public void ReloadGame() { }
}
