namespace Veltrana.Engine;

/// <summary>A finer mesh, in the height field's own space, that takes the place of one of its squares.</summary>
public sealed record HeightFieldPatch(int Column, int Row, Mesh Mesh);
