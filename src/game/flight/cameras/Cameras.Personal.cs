namespace Veltrana.Game.Flight;

public sealed partial class Cameras
{
    /// <summary>The swing cameras' places are laid out wide. The boom brings them in to a life-size golfer.</summary>
    const float BoomScale = 0.55f;
    static readonly Vector3 BoomOffset = new(-0.2f, 0.75f, -0.3f);

    /// <summary>
    /// Degrees of the aiming camera's slant across the line that it takes by looking past the target rather than by
    /// standing off to the side: from the side, a straight flight would come in from the screen's edge, as a hook does.
    /// </summary>
    const float AimLead = 7;

    // The common rig has none of these.
    public VirtualCamera followCamera = null!,
        secondFollowCamera = null!,
        animFollowCamera = null!,
        animSecondFollowCamera = null!;
    public VirtualCamera longAimCamera = null!,
        behindPlayerOne = null!,
        behindPlayerTwo = null!,
        puttingCamera = null!,
        puttingCamera2 = null!;
    public CinemachineCameraTargets camTargets = null!;

    Node? golferRoot;
    Node stance = null!;

    /// <summary>Once the shot is on its way the cameras stay where it was played, wherever the golfer is moved.</summary>
    bool followsStance = true;

    public FreeCameraZoomRotate AimAxes => longAimCamera.Node.Get<FreeCameraZoomRotate>()!;

    /// <summary>Puts a rig with personal cameras on a golfer's object.</summary>
    /// <param name="root">Stands at the ball and faces the aim.</param>
    /// <param name="aimFocus">What the aiming camera circles.</param>
    public static Cameras AddTo(Node golfer, Node root, Node aimFocus, CameraBrain brain, Image fade)
    {
        var rig = new Cameras(brain, fade) { golferRoot = root };
        rig.BuildPersonalCameras(golfer.AddChild("Cameras"), aimFocus);
        return golfer.Add(rig);
    }

    /// <summary>The camera that shows the course, with the brain that every rig of the match shares.</summary>
    public static CameraBrain BuildMainCamera()
    {
        var node = new Node("Main Camera");
        node.Add(new Camera { IsMain = true, FillsWindow = true });
        var brain = node.Add(new CameraBrain());
        node.Add(new CheckForCameraBlending());
        node.Add(GroundClearance(0.5f));
        return brain;
    }

    protected override void OnLateUpdate()
    {
        if (followsStance && golferRoot is not null)
            stance.SetPose(golferRoot.Position, golferRoot.Rotation);
    }

    void BuildPersonalCameras(Node parent, Node aimFocus)
    {
        stance = parent.AddChild("Stance");
        var boom = stance.AddChild("Boom");
        (boom.LocalPosition, boom.LocalScale) = (BoomOffset, new Vector3(BoomScale));

        longAimCamera = Place(
            parent,
            "Long Aim",
            new()
            {
                Follow = aimFocus,
                LookAt = aimFocus,
                Body = AimOrbits(),
                Composer = { ScreenY = 0.53f, Turn = AimLead },
            },
            clearance: 4
        );
        longAimCamera.Node.Add(new FreeCameraZoomRotate { trFocus = aimFocus });
        behindPlayerOne = Place(boom, "Behind One", SwingCamera(), clearance: 1.4f);
        behindPlayerOne.Node.Add(new CinemachineCustomShake());
        behindPlayerTwo = Place(boom, "Behind Two", SwingCamera(), clearance: 1.4f);
        puttingCamera = Place(stance, "Putting", new() { Composer = { ScreenY = 0.61f, Damping = 0.3f } });
        puttingCamera.Node.LocalPosition = new Vector3(0.3f, 2.35f, -4.5f);
        puttingCamera2 = Place(parent, "Putting 2", Chaser(new(1, 1.6f, -3.1f), lag: 1.6f, screenY: 0.62f));
        followCamera = Place(parent, "Follow", FlightChaser());
        animFollowCamera = Place(parent, "Anim Follow", FlightChaser());
        secondFollowCamera = PlaceRestCamera(parent, "Second Follow");
        animSecondFollowCamera = PlaceRestCamera(parent, "Anim Second Follow");

        camTargets = parent.Add(
            new CinemachineCameraTargets(
                [behindPlayerOne, behindPlayerTwo, puttingCamera, puttingCamera2],
                cmBrain.Node.GetOrAdd<ImpulseSource>()
            )
        );
        camTargets.SetCamerasToDriveAnim();
    }

    void AimPersonalCameras(Node ball, Node? animBall, Node hole)
    {
        followsStance = true;
        puttingCamera2.Follow = ball;
        foreach (var camera in new[] { followCamera, secondFollowCamera })
            camera.Follow = camera.LookAt = ball;
        foreach (var camera in new[] { animFollowCamera, animSecondFollowCamera })
            camera.Follow = camera.LookAt = animBall;
        foreach (var camera in new[] { secondFollowCamera, animSecondFollowCamera })
            camera.Node.Get<CinemachineCustomLookAt>()!.SecondLookAt = hole;
    }

    static FreeLookBody AimOrbits() =>
        new(top: new(85, 110), middle: new(62, 92), bottom: new(8, 17)) { Damping = 0.12f, Lead = AimLead };

    // Puts the golfer right of the bonus chips under the wind and inside the left edge through the whole swing, on
    // every screen from 9:16 to 9:20.
    static VirtualCamera SwingCamera() =>
        new()
        {
            Composer =
            {
                ScreenX = 0.66f,
                ScreenY = 0.30f,
                Damping = 0.7f,
            },
        };

    VirtualCamera FlightChaser() => Chaser(new(1.2f, 2.4f, -6.5f), lag: 0.9f, screenY: 0.58f);

    VirtualCamera Chaser(Vector3 offset, float lag, float screenY) =>
        new()
        {
            Body = new FollowBody(offset, lag) { Heading = stance },
            Composer = { ScreenY = screenY, Damping = 0.25f },
        };

    /// <summary>Looks over the resting ball to the hole.</summary>
    static VirtualCamera PlaceRestCamera(Node parent, string name)
    {
        var camera = new VirtualCamera { Body = new FollowBody(Vector3.Up * 1.5f), Composer = { ScreenY = 0.68f } };
        camera.Node.Add(new CinemachineCustomLookAt { followOffset = 4.2f });
        return Place(parent, name, camera);
    }

    static VirtualCamera Place(Node parent, string name, VirtualCamera camera, float clearance = 1)
    {
        camera.Node.Name = name;
        camera.Node.Add(GroundClearance(clearance));
        return parent.AddChild(camera);
    }

    static CustomCinemachineCollider GroundClearance(float metres) =>
        new() { minCameraHeight = metres, paddedDistance = 60 };
}
