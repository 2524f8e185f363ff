using Veltrana.Art;
using Veltrana.Art.Courses;

namespace Veltrana.Game.Flight;

/// <summary>A level's light for each of its tees, which are counted from 0 here.</summary>
public sealed class LightManager(IReadOnlyList<Daylight> lightVariants)
{
    public void UpdateSkyboxColor(int tee) => Lighting.Current = Scenery.LightingOf(lightVariants[tee]);

    /// <summary>The compass direction in which shadows fall, 0 to 360 degrees.</summary>
    public float GetCurrentLightYRotation(int tee) => lightVariants[tee].Yaw;

    public Color GetCurrentLightColor(int tee) => (lightVariants[tee].Sun * Daylight.Exposure).AsColor;
}
