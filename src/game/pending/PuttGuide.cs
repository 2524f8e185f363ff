/*
 * Shows putting help for a given player and hides it again.
 */
namespace Veltrana.Game.Golfer;

public sealed class PuttGuide : Component
{
    public void ShowPuttGuide(PlayerController refPlayer) { }

    public void HidePuttGuide() { }
}
