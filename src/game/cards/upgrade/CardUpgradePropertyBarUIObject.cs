namespace Veltrana.Game.Cards;

/// <summary>A figure of the upgraded club, which pops in and counts up to its new value.</summary>
public sealed class CardUpgradePropertyBarUIObject : ClubPropertyBarUIObject
{
    const float PopSeconds = 0.35f,
        SecondsPerStep = 0.2f,
        LongestCount = 1.6f;

    Sequence? animSeq;

    public float animationDuration => numbersAnimDuration + PopSeconds;

    bool CountsInTenths => !Maths.Approximately(upgradeValue, MathF.Round(upgradeValue));
    float numbersAnimDuration => MathF.Min(LongestCount, SecondsPerStep * upgradeValue * (CountsInTenths ? 10f : 1f));

    public void Animate(float delay, Action? onComplete)
    {
        animSeq = Tween
            .Sequence(this)
            .SetDelay(delay)
            .OnComplete(onComplete)
            .AppendCallback(() => AM.i.PlaySound(CARD_UPGRADE.ROW_APPEAR))
            .Append(Node.TweenScale(1f, 0.25f).From(Vector3.Zero))
            .Join(this.TweenAlpha(1f, 0.15f));
        if (upgradeValue <= 0f)
            return;
        animSeq
            .Append(
                actualValueProgressbar
                    .TweenFill(upgradeValueProgressbar.FillAmount, numbersAnimDuration)
                    .SetEase(Ease.Linear)
            )
            .Join(Tween.Between(0f, 1f, numbersAnimDuration, AnimateText).SetEase(Ease.Linear))
            .Join(propertyValueText.Node.TweenScale(1.4f, 0.2f))
            .Append(propertyValueText.Node.TweenScale(1f, 0.25f));
    }

    public void SkipAnimation()
    {
        animSeq?.Kill();
        Node.LocalScale = propertyValueText.Node.LocalScale = Vector3.One;
        Alpha = 1f;
        actualValueProgressbar.FillAmount = upgradeValueProgressbar.FillAmount;
        propertyValueText.Text = Number(actualValue + upgradeValue);
    }

    void AnimateText(float f)
    {
        var shown = Number(
            actualValue + (CountsInTenths || f >= 1f ? upgradeValue * f : MathF.Floor(upgradeValue * f))
        );
        if (shown == propertyValueText.Text)
            return;
        propertyValueText.Text = shown;
        AM.i.PlaySound(CARD_UPGRADE.NUMBER_CHANGE);
    }
}
