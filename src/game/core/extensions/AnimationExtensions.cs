/*
 * Gives each key the slopes of the straight lines to its neighbours as its tangents.
 */
namespace Veltrana.Game.Core;

/// <summary>Reshapes curves.</summary>
public static class AnimationExtensions
{
    /// <summary>Makes the curve straight from key to key.</summary>
    public static Curve SetCurveLinear(this Curve curve)
    {
        for (var i = 0; i < curve.Length; i++)
            curve.MoveKey(i, curve[i] with { InTangent = SlopeAfter(i - 1), OutTangent = SlopeAfter(i) });
        return curve;

        // The first key has no line before it and the last none after it, so those slopes are 0.
        // Keys at time 0, value 1 and time 2, value 5 give 2.
        float SlopeAfter(int key) =>
            key < 0 || key + 1 == curve.Length
                ? 0
                : (curve[key + 1].Value - curve[key].Value) / (curve[key + 1].Time - curve[key].Time);
    }
}
