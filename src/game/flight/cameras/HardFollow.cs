namespace Veltrana.Game.Flight;

/// <summary>Keeps the offset from its target that it starts with, and looks at it.</summary>
public sealed class HardFollow(Node target) : Component
{
    public Vector3 localPos = new(-1, 1.5f, 0);
    Vector3 _offset;

    public void SetDefaultPosition() => Node.LocalPosition = localPos;

    protected override void OnStart() => _offset = Node.Position - target.Position;

    protected override void OnFixedStep()
    {
        Node.Position = target.Position + _offset;
        Node.LookAt(target.Position);
    }
}
