using System.Runtime.CompilerServices;

namespace Veltrana.Game.Match;

// What only some kinds of hole have. The others never get here, and refuse it.
public abstract partial class GameManager
{
    public virtual void StartLongAim(bool shotStart) => throw Refused();

    public virtual void LongAimTargetClicked(Vector3 point) => throw Refused();

    public virtual void LongAimTargetDrag(Vector3 point) => throw Refused();

    public virtual void LongAimTargetUp() => throw Refused();

    public virtual void LongAimTerrainClicked(Vector3 pos) => throw Refused();

    public virtual void LongAimTerrainDrag(Vector3 pos) => throw Refused();

    public virtual void LongAimTerrainUp() => throw Refused();

    public virtual void StartStopZoomRotate(bool start) => throw Refused();

    public virtual void LongAimZoom(float value) => throw Refused();

    public virtual void LongAimRotate(float value) => throw Refused();

    public virtual void StartShooting() => throw Refused();

    public virtual void ShowBallSpinPanel(bool show) => throw Refused();

    public virtual void ChangeBallSpin(Vector2 spin) => throw Refused();

    public virtual void FinishBallSpin(Vector2 spin) => throw Refused();

    public virtual void Forfeit() => throw Refused();

    public virtual void OpponentForfeitedExternal() => throw Refused();

    public virtual Task LoadShootout() => throw Refused();

    public virtual void Rematch() => throw Refused();

    public virtual void NetPlayerInstantiated(NetworkPlayer pl, int actorNo) => throw Refused();

    public virtual void NetPlayersLoadData() => throw Refused();

    public virtual void PlayerDisconnected(RoomPlayer disconnectedPlayer) => throw Refused();

    public virtual void OpponentDisconnectRaisedOnReconnect() => throw Refused();

    public virtual void LocalPlayerDisconnected() => throw Refused();

    public virtual void LocalPlayerReconnectFailed() => throw Refused();

    public virtual void LocalPlayerReconnected() => throw Refused();

    /// <summary>The room is gone for good, with the server that held it; nothing but an online duel has one.</summary>
    public virtual void RoomLost() { }

    /// <summary>The server closed the room under the player, and says why; nothing but an online duel has one.</summary>
    public virtual void RoomClosed(string reason) { }

    public virtual void DestroyNetworkObjects() => throw Refused();

    /// <summary>An operation that this kind of hole does not have; nothing that plays such a hole calls it.</summary>
    NotSupportedException Refused([CallerMemberName] string operation = "") =>
        new($"{GetType().Name} has no {operation}.");
}
