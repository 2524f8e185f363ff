/*
 * Lets startup code ask for the server problem message.
 */
namespace Veltrana.Game.Shell;

public sealed class LoadingSplashController : Component
{
    public void ShowServerProblemMessage() { }
}
