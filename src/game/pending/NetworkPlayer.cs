/*
 * Carries a remote player's aim, zoom, spin, shot and putt values as plain fields, beside methods
 * that mark progress through loading, shots and rematch. It belongs to a room player and is tied
 * to a PlayerController through Init.
 */
namespace Veltrana.Game.Opponents;

public sealed class NetworkPlayer : Component
{
    public RoomPlayer player = null!;
    /// <summary>
    /// Null until the player's data is there, so check it before reading.
    /// </summary>
    public PlayerGameInfo? playFabData;
    public Vector3 targetDragPoint,
        terrainDragPoint,
        terrainCorrectionPos,
        velocityOverride;
    public float targetCorrectionRot,
        targetCorrectionMainPow,
        zoomValue,
        rotValue,
        shootingPower,
        shootingAngle,
        rotationOverride,
        puttingPower,
        puttingAngle,
        puttingRandom;
    public CLUB targetCorrectionClubType;
    public Vector2 spinValue;

    /// <summary>
    /// Takes one state at a time, since NET_STATE values cannot be combined as flags.
    /// </summary>
    public void AddState(NET_STATE state) { }

    public void RemoveState(NET_STATE state) { }

    public void ResetAllStates() { }

    public void ResetNetworkHelper() { }

    public void PlayerStartedXInitialization() { }

    public void Init(PlayerController pc) { }

    public void LoadPlayerData() { }

    public void PlayerFinishedGameManagerInitialization() { }

    public void PlayerReadyOnPreShoot() { }

    public void PlayerFinishedShot() { }

    public void PlayerReadyToShootout() { }

    public void PlayerWantsRematch() { }
}
