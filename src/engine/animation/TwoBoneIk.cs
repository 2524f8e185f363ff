namespace Veltrana.Engine;

/// <summary>Bends an arm or a leg so that it ends at a target.</summary>
public static class TwoBoneIk
{
    // A limb that locks straight has no plane to bend in, and snaps when it leaves the lock.
    const float Slack = 0.002f;

    /// <summary>The elbow or knee, bent towards <paramref name="pole"/>, and the nearest end within reach.</summary>
    public static (Vector3 Joint, Vector3 End) Solve(
        Vector3 root,
        Vector3 target,
        float upper,
        float lower,
        Vector3 pole
    )
    {
        var direction = (target - root).Normalized;
        float reach = Math.Clamp(
            Vector3.Distance(root, target),
            MathF.Abs(upper - lower) + Slack,
            upper + lower - Slack
        );
        float along = (reach * reach + upper * upper - lower * lower) / (2 * reach);
        var outward = (pole - direction * Vector3.Dot(pole, direction)).Normalized;
        float aside = MathF.Sqrt(MathF.Max(0, upper * upper - along * along));
        return (root + direction * along + outward * aside, root + direction * reach);
    }
}
