namespace Veltrana.Engine;

/// <summary>A way from one state, or from any when <c>From</c> is null, taken once all its conditions hold.</summary>
public sealed record AnimatorTransition(string? From, string To)
{
    public string? Trigger { get; init; }
    public Func<bool>? When { get; init; }

    /// <summary>The part of the clip that must have played first.</summary>
    public float ExitTime { get; init; }
    public float FadeSeconds { get; init; }
}
