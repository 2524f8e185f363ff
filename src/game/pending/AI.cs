/*
 * Holds the player controller and replay data for an opponent; both replay properties read as null
 * and the control methods change nothing.
 */
namespace Veltrana.Game.Opponents;

public sealed class AI : Component
{
    public PlayerController playerController = null!;
    public ReplayDataInternal replayData = null!;
    public OneReplay CurrentReplay => null!;

    public void InitAI() { }

    public void StartAiControl() { }

    public void StopAiControl() { }

    public OneReplay? NextReplay => null;
}
