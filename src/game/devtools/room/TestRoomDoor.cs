/*
 * Brings two devices into one room and then hands over to the test view. OnStart registers the
 * ball's template and the room handlers before it logs in, and Connect, once the login and token
 * arrive, opens the connection that leads to Knock. Meanwhile Enter waits for the second player,
 * adds the controller and the timer, and destroys this door.
 */
namespace Veltrana.Game.Devtools;

/// <summary>Signs in, waits in a test room for a second player, and then sets the room's scene up.</summary>
public sealed class TestRoomDoor : Component
{
    const string RoomName = "test";
    const int Seats = 2;

    /// <summary>
    /// Counts the attempts: the first creates the room, the second joins it, and a third means that
    /// joining failed too.
    /// </summary>
    int knocks;

    static RoomClient Rooms => Online.Rooms;

    protected override void OnStart()
    {
        var scene = Node.Scene!;
        DeveloperScenes.AddCamera(scene, new(0, 14, -14), Vector3.Zero).Background = Palette.Pine;
        var waiting = scene.Add(DeveloperScenes.Hint("Waiting for a second player"));
        Rooms.RegisterTemplate(PhotonRoomController.testPlayerPrefab, () => scene.Add(new TestPlayer()));
        Rooms.OnConnectedToMaster.Add(Knock);
        Rooms.OnJoinFailed.Add((_, _) => Knock());
        Online.Backend.LoginWithDevice(Device.Id, createAccount: true, Connect, Fail);
        Enter(waiting).Forget();
    }

    async Task Enter(Widget waiting)
    {
        // The room is null until one is entered, and the comparison is then false, so the wait
        // simply goes on.
        await Until(() => Rooms.Room?.PlayerCount == Seats);
        waiting.Node.Destroy();
        Node.Scene!.Add(Kit.Canvas(CanvasOrder.Menu, new PhotonRoomController(), new PhotonCountdownTimer()));
        Node.Destroy();
    }

    // Whoever is second, even by a moment, finds the name taken and joins instead.
    void Knock()
    {
        if (++knocks == 1)
            Rooms.CreateRoom(new() { MaxPlayers = Seats }, RoomName);
        else if (knocks == 2)
            Rooms.JoinRoom(RoomName);
        else
            Log.Error("The test room is full");
    }

    /// <summary>
    /// The token and the nickname are set before connecting.
    /// </summary>
    static void Connect(LoginResult login) =>
        Online.Backend.GetRoomToken(
            token =>
            {
                (Rooms.Token, Rooms.LocalPlayer.NickName) = (token, $"Player {login.PlayerId[..4]}");
                Rooms.Connect();
            },
            Fail
        );

    static void Fail(BackendError error) => Log.Error(error.Report);
}
