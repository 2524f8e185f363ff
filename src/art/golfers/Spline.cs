namespace Veltrana.Art.Golfers;

/// <summary>Catmull-Rom interpolation through evenly spaced keys, and the soft ramps that shape bodies and moves.</summary>
internal static class Spline
{
    /// <summary>The key before a point, and the weights of the four keys around it.</summary>
    public static (int Index, Vector4 Weights) Locate(int count, float progress)
    {
        float place = Math.Clamp(progress, 0, 1) * (count - 1);
        int index = Math.Min((int)place, count - 2);
        float t = place - index,
            square = t * t,
            cube = square * t;
        var weights =
            new Vector4(2 * square - cube - t, 3 * cube - 5 * square + 2, 4 * square - 3 * cube + t, cube - square) / 2;
        // Beyond either end the path is taken to run straight on.
        if (index == 0)
            weights += new Vector4(-1, 2, -1, 0) * weights.X;
        if (index == count - 2)
            weights += new Vector4(0, -1, 2, -1) * weights.W;
        return (index, weights);
    }

    public static Vector4 Along(Vector4[] keys, float progress)
    {
        var (index, weights) = Locate(keys.Length, progress);
        return keys[Math.Max(0, index - 1)] * weights.X
            + keys[index] * weights.Y
            + keys[index + 1] * weights.Z
            + keys[Math.Min(keys.Length - 1, index + 2)] * weights.W;
    }

    /// <summary>Eases from 0 at one value to 1 at another, in either direction.</summary>
    public static float Ramp(float zeroAt, float oneAt, float value)
    {
        float t = Math.Clamp((value - zeroAt) / (oneAt - zeroAt), 0, 1);
        return t * t * (3 - 2 * t);
    }

    /// <summary>1 at the centre, dying away over about the width.</summary>
    public static float Bump(float centre, float width, float value) =>
        MathF.Exp(-MathF.Pow((value - centre) / width, 2));
}
