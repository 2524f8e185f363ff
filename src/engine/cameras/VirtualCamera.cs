namespace Veltrana.Engine;

/// <summary>One view of the world. The brain shows the enabled one of highest priority; the latest raised wins a tie.</summary>
public sealed class VirtualCamera : CameraPipeline
{
    static readonly List<VirtualCamera> EnabledCameras = [];
    static long raises;
    long raisedAt;
    bool settled;

    internal static List<VirtualCamera> All => EnabledCameras;

    public int Priority
    {
        get;
        set
        {
            if (value > field)
                raisedAt = ++raises;
            field = value;
        }
    }

    public Node? Follow
    {
        get => field is { IsDestroyed: false } ? field : null;
        set;
    }
    public Node? LookAt
    {
        get => field is { IsDestroyed: false } ? field : null;
        set;
    }

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView { get; set; } = 50;

    /// <summary>Moves the node. Without one the camera stands where its node is put.</summary>
    public CameraBody? Body { get; set; }

    /// <summary>Turns the node to the look-at target. Without a target the camera looks where its node does.</summary>
    public Composer Composer { get; set; } = new();
    public CameraState State { get; private set; }

    internal bool Outranks(VirtualCamera other) => (Priority, raisedAt).CompareTo((other.Priority, other.raisedAt)) > 0;

    /// <summary>Skips all damping in the next frame.</summary>
    public void Snap() => settled = false;

    internal void Advance(float deltaTime)
    {
        var damper = new Damper(settled ? deltaTime : float.PositiveInfinity);
        settled = true;
        var state = new CameraState
        {
            Position = Node.Position,
            Rotation = Node.Rotation,
            FieldOfView = WidenedForTallScreen(FieldOfView),
        };
        if (Body is not null)
            Node.Position = state.Position = Body.Place(this, damper);
        Extend(CameraStage.Body, ref state, deltaTime);
        if (LookAt is { } target)
        {
            Composer.Aim(ref state, target, damper);
            Node.Rotation = state.Rotation;
        }
        Extend(CameraStage.Aim, ref state, deltaTime);
        State = state;
    }

    /// <summary>Views are composed for 9:16. A taller screen shows more above and below, and no less to the sides.</summary>
    static float WidenedForTallScreen(float degrees)
    {
        var extraHeight = Screen.Height / Screen.Width * 9 / 16;
        return extraHeight <= 1
            ? degrees
            : float.RadiansToDegrees(2 * MathF.Atan(MathF.Tan(float.DegreesToRadians(degrees / 2)) * extraHeight));
    }

    protected override void OnEnable()
    {
        EnabledCameras.Add(this);
        Snap();
    }

    protected override void OnDisable() => EnabledCameras.Remove(this);
}
