namespace Veltrana.Engine;

/// <summary>
/// Makes its node's sphere collider a solid ball that falls and rolls on the colliders of its world, and fires their
/// triggers. A kinematic body only fires triggers, wherever it is put. Bodies pass through each other.
/// </summary>
public sealed partial class SphereBody : Component
{
    /// <summary>Seconds. Steps that are multiples of it give the same path, however they are cut.</summary>
    const float LongestSubstep = 0.0075f;

    /// <summary>Radii. Short enough that an edge, such as a cup's rim, is met where it is.</summary>
    const float LongestMove = 0.4f;

    const int MostCuts = 32;

    readonly List<Collider> triggersInside = [];
    readonly List<Collider> triggersTouched = [];
    PhysicsWorld? world;
    SphereCollider? sphere;
    float radius;
    Vector3 center;
    Vector3 roundingLoss;
    Vector3 glideEnd;
    int? glideVersion;

    public float Mass { get; set; } = 1;
    public Vector3 Velocity { get; set; }

    /// <summary>Radians a second about each world axis.</summary>
    public Vector3 AngularVelocity { get; set; }
    public float MaxAngularVelocity { get; set; } = 2000;

    /// <summary>The share of its speed that the body loses in a second.</summary>
    public float Drag { get; set; }
    public float AngularDrag { get; set; }
    public bool UseGravity { get; set; } = true;
    public bool IsKinematic { get; set; }

    /// <summary>The layers whose colliders stop the body or report it.</summary>
    public int CollidesWith { get; set; } = PhysicsWorld.AllLayers;

    /// <summary>Its node's sphere collider, which must be added before the body.</summary>
    public SphereCollider Sphere => sphere ??= Node.GetOrAdd<SphereCollider>();

    /// <summary>Putting the node anywhere by hand ends a glide.</summary>
    bool IsGliding => glideVersion is { } version && version == Node.TransformVersion;

    public void AddImpulse(Vector3 impulse) => Velocity += impulse / Mass;

    public void Halt()
    {
        FinishGlide();
        (Velocity, AngularVelocity, roundingLoss) = (default, default, default);
    }

    /// <summary>
    /// Moves a kinematic body as one fixed step's travel, which its velocity then reports. The frames until the next
    /// step show it on its way there, so that it moves evenly at any frame rate.
    /// </summary>
    public void MoveTo(Vector3 position)
    {
        FinishGlide();
        Velocity = (position - Node.Position) / Time.FixedStep;
        glideEnd = position;
        Show(position);
    }

    internal void Step(PhysicsWorld world, float seconds)
    {
        FinishGlide();
        if (!Sphere.Enabled)
        {
            triggersInside.Clear();
            if (IsKinematic)
                return;
        }

        var scale = Node.WorldScale;
        var toCenter = Vector3.Transform(Sphere.Center * scale, Node.Rotation);
        radius = Sphere.RadiusAt(scale);
        center = Node.Position + toCenter;
        if (IsKinematic)
        {
            FireTriggers(world);
            return;
        }

        var turn = Simulate(world, seconds);
        Node.Rotation = Quaternion.Normalize(turn * Node.Rotation);
        Node.Position = center - Vector3.Transform(toCenter, turn);
    }

    protected override void OnEnable()
    {
        world = Node.Scene!.Physics;
        world.Add(this);
        Sphere.BelongsToBody = true;
    }

    protected override void OnDisable()
    {
        world?.Remove(this);
        triggersInside.Clear();
    }

    protected internal override void OnUpdate()
    {
        if (IsGliding)
            Show(glideEnd - Velocity * (Time.FixedStep * (1 - FrameLoop.FixedStepFraction)));
    }

    void FinishGlide()
    {
        if (IsGliding)
            Node.Position = glideEnd;
        glideVersion = null;
    }

    void Show(Vector3 position)
    {
        Node.Position = position;
        glideVersion = Node.TransformVersion;
    }

    Quaternion Simulate(PhysicsWorld world, float seconds)
    {
        var turn = Quaternion.Identity;
        var substeps = Math.Max(1, (int)MathF.Ceiling(seconds / LongestSubstep - 0.001f));
        var substep = seconds / substeps;
        for (var i = 0; i < substeps; i++)
        {
            var cuts = Math.Clamp(
                (int)MathF.Ceiling(Velocity.Length() * substep / (radius * LongestMove)),
                1,
                MostCuts
            );
            for (var cut = 0; cut < cuts; cut++)
                Advance(world, substep / cuts);
            turn = new Quaternion(AngularVelocity * (substep / 2), 1) * turn;
            if (Sphere.Enabled)
                FireTriggers(world);
        }
        return Quaternion.Normalize(turn);
    }

    void Advance(PhysicsWorld world, float seconds)
    {
        if (UseGravity)
            Velocity += world.Gravity * seconds;
        Velocity /= 1 + Drag * seconds;
        AngularVelocity /= 1 + AngularDrag * seconds;
        if (Sphere.Enabled)
            MeetContacts(world, seconds);
        if (AngularVelocity.LengthSquared() > MaxAngularVelocity * MaxAngularVelocity)
            AngularVelocity = Vector3.Normalize(AngularVelocity) * MaxAngularVelocity;
        Shift(Velocity * seconds);
    }

    /// <summary>Far from the origin a slow ball's move is near a float's precision: what is lost is carried on.</summary>
    void Shift(Vector3 move)
    {
        var from = center;
        move += roundingLoss;
        center += move;
        roundingLoss = move - (center - from);
    }

    void FireTriggers(PhysicsWorld world)
    {
        triggersTouched.Clear();
        foreach (var collider in world.Near(center, radius, CollidesWith))
            if (collider.IsTrigger && collider.Overlaps(center, radius))
                triggersTouched.Add(collider);

        for (var i = triggersInside.Count - 1; i >= 0 && i < triggersInside.Count; i--)
        {
            var trigger = triggersInside[i];
            if (triggersTouched.Contains(trigger))
                continue;
            triggersInside.RemoveAt(i);
            if (trigger.IsActiveAndEnabled)
                Callbacks.Guard(Sphere, trigger.ReportExit);
        }
        foreach (var trigger in triggersTouched)
            if (!triggersInside.Contains(trigger))
            {
                triggersInside.Add(trigger);
                Callbacks.Guard(Sphere, trigger.ReportEntry);
            }
    }
}
