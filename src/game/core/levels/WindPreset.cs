namespace Veltrana.Game.Core;

/// <summary>A range of winds to draw from. Angles are in degrees, and may wrap through 180.</summary>
public sealed class WindPreset
{
    public string name = "Preset x";
    public float minAngle,
        maxAngle;
    public float minSpeed,
        maxSpeed;

    /// <summary>The largest change of speed from one draw to the next.</summary>
    public float maxDeviation = 0.5f;

    public float GetAngle()
    {
        var wraps = maxAngle < 0 && minAngle >= 0;
        if (!wraps)
            return Rng.Range(minAngle, maxAngle);
        return Rng.Value > 0.5f ? Rng.Range(-180f, maxAngle) : Rng.Range(minAngle, 180f);
    }

    public float GetSpeed() => Rng.Range(minSpeed, maxSpeed);

    public float GetSpeed(float prevSpeed) =>
        Math.Clamp(GetSpeed(), prevSpeed - maxDeviation, prevSpeed + maxDeviation);
}
