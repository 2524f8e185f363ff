namespace Veltrana.Engine;

/// <summary>What a host that can draw does on demand, outside its own frame.</summary>
public interface IGraphicsDevice
{
    /// <summary>Null on the headless host.</summary>
    static IGraphicsDevice? Current { get; set; }

    void Render(Camera camera);

    /// <summary>RGBA, in the row order of every other texture.</summary>
    byte[] ReadPixels(RenderTexture texture);
}
