/*
 * Drives the developer scenes and debug overlays in three journeys. The first opens one scene
 * after another in a single launch, going back to the picker through Open each time and measuring
 * shots with HitAll. The second lays overlays over a game and starts a practice under them. The
 * third runs its story in two games at once, which must end up showing the same colour.
 */
using Veltrana.Engine;
using Veltrana.Game.Devtools;
using Veltrana.Tools;

namespace Veltrana.Journeys;

[Trait("Speed", "slow")]
public sealed class DeveloperSceneJourneys
{
    [Fact]
    public void The_picker_opens_each_scene_that_stands_alone() =>
        Journey.Play(new PlayerSetup { Scene = "levels" }, player =>
        {
            player.Sees("Resolution settings: 540x960");
            player.Tap("75%");
            player.Sees("Resolution settings: 810x1440");

            Open(player, "clubs");
            var golfers = Scenes.Find<ClubTestingManager>()!.fakePlayers;
            Assert.True(golfers[^1].ActiveClub.maximumPower > golfers[0].ActiveClub.maximumPower);
            Assert.All(HitAll(player), carry => Assert.InRange(carry, 180, 260));

            Open(player, "grounds");
            Assert.All(HitAll(player), carry => Assert.True(carry > 20));

            Open(player, "rays");
            // Counts only the lines in the scene named Developer, so a renderer in another scene
            // does not disturb the seven.
            Assert.Equal(7, Scenes.FindAll<LineRenderer>().Count(line => line.Node.Scene!.Name == "Developer"));
            Open(player, "rotation");

            Open(player, "shadows");
            Assert.Single(Directory.GetFiles(player.DataFolder, "Developer_*.png"));

            Open(player, "names");
            player.PressKey(Key.Space);
            // Single also demands that no other text is visible. The one text must end in a space
            // and one digit.
            Assert.Matches(@" \d$", player.VisibleTexts.Single());

            Open(player, "download");
            var path = Path.Combine(player.DataFolder, "data", "Images", "logo.png");
            Assert.Equal(File.ReadAllBytes(path), Scenes.Find<DownloadTest>()!.LoadImage(path));
            foreach (var button in new[] { "File size", "Drives", "Free space", "Abort" })
                player.Tap(button);
        });

    [Fact]
    public void The_overlays_lie_over_a_running_game() =>
        Journey.Play(new PlayerSetup { Scene = "frametimes", Account = Player.Regular }, player =>
        {
            player.WaitForMenu();
            player.Tap("Save frame times");
            // The last line of the only log holds two numbers with decimal commas, the second a
            // whole one, as in 16,67;60,00.
            Assert.Matches(
                @"^\d+,\d\d;\d+,00$",
                File.ReadLines(Directory.GetFiles(player.DataFolder, "log_*").Single()).Last()
            );

            Scenes.Kept.Add(new Test());
            Scenes.Kept.Add(
                Game.Menu.Kit.Canvas(
                    Game.Menu.CanvasOrder.Debug + 1,
                    new DebugInfo(),
                    new DebugAndTest(),
                    new DebugConsole()
                )
            );
            player.StartPractice("T1L1T1");
            player.Sees(App.Identifier);
            // Read before the keys, so that the distance covers what the held arrow key did
            // between K and L.
            var before = player.Target;
            player.PressKey(Key.K);
            Input.QueueKey(Key.Left, held: true);
            player.Wait(0.5);
            player.PressKey(Key.L);
            Assert.True(Vector3.Distance(before, player.Target) > 3);
        });

    [Fact]
    public void Two_players_count_down_in_the_test_room_and_share_a_colour() =>
        Journey.PlayDuel(new PlayerSetup { Scene = "room", Account = _ => { } }, player =>
        {
            player.Sees("Game starts in");
            // The countdown runs on the room's clock, which a busy machine's frames do not keep pace with.
            player.WaitFor(
                () =>
                    PhotonRoomController.players.Count >= 2
                    && PhotonRoomController.players.GetAt(0).Value.Node.ActiveSelf
                        != PhotonRoomController.players.GetAt(1).Value.Node.ActiveSelf,
                "the countdown's end",
                seconds: 30
            );

            player.PressKey(Key.Space);
            player.WaitFor(
                () => !PhotonRoomController.Instance.raiseEventImg.Color.Equals(Color.White),
                "the master's colour",
                seconds: 30
            );
            var color = PhotonRoomController.Instance.raiseEventImg.Color;
            // Both games run this story, so each hands in its own colour as text and compares it
            // with what Meet returns.
            Assert.Equal($"{color}", player.Meet($"{color}"));
        });

    static void Open(Player player, string scene)
    {
        // The scenes' buttons are on the picker, so it is loaded again before each tap.
        DeveloperScenes.Load("levels");
        player.Tap(scene);
        player.Wait(1.5);
    }

    static float[] HitAll(Player player)
    {
        var balls = Scenes.Find<ClubTestingManager>()!.balls;
        // ConvertAll reads the positions at once, before the key starts the shots. A lazy query
        // would read them after the wait and make each distance 0.
        var starts = balls.ConvertAll(ball => ball.ballTr.Position);
        player.PressKey(Key.Space);
        player.Wait(25);
        return [.. balls.Zip(starts, (ball, start) => Vector3.Distance(start, ball.ballTr.Position))];
    }
}
