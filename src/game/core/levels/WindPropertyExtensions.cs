/*
 * Turns a backend wind range into a WindPreset and lets that do the drawing, so wrapping angles
 * and limits on speed follow the preset's rules.
 */
namespace Veltrana.Game.Core;

/// <summary>Draws winds from the backend's ranges.</summary>
public static class WindPropertyExtensions
{
    public static float GetAngle(this WindProperty wind) => ToPreset(wind).GetAngle();

    public static float GetSpeed(this WindProperty wind) => ToPreset(wind).GetSpeed();

    /// <summary>
    /// With a previous speed of 3 and a MaxDeviation of 0.5 the result lies from 2.5 to 3.5, even
    /// if the wind's own range lies elsewhere.
    /// </summary>
    public static float GetSpeed(this WindProperty wind, float previous) => ToPreset(wind).GetSpeed(previous);

    public static WindPreset ToPreset(WindProperty wind) =>
        new()
        {
            minAngle = wind.MinAngle,
            maxAngle = wind.MaxAngle,
            minSpeed = wind.MinWindSpedd,
            maxSpeed = wind.MaxWindSpedd,
            maxDeviation = wind.MaxDeviation,
        };
}
