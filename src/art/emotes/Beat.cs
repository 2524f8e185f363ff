namespace Veltrana.Art.Emotes;

/// <summary>A second of an act, and the motions that follow from it.</summary>
readonly record struct Beat(float Seconds)
{
    /// <summary>Swings between -1 and 1.</summary>
    public float Swing(float perSecond) => MathF.Sin(Seconds * perSecond * MathF.Tau);

    /// <summary>Bounces from 0 to 1 and back.</summary>
    public float Hop(float perSecond) => MathF.Abs(Swing(perSecond / 2));

    /// <summary>Goes from 0 to 1 between two seconds.</summary>
    public float Between(float start, float end, Ease ease = Ease.InOutSine) =>
        ease.Evaluate((Seconds - start) / (end - start));

    /// <summary>Springs from 0 to 1 at a second.</summary>
    public float Pop(float start) => Between(start, start + 0.25f, Ease.OutBack);

    /// <summary>A stream of things: each one's number, and its age from 0 to 1.</summary>
    public IEnumerable<(int Index, float Age)> Stream(int count, float lifetime)
    {
        var turns = Seconds / lifetime;
        return Enumerable.Range(0, count).Select(index => (index, (turns + (float)index / count) % 1));
    }
}
