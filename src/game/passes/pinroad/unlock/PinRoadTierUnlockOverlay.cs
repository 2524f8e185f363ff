/*
 * Plays the announcement on one fixed timeline: the badge and ribbon come in, leap and fall away.
 * Set must run before each Animate, as it stops an earlier run and puts the parts back at their
 * starting scale, opacity and height. The sequence is kept in animSeq so that SkipAnimation can
 * stop it.
 */
namespace Veltrana.Game.Passes;

/// <summary>The badge and ribbon that announce a passed tier.</summary>
public sealed partial class PinRoadTierUnlockOverlay : View
{
    /// <summary>The badge's height without its tails. All moves are measured in it.</summary>
    const float H = 420;
    /// <summary>
    /// With H at 420 these come to 315, 0 and 252.
    /// </summary>
    const float BadgeY = 0.75f * H,
        RibbonY = BadgeY - 0.75f * H,
        DippedY = BadgeY - 0.15f * H;
    /// <summary>
    /// These are 336 and 1260: from its dip at 252 the badge rises to 588, then falls to -672.
    /// </summary>
    const float Leap = 0.8f * H,
        Fall = 3 * H;

    readonly PinRoadTierBadge badge = new(540);
    Tween? animSeq;

    public void Set(int tier)
    {
        SkipAnimation();
        badge.Tier = tier;
        badge.Scaled(0).Faded(1).AnchoredY = BadgeY;
        ribbon.Faded(0).AnchoredY = -1.2f * H;
        topGlowImg.Scaled(1);
        bottomGlowImg.Scaled(0).Rotated(0);
        overlayImg.Opacity = 0;
    }

    /// <param name="onComplete">Runs when the ribbon has left the screen.</param>
    public void Animate(Action onComplete)
    {
        Visible = true;
        // Insert times count from the start of the sequence, not from the line before. The
        // ribbon's fall ends at 3.6 seconds and calls onComplete there, while the sheet fades
        // until 3.8, so whatever onComplete starts overlaps the end of the fade.
        animSeq = Tween
            .Sequence(this)
            .Insert(0, overlayImg.TweenOpacity(0.94f, 0.4f).SetEase(Ease.Linear))
            .Insert(0.3f, badge.Node.TweenScale(1, 1.05f).SetEase(Ease.OutBack, 2.6f))
            .Insert(0.5f, ribbon.TweenAnchoredY(RibbonY, 0.65f).SetEase(Ease.OutBack))
            .Insert(0.5f, ribbon.TweenAlpha(1, 0.3f).SetEase(Ease.Linear))
            .Insert(0.85f, topGlowImg.Node.TweenScale(0, 0.25f))
            .Insert(0.85f, bottomGlowImg.Node.TweenScale(1, 0.2f).SetEase(Ease.Linear))
            .Insert(0.85f, bottomGlowImg.Node.TweenLocalRotation(new(0, 0, -140), 2).SetEase(Ease.Linear))
            .Insert(2.65f, bottomGlowImg.Node.TweenScale(0, 0.2f).SetEase(Ease.Linear))
            .Insert(2.85f, badge.TweenAnchoredY(DippedY, 0.2f))
            .Insert(3.05f, badge.TweenAnchoredY(DippedY + Leap, 0.25f).SetEase(Ease.OutQuad))
            .Insert(3.05f, ribbon.TweenAnchoredY(RibbonY + Leap, 0.25f).SetEase(Ease.OutQuad))
            .Insert(
                3.3f,
                ribbon.TweenAnchoredY(RibbonY + Leap - Fall, 0.3f).SetEase(Ease.InQuad).OnComplete(onComplete)
            )
            .Insert(3.4f, badge.TweenAnchoredY(DippedY + Leap - Fall, 0.3f).SetEase(Ease.InQuad))
            .Insert(3.4f, ribbon.TweenAlpha(0, 0.2f).SetEase(Ease.Linear))
            .Insert(3.5f, badge.TweenAlpha(0, 0.2f).SetEase(Ease.Linear))
            .Insert(3.5f, overlayImg.TweenOpacity(0, 0.3f).SetEase(Ease.Linear))
            .OnComplete(() => Visible = false);
    }

    public void SkipAnimation()
    {
        animSeq?.Kill();
        Visible = false;
    }
}
