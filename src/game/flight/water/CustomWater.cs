/*
 * Feeds the water's material at each update: the wave offsets come from the time since this
 * component woke and the material's own speed and scale, and the mode decides whether a planar
 * reflection is attached. The public fields are read afresh each time, so a change to them shows
 * at the next update.
 */
namespace Veltrana.Game.Flight;

/// <summary>Moves the waves of the water on its node, and in reflective mode has it mirror the world.</summary>
public sealed class CustomWater : Component
{
    /// <summary>Seconds to one unit of wave time.</summary>
    const double WavePeriod = 20;

    public WaterMode waterMode = WaterMode.Reflective;
    public int textureSize = 256;
    /// <summary>
    /// Water is left out of its own mirror image.
    /// </summary>
    readonly PlanarReflection reflection = new() { Layers = ~Layers.WaterMask };
    MeshRenderer rend = null!;
    double loadedAt;

    public enum WaterMode
    {
        Simple,
        Reflective,
    }

    protected override void OnWake() => (rend, loadedAt) = (Node.Get<MeshRenderer>()!, Time.Now);

    protected override void OnUpdate()
    {
        var isReflective = waterMode == WaterMode.Reflective;
        reflection.TextureSize = textureSize;
        rend.Reflection = isReflective ? reflection : null;
        rend.Material.SetKeyword("WATER_REFLECTIVE", isReflective);

        var scales = new Vector4(1, 1, 0.4f, 0.45f) * rend.Material.GetFloat("_WaveScale");
        var (pace, time) = (rend.Material.GetVector("WaveSpeed") * scales, (Time.Now - loadedAt) / WavePeriod);
        // Keeps only the part from -0.5 to 0.5, in double until the cast, so precision does not
        // fade as time grows: pace 1 after 15 seconds is 0.75, sent as -0.25.
        float Travelled(float speed) => (float)Math.IEEERemainder(time * speed, 1);
        rend.Material.Set(
            "_WaveOffset",
            new Vector4(Travelled(pace.X), Travelled(pace.Y), Travelled(pace.Z), Travelled(pace.W))
        );
        rend.Material.Set("_WaveScale4", scales);
    }
}
