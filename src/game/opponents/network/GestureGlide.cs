namespace Veltrana.Game.Opponents;

/// <summary>One gesture of the opponent's, gliding from sample to sample and then briefly to its last.</summary>
/// <param name="closingSeconds">How long the last glide runs before <paramref name="finish"/> applies the final values.</param>
public sealed class GestureGlide(
    float sampleSeconds,
    float closingSeconds,
    Action<Vector3> show,
    Action<Vector3> finish
)
{
    /// <summary>The share of the way that the last glide covers.</summary>
    const float ClosingShare = 0.1f;

    Vector3 start;
    float progress;
    bool isFollowing,
        isClosing;

    public Vector3 Target { get; set; }

    public void Follow(Vector3 sample) => Glide(sample, closing: false);

    public void Close(Vector3 sample) => Glide(sample, closing: true);

    public void Reset() => isFollowing = isClosing = false;

    /// <summary>True when the gesture ended in this step.</summary>
    public bool Step(float seconds)
    {
        if (isClosing && progress >= ClosingShare)
        {
            Reset();
            finish(Target);
            return true;
        }
        if (isFollowing || isClosing)
        {
            show(Vector3.Lerp(start, Target, Math.Min(progress, 1)));
            progress += isClosing ? seconds / closingSeconds * ClosingShare : seconds / sampleSeconds;
        }
        return false;
    }

    void Glide(Vector3 sample, bool closing) =>
        (start, Target, progress, isFollowing, isClosing) = (Target, sample, 0, !closing, closing);
}
