namespace Veltrana.Engine;

/// <summary>What a host that can draw does on demand, outside its own frame.</summary>
public interface IGraphicsDevice
{
    /// <summary>Null on the headless host.</summary>
    static IGraphicsDevice? Current { get; set; }

    void Render(Camera camera);

    /// <summary>
    /// Pays the driver's one-time costs of its first pictures now, at a moment when a long frame holds nothing up.
    /// Only the first call does anything.
    /// </summary>
    void WarmUp();

    /// <summary>RGBA, in the row order of every other texture.</summary>
    byte[] ReadPixels(RenderTexture texture);

    /// <summary>
    /// Frees the driver's copy of a picture that is done with, now rather than once the picture is collected: a
    /// camera's film holds tens of megabytes. One that is drawn again after all is uploaded again.
    /// </summary>
    void Release(Texture texture);
}
