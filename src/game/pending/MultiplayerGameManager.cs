/*
 * Match manager that is also a network object, so it receives instantiation, named calls with
 * their sender, and removal from the network layer.
 */
namespace Veltrana.Game.Match;

public sealed class MultiplayerGameManager : GameManager, INetworkObject
{
    public override Task OnPlayersLoadedInitialization() => Task.CompletedTask;

    public override void StartGame() { }

    public Task SaveReplayData() => Task.CompletedTask;

    public void OnInstantiated(NetworkView view) { }

    public void OnCall(string name, object?[] arguments, RoomPlayer sender) { }

    public void OnRemoved() { }
}
