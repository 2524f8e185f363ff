using Veltrana.Art;
using Veltrana.Art.Courses;

namespace Veltrana.Game.Flight;

/// <summary>A level's light for each of its tees, which are counted from 0 here. At most one of them shines.</summary>
public sealed class LightManager(IReadOnlyList<Daylight> lightVariants)
{
    /// <summary>The tee whose light shines; null while none does.</summary>
    public int? ActiveVariant { get; private set; }

    /// <summary>Puts out the sun of every tee: only the ambient light, the fog and the sky are left.</summary>
    public void DisableLights()
    {
        ActiveVariant = null;
        var lit = Lighting.Current;
        Lighting.Current = new()
        {
            SunDirection = lit.SunDirection,
            SunColor = Color.Black,
            Ambient = lit.Ambient,
            FogColor = lit.FogColor,
            FogStart = lit.FogStart,
            FogDistance = lit.FogDistance,
            FogLimit = lit.FogLimit,
            Sky = lit.Sky,
        };
    }

    public void UpdateSkyboxColor(int tee)
    {
        DisableLights();
        ActiveVariant = tee;
        Lighting.Current = Scenery.LightingOf(lightVariants[tee]);
    }

    /// <summary>The compass direction in which shadows fall, 0 to 360 degrees.</summary>
    public float GetCurrentLightYRotation(int tee) => lightVariants[tee].Yaw;

    public Color GetCurrentLightColor(int tee) => (lightVariants[tee].Sun * Daylight.Exposure).AsColor;
}
