/*
 * Slides the button back and forth in an endless loop while its arrow turns to match. OnStart
 * calls Set, which applies the reward look and starts the loop; either look can be applied without
 * touching the movement. StartAnimation goes through StopAnimation first, so just one sequence
 * drives the button.
 */
namespace Veltrana.Game.Rewards;

/// <summary>The daily collection's button, which slides in and out at the edge of its parent.</summary>
public sealed partial class DailyCollectionMenuButton : View
{
    /// <summary>
    /// At 0 the button sits at its edge; 250 pushes it outward by that much of its 400 width.
    /// </summary>
    const float inXPos = 250,
        outXPos = 0,
        animationInLength = 3,
        animationOutLength = 5,
        MoveSeconds = 1,
        FadeSeconds = 0.5f,
        rewardFontSize = TextSize.Label,
        timerFontSize = TextSize.Body;

    readonly Label tmpBtn = Kit.Label().OneLine();
    readonly Image imgArrow = Kit.Icon("chevron-right", 44);
    Sequence? animSeq;

    public void Set()
    {
        SetRewardFace();
        StartAnimation();
    }

    public void SetRewardFace() =>
        (imgBtn.Sprite, tmpBtn.Text, tmpBtn.Color, tmpBtn.FontSize) = (
            Skin.Plate(Palette.Gain),
            LocalizationManager.GetString(LocalizationKeys.FreeReward),
            Color.White,
            rewardFontSize
        );

    public void SetTimerFace() =>
        (imgBtn.Sprite, tmpBtn.Text, tmpBtn.Color, tmpBtn.FontSize) = (Skin.Panel, "", Palette.Mint, timerFontSize);

    public void StartAnimation()
    {
        StopAnimation();
        // One round takes 10 seconds: 3 waiting, 1 sliding to 0, 5 waiting, 1 sliding to 250.
        animSeq = Tween.Sequence(this).AppendInterval(animationInLength);
        Slide(animSeq, outXPos, arrowDirection: 1).AppendInterval(animationOutLength);
        Slide(animSeq, inXPos, arrowDirection: -1).SetLoops(-1);
    }

    public void StopAnimation()
    {
        animSeq?.Kill();
        imgBtn.AnchoredX = outXPos;
        PointArrow(-1);
    }

    protected override void OnStart() => Set();

    /// <summary>
    /// The arrow fades out in 0.5 seconds, flips while invisible, then fades in for another 0.5.
    /// The two fades together fill MoveSeconds, so change these lengths together.
    /// </summary>
    Sequence Slide(Sequence sequence, float x, float arrowDirection) =>
        sequence
            .Append(imgBtn.TweenAnchoredX(x, MoveSeconds).SetEase(Ease.InOutQuint))
            .Join(
                imgArrow
                    .TweenOpacity(0, FadeSeconds)
                    .SetEase(Ease.OutQuart)
                    .OnComplete(() => PointArrow(arrowDirection))
            )
            .Join(imgArrow.TweenOpacity(1, FadeSeconds).SetEase(Ease.OutQuart).SetDelay(FadeSeconds));

    void PointArrow(float direction) => imgArrow.Node.LocalScale = new(direction, 1, 1);
}
