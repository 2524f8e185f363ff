/*
 * Walks the stops in order and blends the first pair whose later stop is not before the asked
 * time.
 */
namespace Veltrana.Engine;

/// <summary>Colours blended between stops, which are given in rising order.</summary>
public sealed class Gradient(params (float Time, Color Color)[] stops)
{
    public Gradient(Color from, Color to)
        : this((0f, from), (1f, to)) { }

    public IReadOnlyList<(float Time, Color Color)> Stops => stops;

    public Color Evaluate(float time)
    {
        // A time before the first stop also takes the first pair, where the clamp in Color.Lerp
        // holds the first colour.
        for (var i = 1; i < stops.Length; i++)
            if (time <= stops[i].Time)
                return Color.Lerp(
                    stops[i - 1].Color,
                    stops[i].Color,
                    Maths.InverseLerp(stops[i - 1].Time, stops[i].Time, time)
                );
        return stops.Length == 0 ? Color.White : stops[^1].Color;
    }
}
