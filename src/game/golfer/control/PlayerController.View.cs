/*
 * Builds the nodes of a golfer and holds the references the rest of the class works with.
 * BuildPair calls Build for both golfers and gathers them in a container. Build makes the root
 * first, because the figures, the ball holders and the limit marker hang under it and turn with
 * the aim; the target follows, and the cameras come last, as they need the root and the camera
 * target. The null! fields are unset until these steps have run, so a bare constructor does not
 * give a usable golfer.
 */
using Veltrana.Art;

namespace Veltrana.Game.Golfer;

public sealed partial class PlayerController
{
    const float MarkerReach = 14;

    static readonly Vector3 RootOnTee = new(0, 0.06f, 0);
    /// <summary>
    /// Built when the first peg is added and then shared by the four pegs of a match, two for each
    /// golfer.
    /// </summary>
    static readonly Lazy<Mesh> Peg = new(BuildPeg);

    /// <summary>Stands at the ball and faces the aim.</summary>
    public Node playerObjsParent = null!;

    public MaleModelController maleMatController = null!;
    public FemaleModelController femaleMatController = null!;
    /// <summary>
    /// Decides which model ActiveModel stands for, and with it the animator and the club handler.
    /// Setting it does not show or hide either figure.
    /// </summary>
    public bool isMale = true;
    public ProjectedShadow shadowDrawer = null!;
    public PlayerParticles particles = null!;
    public Decal[] trGrassDents = [];

    public BallController mainBall = null!;
    public VirtualBall virtualBall = null!;
    public AnimatedBallController animatedBall = null!;
    public BallGuide ballGuide = null!;
    public Node trBallParent = null!,
        objTee = null!,
        trAnimBallParent = null!,
        objAnimTee = null!;
    public ClubBag playerBag = null!;
    public BallBasket playerBasket = null!;

    public TerrainChildSticker targetDragSticker = null!;
    public BoxCollider colDragTarget = null!;
    public Node trTarget = null!,
        trTargetProjectors = null!,
        trMaxPower = null!;
    public Decal targetProjector = null!,
        targetProjectorArrows = null!;
    public Material matMaxPower = null!;
    public KeepMeGrounded trCameraTarget = null!;
    public FreeCameraZoomRotate freeCamZoomRot = null!;

    public Node objMale => maleMatController.model;
    public Node objFemale => femaleMatController.model;
    public Animator activeAnimator => ActiveModel.Animator;
    public ClubHandler activeClubHandler => ActiveModel.Clubs;
    public Node trDragTarget => targetDragSticker.Node;
    public Material matTarget => targetProjector.Material;
    public Material matTargetArrows => targetProjectorArrows.Material;

    UIModelController ActiveModel => isMale ? maleMatController : femaleMatController;

    /// <summary>Builds the two golfers of a match, hidden, with their cameras and the common ones.</summary>
    public static IngameObjectContainer BuildPair(CameraBrain brain, Image fade)
    {
        var (first, second) = (Build("Player 1", brain, fade), Build("Player 2", brain, fade));
        var container = new IngameObjectContainer
        {
            p1Controller = first,
            p1ClubBag = first.playerBag,
            p1BallBasket = first.playerBasket,
            p1Cameras = first.Node.Get<Cameras>()!,
            p2Controller = second,
            p2ClubBag = second.playerBag,
            p2BallBasket = second.playerBasket,
            p2Cameras = second.Node.Get<Cameras>()!,
            commonCameras = new Cameras(brain, fade),
        };
        container.Node.AddChild(first);
        container.Node.AddChild(second);
        container.Node.AddChild(container.commonCameras);
        return container;
    }

    static PlayerController Build(string name, CameraBrain brain, Image fade)
    {
        var node = new Node(name);
        // Switched off before the components are added, while their references are still null.
        node.SetActive(false);
        var golfer = node.Add(
            new PlayerController { playerBag = node.Add(new ClubBag()), playerBasket = node.Add(new BallBasket()) }
        );
        golfer.ai = node.Add(new AI { playerController = golfer });
        golfer.playerObjsParent = node.AddChild("Root");
        golfer.playerObjsParent.LocalPosition = RootOnTee;
        golfer.BuildFigures();
        golfer.BuildBalls();
        golfer.BuildTarget();
        golfer.trCameraTarget = node.AddChild(new KeepMeGrounded());
        // Only the aiming axes are kept here; BuildPair fetches the Cameras component from the
        // node.
        golfer.freeCamZoomRot = Cameras
            .AddTo(node, golfer.playerObjsParent, golfer.trCameraTarget.Node, brain, fade)
            .AimAxes;
        return golfer;
    }

