namespace Veltrana.Engine;

/// <summary>One clip in an animator's state machine.</summary>
public sealed record AnimatorState(string Name, AnimationClip Clip)
{
    public string Tag { get; init; } = "";

    /// <summary>A float parameter, 0 to 1, that scrubs the clip in place of the clock.</summary>
    public string? TimeParameter { get; init; }
    public Action? Entered { get; init; }
}
