using System.Collections;

namespace Veltrana.Game.Opponents;

/// <summary>A gesture's samples, spread evenly over its duration.</summary>
sealed class GestureTrack(IReadOnlyList<Vector3> samples, float duration)
{
    public Vector3 First => samples[0];
    public Vector3 Last => samples[^1];

    /// <summary>A recorded stroke's last value belongs to its release, and <paramref name="skipLast"/> leaves it out.</summary>
    public static GestureTrack OfSeries(ReplayEvent step, int skipLast = 0) =>
        new(
            [
                .. step.listFloat1!.SkipLast(skipLast)
                    .Select((value, i) => new Vector3(value, step.listFloat2?.ElementAtOrDefault(i) ?? 0, 0)),
            ],
            step.eventTime
        );

    public static GestureTrack OfPoints(ReplayEvent step) => new(step.listVector3!, step.eventTime);

    /// <summary>Shows the gesture frame by frame, up to but not including its last sample.</summary>
    public IEnumerator Play(Action<Vector3> show)
    {
        var interval = duration / samples.Count;
        for (var time = 0f; time < interval * (samples.Count - 1); time += Time.Delta)
        {
            var index = Math.Min((int)(time / interval), samples.Count - 2);
            show(Vector3.Lerp(samples[index], samples[index + 1], time / interval - index));
            yield return null;
        }
    }
}
