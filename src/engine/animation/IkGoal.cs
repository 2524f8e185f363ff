namespace Veltrana.Engine;

/// <summary>Where a limb should end, in the world. The animation proposes it and an IK pass may move it.</summary>
public sealed class IkGoal
{
    public Vector3 Position { get; set; }
    public Quaternion Rotation { get; set; } = Quaternion.Identity;

    /// <summary>0 leaves the limb as animated, 1 puts it on the goal.</summary>
    public float Weight { get; set; }
}
