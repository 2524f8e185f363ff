namespace Veltrana.Engine;

/// <summary>Writes the animator's channels, or moves things itself, for a moment of a clip.</summary>
public delegate void ClipSampler(float seconds, Span<float> channels);

/// <summary>A movement as a function of time, with named events along it.</summary>
public sealed class AnimationClip(float length, ClipSampler sample)
{
    /// <summary>A clip that moves things itself. It cuts where a clip of channels would fade.</summary>
    public AnimationClip(float length, Action<float> apply)
        : this(length, (seconds, _) => apply(seconds)) { }

    public float Length => length;
    public bool Loops { get; init; }
    public (float Seconds, string Name)[] Events { get; init; } = [];

    public void Sample(float seconds, Span<float> channels) =>
        sample(Loops ? seconds % length : MathF.Min(seconds, length), channels);

    /// <summary>Whether a moment of the clip lies in the played span, which excludes its start.</summary>
    internal bool Passes(float moment, float from, float to) =>
        Loops
            ? MathF.Floor((to - moment) / length) > MathF.Floor((from - moment) / length)
            : from < moment && moment <= to;
}
