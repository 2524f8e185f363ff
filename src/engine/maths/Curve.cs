namespace Veltrana.Engine;

/// <summary>What a curve does outside its keys.</summary>
public enum WrapMode
{
    Clamp,
    Loop,
    PingPong,
}

/// <summary>Which of a key's tangents reach as far as their weight says, instead of a third of the segment.</summary>
[Flags]
public enum WeightedMode
{
    None = 0,
    In = 1,
    Out = 2,
    Both = 3,
}

/// <summary>A point of a curve with its slopes.</summary>
public record struct Keyframe(
    float Time,
    float Value,
    float InTangent = 0f,
    float OutTangent = 0f,
    float InWeight = 0f,
    float OutWeight = 0f,
    WeightedMode WeightedMode = WeightedMode.None
);

/// <summary>Cubic segments through keys, one key to a time: a tuning table or a time series.</summary>
public sealed class Curve
{
    const float Third = 1f / 3f;
    readonly List<Keyframe> keys = [];

    public Curve(params ReadOnlySpan<Keyframe> keys)
    {
        foreach (var key in keys)
            AddKey(key);
    }

    public WrapMode PreWrap { get; set; }
    public WrapMode PostWrap { get; set; }
    public IReadOnlyList<Keyframe> Keys => keys;
    public int Length => keys.Count;
    public Keyframe this[int index] => keys[index];

    /// <summary>Straight lines through the points.</summary>
    public static Curve Linear(params ReadOnlySpan<(float Time, float Value)> points)
    {
        var curve = Smooth(points);
        for (var i = 0; i < curve.Length; i++)
            curve.keys[i] = curve.keys[i] with { InTangent = curve.Slope(i - 1), OutTangent = curve.Slope(i) };
        return curve;
    }

    /// <summary>A curve through the points with automatic tangents.</summary>
    public static Curve Smooth(params ReadOnlySpan<(float Time, float Value)> points)
    {
        var curve = new Curve();
        foreach (var (time, value) in points)
            curve.AddKey(time, value);
        return curve;
    }

    /// <summary>Adds a key and smooths it and its neighbours. Gives its index, or -1 if the time is taken.</summary>
    public int AddKey(float time, float value)
    {
        var index = AddKey(new Keyframe(time, value));
        if (index >= 0)
            for (var i = Math.Max(0, index - 1); i <= Math.Min(Length - 1, index + 1); i++)
                SmoothTangents(i);
        return index;
    }

    /// <summary>Adds a key as it is. Gives its index, or -1 if the time is taken.</summary>
    public int AddKey(Keyframe key)
    {
        var before = LastKeyAtOrBefore(key.Time);
        if (before >= 0 && keys[before].Time == key.Time)
            return -1;
        keys.Insert(before + 1, key);
        return before + 1;
    }

    public int MoveKey(int index, Keyframe key)
    {
        keys.RemoveAt(index);
        return AddKey(key);
    }

    public void RemoveKey(int index) => keys.RemoveAt(index);

    public void Clear() => keys.Clear();

    public void SmoothTangents(int index)
    {
        var isEnd = index == 0 || index == Length - 1;
        var slope = (Slope(index - 1) + Slope(index)) * (isEnd ? 1f : 0.5f);
        keys[index] = keys[index] with { InTangent = slope, OutTangent = slope };
    }

    public float Evaluate(float time)
    {
        if (Length < 2)
            return Length == 0 ? 0f : keys[0].Value;
        time = Wrap(time);
        var index = LastKeyAtOrBefore(time);
        if (index < 0 || index == Length - 1)
            return keys[Math.Max(0, index)].Value;
        return Between(keys[index], keys[index + 1], time);
    }

    static float Between(Keyframe a, Keyframe b, float time)
    {
        if (float.IsInfinity(a.OutTangent) || float.IsInfinity(b.InTangent))
            return a.Value;
        var span = b.Time - a.Time;
        var t = (time - a.Time) / span;
        var leave = (a.WeightedMode & WeightedMode.Out) != 0 ? a.OutWeight : Third;
        var arrive = (b.WeightedMode & WeightedMode.In) != 0 ? b.InWeight : Third;
        if (leave != Third || arrive != Third)
            t = ParameterAt(t, leave, 1f - arrive);
        // Relative to the first value, so that a plateau evaluates to exactly its height.
        var rise = b.Value - a.Value;
        return a.Value + Bezier(a.OutTangent * span * leave, rise - b.InTangent * span * arrive, rise, t);
    }

    static float ParameterAt(float x, float handle1, float handle2)
    {
        float low = 0f,
            high = 1f;
        for (var i = 0; i < 22; i++)
        {
            var middle = (low + high) / 2f;
            if (Bezier(handle1, handle2, 1f, middle) < x)
                low = middle;
            else
                high = middle;
        }
        return low;
    }

    static float Bezier(float p1, float p2, float p3, float t) =>
        3f * (1f - t) * t * ((1f - t) * p1 + t * p2) + t * t * t * p3;

    float Slope(int from) =>
        from < 0 || from >= Length - 1
            ? 0f
            : (keys[from + 1].Value - keys[from].Value) / (keys[from + 1].Time - keys[from].Time);

    float Wrap(float time)
    {
        var (start, end) = (keys[0].Time, keys[^1].Time);
        return (
            time < start ? PreWrap
            : time > end ? PostWrap
            : WrapMode.Clamp
        ) switch
        {
            WrapMode.Loop => start + Maths.Repeat(time - start, end - start),
            WrapMode.PingPong => start + Maths.PingPong(time - start, end - start),
            _ => time,
        };
    }

    int LastKeyAtOrBefore(float time)
    {
        int low = 0,
            high = Length;
        while (low < high)
        {
            var middle = (low + high) / 2;
            if (keys[middle].Time <= time)
                low = middle + 1;
            else
                high = middle;
        }
        return low - 1;
    }
}
