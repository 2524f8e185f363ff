/*
 * Draws a wind from a level's presets. The first GetWindData picks a preset and reports its index;
 * passing that index to the second draws again from the same preset.
 */
namespace Veltrana.Game.Core;

/// <summary>The winds that a level may have.</summary>
public class OneLevelWind
{
    public string name = "";
    public List<WindPreset> windPresets = [];

    public void GetWindData(out float angle, out float speed, out int presetNum)
    {
        presetNum = Rng.Range(0, windPresets.Count);
        angle = windPresets[presetNum].GetAngle();
        speed = windPresets[presetNum].GetSpeed();
    }

    public void GetWindData(out float angle, ref float speed, int presetNum)
    {
        angle = windPresets[presetNum].GetAngle();
        // The last speed goes in and limits how far the new one may move.
        speed = windPresets[presetNum].GetSpeed(speed);
    }
}
