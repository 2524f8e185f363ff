/*
 * Combines a shared connection component with static connection state. The static fields belong to
 * the process, so they outlive any one instance and need resetting between matches.
 */
namespace Veltrana.Game.Opponents;

public sealed class PhotonController : Component
{
    public static PhotonController I
    {
        get => Live(field);
        set;
    } = null!;
    /// <summary>
    /// Starts as NONE, the enum's zero value.
    /// </summary>
    public static CONNECTING_TO connecting;
    public static PHOTON_STATE_OLD PhotonStateOld;
    public static readonly Signal<bool> OnMatchmakingErrorTimeout = new();

    public static bool CheckIfConnected() => false;

    public void ResetPlayerVariablesOnRoomExit() { }

    public static PlayerState LocalPlayerState;

    public void GameManagerInstantiatedSuccessfully() { }

    public void NetworkPlayerInstantiatedSuccessfully(Node node) { }

    public void LoadLevel(int id, bool ai) { }
}
