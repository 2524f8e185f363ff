namespace Veltrana.Game.Menu;

/// <summary>Flies icons into a counter, which jumps and blinks as each arrives with its share.</summary>
/// <param name="header">What jumps.</param>
/// <param name="headerBlinkImg">A white overlay of it, at rest unseen.</param>
/// <param name="objHolder">The parent of the flying icons.</param>
/// <param name="target">Where they fly to, in the interface's world.</param>
public class FlyInAnimator(string icon, Widget header, Widget headerBlinkImg, Widget objHolder, Func<Vector3> target)
{
    protected const float IconInterval = 0.05f;
    const float holdersJumpHeight = 5f,
        holdersJumpDuration = 0.2f,
        holdersAlphaFade = 0.4f;

    readonly List<UICurrency> objPool = [];
    Tween? jump,
        blink;

    /// <summary>Called with each amount that arrives.</summary>
    public Action<int>? OnTargetReached { get; set; }

    /// <summary>Shares an amount out among icons; the last carries what does not divide.</summary>
    public void Fly(
        int icons,
        int amount,
        Vector3 position,
        Action? onLastComplete = null,
        Action? onFirstComplete = null,
        Action? onFirstOnScreen = null
    )
    {
        for (var i = 0; i < icons; i++)
        {
            var (isFirst, isLast) = (i == 0, i == icons - 1);
            var increment = isLast ? amount - i * (amount / icons) : amount / icons;
            FreeIcon()
                .Animate(
                    position,
                    target(),
                    i * IconInterval,
                    () =>
                    {
                        AnimateHeader(increment);
                        Callbacks.Run(isFirst ? onFirstComplete : null);
                        Callbacks.Run(isLast ? onLastComplete : null);
                    },
                    isFirst ? onFirstOnScreen : null
                );
        }
    }

    public void AnimateHeader(int amount)
    {
        RestHeader();
        jump = Tween
            .Punch(
                () => header.AnchoredPosition.WithZ(),
                place => header.AnchoredPosition = place.XY,
                Vector3.Up * holdersJumpHeight,
                holdersJumpDuration
            )
            .SetTarget(header);
        blink = headerBlinkImg.TweenAlpha(holdersAlphaFade, holdersJumpDuration).SetLoops(2, LoopType.Yoyo);
        OnTargetReached?.Invoke(amount);
    }

    /// <summary>The icons vanish without arriving.</summary>
    public virtual void StopAnimation()
    {
        objPool.ForEach(flying => flying.StopAnimation());
        RestHeader();
    }

    void RestHeader()
    {
        jump?.Kill(complete: true);
        blink?.Kill(complete: true);
    }

    UICurrency FreeIcon()
    {
        if (objPool.Find(pooled => !pooled.IsActive) is { } free)
            return free;
        objPool.Add(objHolder.Add(new UICurrency(icon)));
        return objPool[^1];
    }
}