    void BuildFigures()
    {
        maleMatController = playerObjsParent.AddChild(new MaleModelController(inMatch: true));
        femaleMatController = playerObjsParent.AddChild(new FemaleModelController(inMatch: true));
        // objMale and objFemale read the model controllers, so both must be assigned first.
        objMale.Add(new CharacterEventForwarder(this, maleMatController.Animator));
        objFemale.Add(new CharacterEventForwarder(this, femaleMatController.Animator));
        // Agrees with isMale, which starts as true, as does the shadow's target below.
        objFemale.SetActive(false);
        shadowDrawer = playerObjsParent.AddChild(
            new ProjectedShadow
            {
                Target = maleMatController.Figure.Body,
                Size = 2.1f,
                Reach = 5,
            }
        );
        particles = playerObjsParent.AddChild(new PlayerParticles());
        // Hung on the golfer's node and not on the root, so the dent does not turn with the aim.
        trGrassDents = [Node.AddChild(new Decal(Markers.Dent()) { Size = 0.09f, Reach = 0.3f })];
        HideGrassDents();
    }

    void BuildBalls()
    {
        (trBallParent, trAnimBallParent) = (
            playerObjsParent.AddChild("Ball Holder"),
            playerObjsParent.AddChild("Animated Ball Holder")
        );
        mainBall = BallController.Create(this, playerObjsParent, trBallParent);
        virtualBall = VirtualBall.Create(this, playerObjsParent, trBallParent);
        virtualBall.puttGuide = trBallParent.AddChild(new PuttGuide());
        animatedBall = AnimatedBallController.Create(this, playerObjsParent, trAnimBallParent);
        (objTee, objAnimTee) = (AddPeg(trBallParent), AddPeg(trAnimBallParent));
        // PlaceBall switches between the two holders before each shot, by playSavedShot.
        trAnimBallParent.SetActive(false);
        ballGuide = Node.AddChild(new BallGuide());
    }

    void BuildTarget()
    {
        // The handle that is dragged and the target that is seen are separate nodes, both outside
        // the root, so that turning the golfer does not move them.
        targetDragSticker = Node.AddChild(new TerrainChildSticker());
        colDragTarget = trDragTarget
            .AddChild(new Node("Handle") { Layer = Layers.AimHandle, Tag = Tags.LongTarget })
            .Add(new BoxCollider());

        trTarget = Node.AddChild("Target");
        // RotateTarget spins this inner node, which leaves the rotation of trTarget itself alone.
        trTargetProjectors = trTarget.AddChild("Projectors");
        // The two decals get no size here: UpdateTargetSize sets it by the distance.
        targetProjector = trTargetProjectors.AddChild(new Decal(Markers.Target()) { Reach = MarkerReach });
        targetProjectorArrows = trTargetProjectors.AddChild(new Decal(Markers.TargetArrows()) { Reach = MarkerReach });

        // Kept in a field because SetMaxPowerAlpha and FadeMaxPower write its alpha.
        matMaxPower = Markers.Limit();
        trMaxPower = playerObjsParent.AddChild(new Decal(matMaxPower) { Size = 13, Reach = MarkerReach }).Node;
    }

    static Node AddPeg(Node holder) =>
        holder.AddChild(new MeshRenderer(Peg.Value, Material.Lit(Color.Hex(0xFFF6E0))) { CastsShadow = false }).Node;

    static Mesh BuildPeg()
    {
        var peg = new MeshBuilder();
        // The profile runs upward, with the radius as the fourth number, and widens from 0.009 to
        // 0.022 at the top. That top lies 0.034 under the holder's origin, so with the holder
        // lifted by the 0.04 of OnPeg it stands 0.006 above the root's.
        peg.Tube(
            [
                new(0, -0.13f, 0, 0.007f),
                new(0, -0.09f, 0, 0.008f),
                new(0, -0.055f, 0, 0.009f),
                new(0, -0.034f, 0, 0.022f),
            ],
            sides: 10,
            rings: 8,
            (_, _) => Vector3.One
        );
        return peg.ToMesh("Tee");
    }
}
