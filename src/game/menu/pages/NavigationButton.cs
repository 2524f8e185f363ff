/*
 * Passes a press on to NavigationPanel, which decides the page and in turn calls Show or Hide;
 * these blend the button's width, icon and caption through the one sequence kept in seq.
 */
namespace Veltrana.Game.Menu;

/// <summary>One button of the navigation bar. The chosen one widens, lifts its icon and shows its name.</summary>
public sealed partial class NavigationButton(int btnIdx, string name, string icon, string captionKey) : View
{
    public const float leDisabledFlexSize = 2f,
        leActiveFlexSize = 3f;
    const float animIconYPos = 42f,
        animScale = 1.3f;

    Tween? seq;

    public Button btn { get; private set; } = null!;

    /// <summary>How many things on its page are new.</summary>
    public NotificationUIObject Badge { get; } = Kit.Badge();

    public void Show() =>
        Animate(leActiveFlexSize, animScale, 1f, 0.15f)
            .Join(btnIcon.TweenAnchoredY(animIconYPos, 0.15f).SetDelay(0.1f));

    public void Hide() => Animate(leDisabledFlexSize, 1f, 0f, 0.2f).Join(btnIcon.TweenAnchoredY(0f, 0.2f));

    void OnClick()
    {
        if (NavigationPanel.I.CurrentPageIdx == btnIdx)
            return;
        NavigationPanel.I.OnButtonClicked(btnIdx);
        UIButton.PlayClick();
    }

    Sequence Animate(float flex, float scale, float captionAlpha, float seconds)
    {
        // A page change can come before the last blend has ended; without the kill both would
        // write the same properties.
        seq?.Kill();
        // The width takes 0.4 seconds whatever the other parts take, as long as the panel's
        // highlight needs to slide to the button.
        var sequence = Tween
            .Sequence(this)
            .Append(this.TweenFlex(flex, 0.4f))
            .Join(btnIcon.Node.TweenScale(scale, seconds))
            .Join(btnText.TweenAlpha(captionAlpha, seconds));
        seq = sequence;
        return sequence;
    }
}
