namespace Veltrana.Engine;

public abstract partial class Tween
{
    /// <summary>Tweens a value from what <paramref name="get"/> gives when the tween starts. Its owner is the setter's.</summary>
    public static ValueTween<float> To(Func<float> get, Action<float> set, float end, float seconds) =>
        new(get, set, end, seconds, float.Lerp, static (a, b) => a + b);

    public static ValueTween<int> To(Func<int> get, Action<int> set, int end, float seconds) =>
        new(get, set, end, seconds, static (a, b, t) => (int)Math.Round(double.Lerp(a, b, t)), static (a, b) => a + b);

    public static ValueTween<Vector2> To(Func<Vector2> get, Action<Vector2> set, Vector2 end, float seconds) =>
        new(get, set, end, seconds, Vector2.Lerp, Vector2.Add);

    public static ValueTween<Vector3> To(Func<Vector3> get, Action<Vector3> set, Vector3 end, float seconds) =>
        new(get, set, end, seconds, Vector3.Lerp, Vector3.Add);

    public static ValueTween<Quaternion> To(
        Func<Quaternion> get,
        Action<Quaternion> set,
        Quaternion end,
        float seconds
    ) => new(get, set, end, seconds, Quaternion.Slerp, Quaternion.Multiply);

    public static ValueTween<Color> To(Func<Color> get, Action<Color> set, Color end, float seconds) =>
        new(
            get,
            set,
            end,
            seconds,
            static (a, b, t) => Color.From(Vector4.Lerp(a.Vector, b.Vector, t)),
            static (a, b) => Color.From(a.Vector + b.Vector)
        );

    public static ValueTween<float> Between(float from, float to, float seconds, Action<float> set) =>
        To(() => from, set, to, seconds);

    /// <summary>An empty timeline that ends with its owner; null makes one that outlives every scene.</summary>
    public static Sequence Sequence(IOwner? owner) => new(owner);

    /// <summary>Calls the action after a while, unless the owner has gone by then.</summary>
    public static Tween Delay(IOwner? owner, float seconds, Action action) =>
        Sequence(owner).AppendInterval(seconds).OnComplete(action);

    /// <summary>Springs out by <paramref name="punch"/> and swings back to rest, <paramref name="vibrato"/> times a second.</summary>
    public static ValueTween<Vector3> Punch(
        Func<Vector3> get,
        Action<Vector3> set,
        Vector3 punch,
        float seconds,
        int vibrato = 10,
        float elasticity = 1f
    ) => Wobble(get, set, seconds, vibrato, swing => swing % 2 == 0 ? punch : -punch * elasticity);

    /// <summary>Jumps about at random within <paramref name="strength"/>, less and less.</summary>
    public static ValueTween<Vector3> Shake(
        Func<Vector3> get,
        Action<Vector3> set,
        Vector3 strength,
        float seconds,
        int vibrato = 10
    ) => Wobble(get, set, seconds, vibrato, _ => Rng.OnUnitSphere * strength);

    /// <summary>Travels from the present value through the points on a Catmull-Rom spline, at an even pace.</summary>
    public static ValueTween<Vector3> Path(
        Func<Vector3> get,
        Action<Vector3> set,
        IReadOnlyList<Vector3> points,
        float seconds
    )
    {
        SplinePath? path = null;
        return new(
            get,
            set,
            points[^1],
            seconds,
            (start, _, t) => (path ??= new([start, .. points])).At(t),
            Vector3.Add
        );
    }

    static ValueTween<Vector3> Wobble(
        Func<Vector3> get,
        Action<Vector3> set,
        float seconds,
        int vibrato,
        Func<int, Vector3> direction
    )
    {
        var swings = Math.Max(2, (int)(vibrato * seconds));
        var offsets = new Vector3[swings + 1];
        for (var i = 1; i < swings; i++)
            offsets[i] = direction(i - 1) * (1f - (i - 1f) / swings);
        return new ValueTween<Vector3>(get, set, Vector3.Zero, seconds, OffsetAt, Vector3.Add).SetEase(Ease.Linear);

        Vector3 OffsetAt(Vector3 rest, Vector3 _, float t)
        {
            var place = Maths.Clamp01(t) * swings;
            var swing = Math.Min((int)place, swings - 1);
            return rest + Vector3.Lerp(offsets[swing], offsets[swing + 1], Ease.OutQuad.Evaluate(place - swing));
        }
    }
}
