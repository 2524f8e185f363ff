namespace Veltrana.Game.Golfer;

/// <summary>The degrees from the centre within which the arrow must stop for each rating of a swing.</summary>
public static class SwingRating
{
    public const float Perfect = 2.5f,
        Great = 7,
        Good = 14,
        SliceHook = 25;

    /// <summary>The end of the dial.</summary>
    public const float Worst = 36.25f;
}
