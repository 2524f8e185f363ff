/*
 * Runs a guided talk: the girl slides in, gives her texts one by one and leaves. Set supplies the
 * texts and callbacks before Show starts the entrance. Once a text is in place, a reading pause
 * leads to the tap hint and then to the button, whose tap enters NextStep to swap the text or end
 * the talk. Starting a sequence stops the previous one and its pending pause, so the steps do not
 * overlap.
 */
namespace Veltrana.Game.Menu;

/// <summary>The guide who explains a screen, one text for each tap.</summary>
public sealed partial class TutorialUIGirl : View
{
    const float time = 0.5f;
    const float DesignHeight = 2220;

    /// <summary>Any larger, and on a tall screen the bubble would leave its right edge.</summary>
    const float LargestBubbleScale = 0.865f;
    const float BubbleRise = 50;
    const float TextSlide = 10;
    const float HintSeconds = 0.25f;
    const float ReadingSeconds = 1;

    /// <summary>Runs once, at the next tap.</summary>
    public Action? onNextStepClick;

    string[] infoTexts = [];
    int textIdx;
    Action? onHide;
    Action? onHideStarted;
    bool hideOnlyTheGirl;
    Sequence? seq;
    CancellationTokenSource? reading;
    Tween? textTween;

    public float Darkness { get; init; } = 0.9f;

    public void Set(
        IEnumerable<string> infoTexts,
        Action? onHide = null,
        Action? onHideStarted = null,
        bool hideOnlyTheGirl = false
    )
    {
        // Restores the bubble's default size and place, so custom ones must be applied after Set.
        textBgRT.Size(815, 470).AnchoredPosition = new(178, 1110);
        (this.infoTexts, this.onHide, this.onHideStarted, this.hideOnlyTheGirl) = (
            [.. infoTexts],
            onHide,
            onHideStarted,
            hideOnlyTheGirl
        );
        // Needs at least one text; an empty list throws here.
        infoTextTMP.Text = this.infoTexts[textIdx = 0];
        btn.Visible = false;
    }

    public void SetBubbleSize(Vector2 size) => textBgRT.Size = size;

    public void SetBubblePosition(Vector3 position) => textBgRT.WorldPosition = position;

    /// <summary>Gives the bubble the width and the place of an area, so that it hides nothing beside it.</summary>
    public void LayBubbleOver(Widget area)
    {
        // Size is measured before scaling, hence the division: an area 952 wide at scale 0.8 gives
        // (952 - 48) / 0.8 = 1130, which shows as 904. The height grows by 5% with each call until
        // Set restores it.
        SetBubbleSize(new((area.Width - 2 * Space.Medium) / textBgRT.Node.LocalScale.X, textBgRT.Height * 1.05f));
        SetBubblePosition(area.WorldPosition);
    }

    public void Show()
    {
        // Size leaves out the scale, so it is applied here: at 0.8 the girl measures 500 by 928.
        // The bubble then rises from 878 to 928, which overwrites any height given to it before
        // Show.
        var girlSize = girlImg.Size * girlImg.Node.LocalScale.X;
        textBgRT.AnchoredY = girlSize.Y - BubbleRise;
        NewSequence()
            .AppendInterval(0.3f)
            .Append(bgImg.TweenOpacity(Darkness, time))
            .Append(girlImg.TweenAnchoredX(girlSize.X, time))
            .Join(girlImg.TweenAlpha(1, time))
            .Append(textBgRT.TweenAlpha(1, time))
            .Join(textBgRT.TweenAnchoredY(girlSize.Y, time))
            .OnComplete(SetButtonAfterReading);
    }

    /// <summary>
    /// The button appears only when the hint has fully faded in, so earlier taps do not reach it.
    /// </summary>
    public void SetButton() => FadeHint(1).OnComplete(() => btn.Visible = true);

    public void NextStep()
    {
        // The field is emptied before the call, so the callback can set a new one for the
        // following tap without losing it.
        Interlocked.Exchange(ref onNextStepClick, null)?.Invoke();
        // Blocks further taps until the next text has been shown and its reading time has passed.
        btn.Visible = false;
        FadeHint(0);
        // With two texts, the first tap moves the index to 1 and swaps the text; the second moves
        // it to 2 and ends the talk.
        if (++textIdx < infoTexts.Length)
        {
            ChangeText();
            return;
        }
        onHideStarted?.Invoke();
        if (!hideOnlyTheGirl)
            Hide();
        else
            FadeGirlOut()
                .OnComplete(() =>
                {
                    // Puts the girl back outside the left edge, ready for another Show. The node
                    // and the shade stay, and onHide is kept rather than cleared.
                    girlImg.AnchoredPosition = Vector2.Zero;
                    onHide?.Invoke();
                });
    }

    /// <summary>
    /// The shade starts to fade at 0.5 seconds, just as the girl and bubble are gone, so leaving
    /// takes one second. onHide runs before the node is destroyed.
    /// </summary>
    public void Hide() =>
        FadeGirlOut()
            .Insert(0.5f, bgImg.TweenOpacity(0, time))
            .OnComplete(() =>
            {
                Interlocked.Exchange(ref onHide, null)?.Invoke();
                Node.Destroy();
            });

    protected override void OnWake()
    {
        // Requires a Canvas among the parents. A canvas 1998 high gives 0.9 for the girl, while
        // the bubble is held to 0.865.
        var scale = Node.GetInParents<Canvas>()!.Height / DesignHeight;
        girlImg.Scaled(scale);
        textBgRT.Scaled(Math.Min(scale, LargestBubbleScale));
    }

    /// <summary>
    /// The old text slides up and out, and the callback swaps it while invisible, placing the new
    /// one below to rise in.
    /// </summary>
    void ChangeText() =>
        NewSequence()
            .Append(infoTextTMP.TweenAnchoredY(TextSlide, time))
            .Join(infoTextTMP.TweenAlpha(0, time))
            .AppendCallback(() => (infoTextTMP.Text, infoTextTMP.AnchoredY) = (infoTexts[textIdx], -TextSlide))
            .Append(infoTextTMP.TweenAnchoredY(0, time))
            .Join(infoTextTMP.TweenAlpha(0.95f, time))
            .OnComplete(SetButtonAfterReading);

    Sequence FadeGirlOut() => NewSequence().Append(girlImg.TweenAlpha(0, time)).Join(textBgRT.TweenAlpha(0, time));

    Tween FadeHint(float alpha)
    {
        textTween?.Kill();
        return textTween = tapToConTMP.TweenAlpha(alpha, HintSeconds);
    }

    Sequence NewSequence()
    {
        seq?.Kill();
        // Between sequences no tween runs but the reading pause may be pending; left alone, it
        // could bring the button back in the middle of the next animation.
        reading?.Cancel();
        return seq = Tween.Sequence(this);
    }

    /// <summary>The button comes once the text has had its time to be read.</summary>
    void SetButtonAfterReading() => After(ReadingSeconds, SetButton, (reading = new()).Token).Forget();
}
