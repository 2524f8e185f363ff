/*
 * Works in the animator's IK pass: a ray looks for solid terrain at each foot, which is then
 * either set on the ground or left to the animation.
 */
namespace Veltrana.Game.Golfer;

/// <summary>Plants a golfer's feet on the terrain.</summary>
public sealed class CharacterIK : Component
{
    const int TerrainMask = 1 << 9;
    const float ProbeHeight = 1,
        ProbeLength = 1.5f;

    public bool ikActive = true;
    readonly List<RayHit> raycastHits = [];
    Animator animator = null!;

    protected override void OnStart()
    {
        animator = Node.Get<Animator>()!;
        animator.IkPass += PlaceFeet;
    }

    void PlaceFeet()
    {
        if (!ikActive)
            return;
        Place(animator.LeftFoot);
        Place(animator.RightFoot);
    }

    /// <summary>
    /// The ray starts 1 above the foot and is 1.5 long, so it finds ground down to 0.5 below the
    /// foot.
    /// </summary>
    void Place(IkGoal foot)
    {
        // The terrain's layer also holds the course's triggers, which nobody can stand on.
        PhysicsWorld.Main.RaycastAll(
            foot.Position + Vector3.UnitY * ProbeHeight,
            -Vector3.UnitY,
            raycastHits,
            ProbeLength,
            TerrainMask
        );
        var hit = raycastHits.Find(found => !found.Collider.IsTrigger);
        bool grounded = hit.Collider is not null;
        foot.Weight = grounded ? 1 : 0;
        // The weight of 0 already drops the goal, so its position and rotation can stay as they
        // are.
        if (!grounded)
            return;
        foot.Position = hit.Point + Vector3.UnitY * GolferFigure.FootGoalHeight;
        // The foot's forward direction is flattened onto the slope, so it keeps its heading while
        // the sole tilts with the ground.
        foot.Rotation = Quaternion.LookRotation(
            Vector3.ProjectOnPlane(foot.Rotation * Vector3.UnitZ, hit.Normal),
            hit.Normal
        );
    }
}
