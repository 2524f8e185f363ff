namespace Veltrana.Game.Golfer;

/// <summary>One club model in a golfer's hands.</summary>
public sealed record ClubHelper(CLUB type, MeshRenderer renderer)
{
    public Node obj => renderer.Node;
}
