namespace Veltrana.Engine;

/// <summary>Keeps its node in the middle of several others, so that a camera can frame them together.</summary>
public sealed class TargetGroup : Component
{
    public List<Member> Members { get; } = [];

    /// <summary>Of the sphere around the node that holds every member.</summary>
    public float Radius { get; private set; }

    /// <summary>Makes these the only members, each of weight 1 and radius 0.</summary>
    public void SetTargets(params Node[] targets)
    {
        Members.Clear();
        Members.AddRange(targets.Select(target => new Member(target)));
    }

    protected internal override void OnLateUpdate()
    {
        Members.RemoveAll(static member => member.Target.IsDestroyed);
        var (sum, weight) = (Vector3.Zero, 0f);
        foreach (var member in Members)
            (sum, weight) = (sum + member.Target.Position * member.Weight, weight + member.Weight);
        if (weight <= 0)
            return;
        var middle = Node.Position = sum / weight;
        Radius = 0;
        foreach (var member in Members)
            Radius = MathF.Max(Radius, Vector3.Distance(middle, member.Target.Position) + member.Radius);
    }

    /// <summary>A node of the group, how hard it pulls on the middle, and the room that it needs.</summary>
    public readonly record struct Member(Node Target, float Weight = 1, float Radius = 0);
}
