/*
 * Sets up balls with fake players on a loaded hole and hands them to a ClubTestingManager.
 * SideBySide puts ten in a row at the tee, and OnEveryGround puts one on each kind of ground. Both
 * take their directions from TeeOf and leave the rest to Build, which fills the manager's lists
 * before adding it to the scene, then adds the control buttons.
 */
namespace Veltrana.Game.Devtools;

/// <summary>Lays out the two club testing ranges on a hole.</summary>
public static class ClubRange
{
    const int BallsSideBySide = 10;
    const float Spacing = 1.2f,
        AboveTheGround = 60;

    /// <summary>
    /// Six entries, as many as ClubTestingManager.GroundTestBalls. With a seventh the manager would
    /// take the range for a comparison of club levels.
    /// </summary>
    static readonly string[] Grounds =
    [
        TER_GROUND.TEE,
        TER_GROUND.FAIRWAY,
        TER_GROUND.SEMIROUGH,
        TER_GROUND.ROUGH,
        TER_GROUND.SAND,
        TER_GROUND.GREEN,
    ];

    /// <summary>A golfer with a ball and nothing else. Only its clubs, spin and wind are used: it never wakes.</summary>
    public static PlayerController FakePlayer(Node root, Node holder)
    {
        var player = new PlayerController { playerObjsParent = root, particles = root.AddChild(new PlayerParticles()) };
        player.mainBall = BallController.Create(player, root, holder);
        return player;
    }

    internal static void SideBySide(Scene scene, LevelAssetsContainer level)
    {
        var (tee, ahead) = TeeOf(level);
        var right = Vector3.Cross(Vector3.Up, ahead);
        // The index runs from 0 to 9 and 5 is taken off, so the balls stand from -6 to 4.8 units
        // beside the tee.
        Build(
            scene,
            ahead,
            Enumerable.Range(0, BallsSideBySide).Select(index => tee + right * Spacing * (index - BallsSideBySide / 2f))
        );
        DeveloperScenes.AddCamera(scene, tee - ahead * 32 + Vector3.Up * 12, tee + ahead * 60);
    }

    internal static void OnEveryGround(Scene scene, LevelAssetsContainer level)
    {
        var (tee, ahead) = TeeOf(level);
        var right = Vector3.Cross(Vector3.Up, ahead);
        // A grid with steps of 2 units, from 0 to 498 ahead and 40 to either side. The query is
        // lazy: each ground searches from the tee outward and stops at its first match, so
        // raycasts run just as far as needed. A ground that is not found puts its ball at the tee.
        var places =
            from along in Enumerable.Range(0, 250)
            from aside in Enumerable.Range(-20, 41)
            select tee + ahead * (2 * along) + right * (2 * aside);
        Build(scene, ahead, Grounds.Select(ground => places.FirstOrDefault(place => GroundAt(place) == ground, tee)));
        DeveloperScenes.AddCamera(scene, tee - ahead * 130 + Vector3.Up * 150, tee + ahead * 170);
    }

    internal static (Vector3 Tee, Vector3 Ahead) TeeOf(LevelAssetsContainer level)
    {
        var tee = level.teeHandler.tees[0].Position;
        // Height is dropped before normalising, so the direction stays level on a sloping hole.
        return (tee, (level.trHole.Position - tee).Flat.Normalized);
    }

    /// <summary>
    /// The ray starts above the place because the grid keeps the tee's height while the ground
    /// rises and falls. The result is null where nothing is hit.
    /// </summary>
    static string? GroundAt(Vector3 place) =>
        PhysicsWorld.Main.Raycast(
            place + Vector3.Up * AboveTheGround,
            Vector3.Down,
            out var hit,
            mask: Layers.GroundKindsMask
        )
            ? hit.Tag
            : null;

    static void Build(Scene scene, Vector3 ahead, IEnumerable<Vector3> places)
    {
        var range = new ClubTestingManager();
        foreach (var place in places)
        {
            var root = new Node("Fake player");
            var player = FakePlayer(root, root.AddChild("Holder"));
            scene
                .Add(root)
                .SetPose(place, Quaternion.Euler(0, Vector3.SignedAngle(Vector3.Forward, ahead, Vector3.Up), 0));
            player.mainBall.InitOnLevelStart();
            // The three lists share one index per ball, so they must grow together. The position
            // lies 60 units up, from where ResetBall looks for ground up to 100 units down, that
            // is 40 below the place.
            range.shootingPositions.Add(place + Vector3.Up * AboveTheGround);
            range.fakePlayers.Add(player);
            range.balls.Add(player.mainBall);
        }
        range.clubBag = scene.Add(new ClubBag());
        // Added after the lists and the club bag are filled, because its start-up counts the balls
        // and initialises the bag.
        scene.Add(range);
        scene.Add(Kit.Canvas(CanvasOrder.Menu, Controls(range)));
    }

    static Widget Controls(ClubTestingManager range)
    {
        CLUB[] kinds = [CLUB.DRIVER, CLUB.WOOD, CLUB.IRON, CLUB.WEDGE, CLUB.SAND_WEDGE, CLUB.PUTTER];
        var status = Kit.Label();
        // Changes nothing and just writes the first status text.
        Change(() => { });
        return Ui.Column(
                Space.Small,
                status,
                Ui.Row(
                    Space.Small,
                    DeveloperScenes.Button("Reset", range.ResetBalls),
                    DeveloperScenes.Button("Kind", () =>
                        Change(() =>
                            range.testedClub = kinds[(Array.IndexOf(kinds, range.testedClub) + 1) % kinds.Length]
                        )
                    ),
                    DeveloperScenes.Button("Model", () => Change(() => range.clubModel++)),
                    DeveloperScenes.Button("Power", () => Change(() => range.testMaxPower = !range.testMaxPower))
                )
            )
            .At(Anchor.Bottom, 0, 80);

        void Change(Action change)
        {
            change();
            // Before the manager is ready there are no clubs to deal out. Afterwards this has to
            // precede the text, because dealing wraps clubModel back into range.
            if (range._initialized)
                range.SetClubModel();
            status.Text =
                $"Space hits all balls, a digit one\n{range.testedClub}, model {range.clubModel}, {(range.testMaxPower ? "longest" : "shortest")} iron";
        }
    }
}
