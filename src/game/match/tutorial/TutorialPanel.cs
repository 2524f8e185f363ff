/*
 * Shows one hint and animates it on two separate tracks: the panel's own fade and height, and the
 * slide of its text. Prepare resets both and sets text and height, and ShowPanel then fades the
 * panel in. Each track kills its previous sequence before it starts a new one, so the latest call
 * wins.
 */
namespace Veltrana.Game.Match;

/// <summary>A hint of the tutorial hole, whose text slides away when it changes.</summary>
public sealed partial class TutorialPanel : Image
{
    const float FadeSeconds = 0.5f;
    const float ChangeSeconds = 0.3f;
    const float Rise = 50;
    const float TextSlide = 15;

    readonly Label txtMessage = Kit.Body(size: TextSize.Heading).Fill(Space.Huge, Space.Medium);
    readonly Image? sprTriangle;
    /// <summary>
    /// The height from which ShowPanel rises: prepared at 1080, the panel comes to rest at 1130.
    /// </summary>
    float _panelY;
    Sequence? _activeTrTween;
    Sequence? fade;

    public void HideEverything()
    {
        // Both sequences must stop first, or they would overwrite the values reset below.
        fade?.Kill();
        _activeTrTween?.Kill();
        (Alpha, txtMessage.Alpha, txtMessage.AnchoredY) = (0, 1, 0);
        sprTriangle?.Alpha = 1;
    }

    public void SetPanelY(float y) => AnchoredY = _panelY = y;

    /// <summary>
    /// Ends exactly at y, without the rise. It does not stop a running Fade, which moves the same
    /// height, so call it once the panel is at rest.
    /// </summary>
    public Tween MovePanelY(float y) => this.TweenAnchoredY(_panelY = y, FadeSeconds);

    public void SetPanelText(string message) => txtMessage.Text = message;

    /// <summary>Makes the panel ready to be shown.</summary>
    public void Prepare(string key, float y)
    {
        HideEverything();
        SetPanelY(y);
        SetPanelText(LocalizationManager.GetString(key));
    }

    public Sequence ShowPanel(float delay = 0) => Fade(1, _panelY + Rise, delay);

    /// <summary>
    /// Starts from the present height, not from _panelY, so it also suits a panel that has been
    /// moved.
    /// </summary>
    public Sequence HidePanel(float delay, bool up) => Fade(0, AnchoredY + (up ? Rise : -Rise), delay);

    public Tween HideOnlyTriangle() => sprTriangle!.TweenAlpha(0, FadeSeconds);

    public void ChangePanelTextDown(string message) => ChangeText(message, -TextSlide, delay: 0.15f);

    public void ChangePanelTextUp(string message) => ChangeText(message, TextSlide, delay: 0);

    Sequence Fade(float alpha, float y, float delay)
    {
        fade?.Kill();
        return fade = Tween
            .Sequence(this)
            .AppendInterval(delay)
            .Append(this.TweenAlpha(alpha, FadeSeconds))
            .Join(this.TweenAnchoredY(y, FadeSeconds));
    }

    void ChangeText(string message, float slide, float delay)
    {
        // A change cut short goes on from the height and alpha reached. The new text is set while
        // it is invisible and placed on the opposite side: with a slide of -15 the old one sinks
        // to -15 and the new one comes down from 15.
        _activeTrTween?.Kill();
        _activeTrTween = Tween
            .Sequence(this)
            .AppendInterval(delay)
            .Append(txtMessage.TweenAnchoredY(slide, ChangeSeconds))
            .Join(txtMessage.TweenAlpha(0, ChangeSeconds))
            .AppendCallback(() => (txtMessage.Text, txtMessage.AnchoredY) = (message, -slide))
            .Append(txtMessage.TweenAnchoredY(0, ChangeSeconds))
            .Join(txtMessage.TweenAlpha(1, ChangeSeconds));
    }
}
