namespace Veltrana.Game.Menu;

/// <summary>Darkens and blocks the whole menu but for one element, and points at it. The element stays where it is.</summary>
sealed partial class Spotlight : View
{
    // From the back: the darkness, the guide, the lifted element, the hand. The guide never covers what she asks for.
    const int Order = CanvasOrder.Windows + 10,
        GuideOrder = Order + 1,
        LiftedOrder = Order + 2,
        HandOrder = Order + 3;

    float darkness;
    Vector3? pointedPlace;

    /// <summary>The one element that can be pressed.</summary>
    public Widget? Target { get; private set; }

    /// <summary>Lifts an element out of the dark, or none. The darkness is a share of a window's.</summary>
    public void Shine(Widget? target, float darkShare = 1, bool points = true)
    {
        // The onboarding waits for a window that stands over its element, and neither darkens nor blocks it.
        if (target is not null && Window.Hides(target))
        {
            StepAside();
            return;
        }
        raycastBlocker.Visible = true;
        Darken(darkShare * FaderManager.I.baseAlpha);
        Lift(target);
        Point(points ? target : null);
    }

    /// <summary>Leaves the screen to a full-screen presentation.</summary>
    public void StepAside()
    {
        Shine(null, darkShare: 0);
        raycastBlocker.Visible = false;
    }

    /// <summary>A guide who stands behind the lifted element, and brings no darkness of her own.</summary>
    public TutorialUIGirl AddGuide() => this.Add(new TutorialUIGirl { Darkness = 0 }.Sorted(GuideOrder));

    public void Dismiss()
    {
        StepAside();
        Node.Destroy(UIAnimation.windowInAnimDuration);
    }

    void Darken(float opacity)
    {
        if (opacity == darkness)
            return;
        Tween.KillAll(fader);
        fader.TweenOpacity(darkness = opacity, UIAnimation.windowInAnimDuration);
    }

    void Lift(Widget? target)
    {
        if (target == Target)
            return;
        Live(Target)?.SortingOrder = null;
        Target = target;
        target?.SortingOrder = LiftedOrder;
    }

    // Followed from frame to frame, since an element may still be growing in or the window be resized.
    void Point(Widget? target)
    {
        const float Nudge = 0.05f;
        var place = target?.WorldPoint(Fingertip);
        if (place.HasValue != pointedPlace.HasValue)
            hand.Fade(place.HasValue);
        else if (place is null || Vector3.Distance(place.Value, pointedPlace!.Value) < Nudge)
            return;
        pointedPlace = place;
        if (target is not null)
            hand.MoveToUIElement(target, Fingertip.X, Fingertip.Y);
    }

    /// <summary>A button of the bar is touched higher up, or the hand would hang below the screen.</summary>
    Vector2 Fingertip => Target is NavigationButton ? new(0.68f, 0.5f) : new(0.75f, 0.25f);
}
