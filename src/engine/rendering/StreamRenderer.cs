namespace Veltrana.Engine;

/// <summary>A renderer whose triangles are built for each view, because they face it.</summary>
public abstract class StreamRenderer : Renderer
{
    protected StreamRenderer(Material material)
    {
        Material = material;
        InReflections = false;
    }

    /// <summary>Appends three vertices for each triangle.</summary>
    public abstract void Build(in RenderView view, List<StreamVertex> triangles);

    protected static void AddQuad(
        List<StreamVertex> triangles,
        StreamVertex a,
        StreamVertex b,
        StreamVertex c,
        StreamVertex d
    ) => triangles.AddRange(a, b, c, a, c, d);
}
