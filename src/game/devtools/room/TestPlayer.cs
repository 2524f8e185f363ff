/*
 * Moves a networked ball: the arrow buttons set a direction, OnUpdate applies it on the owner's
 * device, and WriteView and ReadView carry the position to the others. OnInstantiated must run
 * first, since the owner, the marker colour and the entry in PhotonRoomController.players depend
 * on the view it stores.
 */
namespace Veltrana.Game.Devtools;

/// <summary>A ball with a name over it, which its owner moves about the test room.</summary>
public sealed class TestPlayer : Component, INetworkObject
{
    /// <summary>
    /// Units a second, as OnUpdate multiplies by the frame time. The vector called left points
    /// along +X, so Left uses its negative and Right uses it unchanged.
    /// </summary>
    static readonly Vector3 forward = new(0, 0, 3),
        left = new(3, 0, 0),
        Start = new(0, 0.5f, 0);

    readonly Label playerName = Kit.Label().Plain();
    NetworkView view = null!;
    MovingDirections movingDirection = MovingDirections.Stop;

    public enum MovingDirections
    {
        Forward,
        Backward,
        Left,
        Right,
        Stop,
    }

    RoomPlayer player => view.Owner!;

    public void MoveForward() => movingDirection = MovingDirections.Forward;

    public void MoveBackward() => movingDirection = MovingDirections.Backward;

    public void MoveLeft() => movingDirection = MovingDirections.Left;

    public void MoveRight() => movingDirection = MovingDirections.Right;

    public void StopMoving() => movingDirection = MovingDirections.Stop;

    public void OnInstantiated(NetworkView view)
    {
        // Stored before Init, which reads ownership and the nickname through it.
        this.view = view;
        Init();
        PhotonRoomController.players[player.ActorNumber] = this;
    }

    public void OnCall(string name, object?[] arguments, RoomPlayer sender) { }

    public void WriteView(ViewStream stream) => stream.Write(Node.Position);

    /// <summary>
    /// Reads back exactly the one vector that WriteView writes; the two must change together.
    /// </summary>
    public void ReadView(ViewStream stream, RoomPlayer sender) => Node.Position = stream.Read<Vector3>();

    public void OnRemoved()
    {
        PhotonRoomController.players.Remove(player.ActorNumber);
        Node.Destroy();
    }

    protected override void OnUpdate()
    {
        if (view.IsMine && Online.Rooms.IsConnected)
            Node.Position +=
                Time.Delta
                * movingDirection switch
                {
                    MovingDirections.Forward => forward,
                    MovingDirections.Backward => -forward,
                    MovingDirections.Left => -left,
                    MovingDirections.Right => left,
                    _ => Vector3.Zero,
                };
        // Runs for every ball, owned or not, and needs a main camera. The point one unit above the
        // ball goes to screen space and from there to the interface, so the label follows the
        // ball.
        var above = Camera.Main!.WorldToScreen(Node.Position + Vector3.Up);
        playerName.WorldPosition = Ui.ScreenToWorld(new(above.X, above.Y));
    }

    void Init()
    {
        Node.Position = Start;
        Node.AddChild(DeveloperScenes.Marker(view.IsMine ? Palette.Action.Base : Palette.Mint, 0.5f));
        Node.AddChild(Kit.Canvas(CanvasOrder.Match, playerName.Says(player.NickName)));
    }
}
