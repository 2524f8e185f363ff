namespace Veltrana.Game.Cards;

/// <summary>A figure of the upgraded club, which pops in and counts up to its new value.</summary>
public sealed class CardUpgradePropertyBarUIObject : ClubPropertyBarUIObject
{
    // Our clubs gain several units a level, often with tenths: at a fifth of a second a step, one figure could count
    // for nine seconds, and the scene for most of a minute.
    const float PopSeconds = 0.35f,
        SecondsPerStep = 0.2f,
        LongestCount = 1.6f;

    readonly Image whiteOverlay = Ui.Image(Skin.Bar(Palette.Paper)).Filled(FillMethod.FromLeft, 0).Fill().Faded(0f);
    readonly Color textColor;
    Sequence? animSeq;

    public CardUpgradePropertyBarUIObject()
    {
        textColor = propertyValueText.Color;
        actualValueProgressbar.ParentWidget!.Add(whiteOverlay);
    }

    public float AnimationDuration => NumbersAnimDuration + PopSeconds;

    bool CountsInTenths => HasTenths(UpgradeValue);
    float NumbersAnimDuration => MathF.Min(LongestCount, SecondsPerStep * UpgradeValue * (CountsInTenths ? 10f : 1f));

    public void Animate(float delay, Action? onComplete)
    {
        animSeq = Tween
            .Sequence(this)
            .SetDelay(delay)
            .OnComplete(onComplete)
            .AppendCallback(() => AM.i.PlaySound(CARD_UPGRADE.ROW_APPEAR))
            .Append(Node.TweenScale(1f, 0.25f).From(Vector3.Zero))
            .Join(this.TweenAlpha(1f, 0.15f));
        if (UpgradeValue <= 0f)
            return;
        whiteOverlay.FillAmount = actualValueProgressbar.FillAmount;
        animSeq
            .Append(
                actualValueProgressbar
                    .TweenFill(upgradeValueProgressbar.FillAmount, NumbersAnimDuration)
                    .SetEase(Ease.Linear)
            )
            .Join(Tween.Between(0f, 1f, NumbersAnimDuration, AnimateText).SetEase(Ease.Linear))
            .Join(whiteOverlay.TweenFill(upgradeValueProgressbar.FillAmount, NumbersAnimDuration).SetEase(Ease.Linear))
            .Join(whiteOverlay.TweenAlpha(0.5f, 0.25f))
            .Join(propertyValueText.TweenColor(Palette.GainOnPaper, 0.25f))
            .Join(propertyValueText.Node.TweenScale(1.4f, 0.2f))
            .Append(propertyValueText.Node.TweenScale(1f, 0.25f))
            .Join(propertyValueText.TweenColor(textColor, 0.25f))
            .Join(whiteOverlay.TweenAlpha(0f, 0.25f));
    }

    public void SkipAnimation()
    {
        animSeq?.Kill();
        Node.LocalScale = propertyValueText.Node.LocalScale = Vector3.One;
        (Alpha, whiteOverlay.Alpha, propertyValueText.Color) = (1f, 0f, textColor);
        actualValueProgressbar.FillAmount = upgradeValueProgressbar.FillAmount;
        propertyValueText.Text = Number(ActualValue + UpgradeValue);
    }

    /// <summary>
    /// The figure at a share of its count: a gain with tenths steps by tenths, its half tenths going to the even one;
    /// a whole gain steps by whole units.
    /// </summary>
    internal static string CountedText(float actual, float gain, float share) =>
        Number(
            actual
                + (
                    share >= 1f ? gain
                    : HasTenths(gain) ? (float)Math.Round(gain * share, 1, MidpointRounding.ToEven)
                    : MathF.Floor(gain * share)
                )
        );

    static bool HasTenths(float gain) => !Maths.Approximately(gain, MathF.Round(gain));

    void AnimateText(float f)
    {
        var shown = CountedText(ActualValue, UpgradeValue, f);
        if (shown == propertyValueText.Text)
            return;
        propertyValueText.Text = shown;
        AM.i.PlaySound(CARD_UPGRADE.NUMBER_CHANGE);
    }
}
