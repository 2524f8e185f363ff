namespace Veltrana.Game.Hud;

/// <summary>Shows and hides the widget on its node. By itself it only keeps the state and drives its children.</summary>
public class CustomAnimation : Component
{
    public float showTime = 0.25f,
        hideTime = 0.15f;
    public Ease showEase = Ease.OutQuad,
        hideEase = Ease.InQuad;
    public List<CustomAnimation> childAnimations = [];
    public bool playChildrenAutomatically,
        visibleOnStart,
        disableOnHide;
    public Action? onShowAnimation,
        onShowAnimationEnd,
        onHideAnimation,
        onHideAnimationEnd;

    Tween? activeAnimation;
    bool hasState;

    /// <summary>From the start of a show until the start of a hide.</summary>
    public bool visible { get; private set; }

    public Widget Widget => Node.Widget!;

    public void Show(float delay = 0)
    {
        Begin(true);
        Callbacks.Run(onShowAnimation);
        activeAnimation = TweenTo(true, showTime)
            ?.SetEase(showEase)
            .SetDelay(delay)
            .OnComplete(() => Callbacks.Run(onShowAnimationEnd));
    }

    public void Hide(float delay = 0)
    {
        Begin(false);
        Callbacks.Run(onHideAnimation);
        activeAnimation = TweenTo(false, hideTime)
            ?.SetEase(hideEase)
            .SetDelay(delay)
            .OnComplete(() =>
            {
                Callbacks.Run(onHideAnimationEnd);
                SwitchOffIfHidden();
            });
    }

    public void SetShown(bool show)
    {
        if (show)
            Show();
        else
            Hide();
    }

    public void ShowImmediate() => Jump(true);

    public void HideImmediate() => Jump(false);

    public void ShowAllChildren(float delay = 0) => childAnimations.ForEach(child => child.Show(delay));

    public void HideAllChildren(float delay = 0) => childAnimations.ForEach(child => child.Hide(delay));

    public void ShowAllChildrenImmediate() => childAnimations.ForEach(child => child.ShowImmediate());

    public void HideAllChildrenImmediate() => childAnimations.ForEach(child => child.HideImmediate());

    public void ResetEvents() => onShowAnimation = onShowAnimationEnd = onHideAnimation = onHideAnimationEnd = null;

    // An element inside a hidden panel starts late, and by then it may have been told what to be.
    protected override void OnStart()
    {
        if (!hasState)
            Jump(visibleOnStart);
    }

    /// <summary>A tween of the animated property from where it is; null when there is none.</summary>
    protected virtual Tween? TweenTo(bool shown, float seconds) => null;

    void Begin(bool show, bool childrenAtOnce = false)
    {
        activeAnimation?.Kill();
        (visible, hasState) = (show, true);
        if (show && disableOnHide)
            Node.SetActive(true);
        if (!playChildrenAutomatically)
            return;
        foreach (var child in childAnimations)
            if (childrenAtOnce)
                child.Jump(show);
            else
                child.SetShown(show);
    }

    void Jump(bool show)
    {
        var jump = TweenTo(show, 0);
        Begin(show, childrenAtOnce: jump is null);
        jump?.Complete();
        SwitchOffIfHidden();
    }

    void SwitchOffIfHidden()
    {
        if (disableOnHide && !visible)
            Node.SetActive(false);
    }
}
