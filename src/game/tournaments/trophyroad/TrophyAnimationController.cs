namespace Veltrana.Game.Tournaments;

/// <summary>Flies won trophies into the header's counter.</summary>
public sealed class TrophyAnimationController(HeaderCounter counter, Widget objHolder)
    : FlyInAnimator(counter.Icon, counter, counter.Blink, objHolder, () => counter.IconPosition)
{
    /// <summary>From the first icon's arrival to the last one's.</summary>
    public static float ArrivalSeconds(int trophies) => Math.Max(0, IconCount(trophies) - 1) * IconInterval;

    public void StartAnimation(int trophies, Vector3 position, Action? onFirstComplete) =>
        Fly(IconCount(trophies), trophies, position, onFirstComplete: onFirstComplete);

    static int IconCount(int trophies) =>
        trophies switch
        {
            <= 12 => trophies,
            <= 20 => 12 + (trophies - 12) / 3,
            _ => 15 + (trophies - 15) / 5,
        };
}
