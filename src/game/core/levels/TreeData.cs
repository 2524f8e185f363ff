namespace Veltrana.Game.Core;

/// <summary>Where the trees of one kind stand in a level. The three lists run in parallel.</summary>
public sealed class TreeData
{
    public TREE treeType;
    public List<Vector3> positions = [];
    public List<Quaternion> rotations = [];
    public List<Vector3> scales = [];

    public void Add(Node tree)
    {
        positions.Add(tree.Position);
        rotations.Add(tree.Rotation);
        scales.Add(tree.LocalScale);
    }
}
