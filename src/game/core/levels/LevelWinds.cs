namespace Veltrana.Game.Core;

/// <summary>The winds of one level, from which a hole's wind is drawn.</summary>
public sealed class OneLevelWind
{
    public string name = "";
    public List<WindPreset> windPresets = [];

    /// <inheritdoc cref="WindDraw.Draw(List{WindPreset}, out float, out float, out int)"/>
    public void GetWindData(out float angle, out float speed, out int presetNum) =>
        WindDraw.Draw(windPresets, out angle, out speed, out presetNum);

    /// <inheritdoc cref="WindDraw.Redraw(List{WindPreset}, out float, ref float, int)"/>
    public void GetWindData(out float angle, ref float speed, int presetNum) =>
        WindDraw.Redraw(windPresets, out angle, ref speed, presetNum);
}

/// <summary>The winds of every level of a set.</summary>
public sealed class Wind
{
    public string name = "";
    public List<OneLevelWind> levelPresets = [];
}

/// <summary>How a wind is drawn from a level's presets, whichever record holds them.</summary>
public static class WindDraw
{
    /// <summary>Any of the presets, each as likely as another, and an angle and a speed from it.</summary>
    public static void Draw(List<WindPreset> presets, out float angle, out float speed, out int presetNum)
    {
        presetNum = Rng.Range(0, presets.Count);
        angle = presets[presetNum].GetAngle();
        speed = presets[presetNum].GetSpeed();
    }

    /// <summary>A new angle from the given preset, and a speed no farther from the last than it allows.</summary>
    public static void Redraw(List<WindPreset> presets, out float angle, ref float speed, int presetNum)
    {
        angle = presets[presetNum].GetAngle();
        speed = presets[presetNum].GetSpeed(speed);
    }
}
