namespace Veltrana.Game.Hud;

// What follows a point of the course: the club tag, the flag's distance and the other golfer's ball.
public partial class GameUI
{
    const float FlagMarkerHeight = 3,
        BallMarkerHeight = 0.2f;

    /// <summary>On the green the other golfer's marker fades over these last metres, so as not to hide the cup.</summary>
    const float MarkerFadeDistance = 20,
        FaintestMarker = 0.15f;

    /// <summary>
    /// The target's ring is kept at the interface's usual gap, wider than the tags keep from one another: a tag that
    /// the screen's edge has pushed onto the ring otherwise sits on its rim.
    /// </summary>
    const float TargetGap = Space.Medium,
        TagGap = Space.Tiny;

    CancellationTokenSource? _showingClubInfo;

    // The distance on the flag's label, which is written again only when it changes.
    float? shownHoleDistance;

    bool UPDATE_INFO_POS,
        UPDATE_FLAG_POS,
        UPDATE_SEC_SHOT;

    public void UpdateClubInfo() => objClubInfo.Set(Golfer.ActiveClub, Golfer.ActiveClubPower);

    public void UpdateIronClubNumber(int currentNumber) => objClubInfo.SetIronNumber(currentNumber);

    public void ShowClubInfo(bool show, float delay)
    {
        if (show && X.i.isTutorial)
            return;
        _showingClubInfo?.Cancel();
        if (show)
            UpdateClubInfo();
        else
            UPDATE_INFO_POS = false;
        if (delay == 0)
            ShowClubInfoNow(show);
        else
            After(delay, () => ShowClubInfoNow(show), (_showingClubInfo = new()).Token).Forget();
    }

    void ShowClubInfoNow(bool show)
    {
        _showingClubInfo = null;
        objClubInfo.Visible = UPDATE_INFO_POS = show;
        if (show)
            PlaceClubInfo();
    }

    public void ShowFlagDistance(bool show, bool hideImmediate, float delay)
    {
        UPDATE_FLAG_POS = show;
        if (show || (hideImmediate && delay == 0))
            animFlagDistance.HideImmediate();
        if (show)
            animFlagDistance.Show(delay);
        else
            animFlagDistance.Hide(delay);
    }

    public void ShowSecondPlayer(bool show, float delay, bool immediate)
    {
        UPDATE_SEC_SHOT = show && HasOtherBallInPlay();
        if (show || immediate)
            animSecondPlShot.HideImmediate();
        if (!UPDATE_SEC_SHOT)
        {
            animSecondPlShot.Hide(delay);
            return;
        }
        var other = gm.SecondPlayerController;
        animSecondPlShot.Widget.Alpha = other.IsOnGreen
            ? Maths.Lerp(FaintestMarker, 1, other.HoleDistance / MarkerFadeDistance)
            : 1;
        sprSecondPlShot.Picture.Sprite = gm.currentPlayer == PlayerNum.FIRST ? X.i.SprPictureP2 : X.i.SprPictureP1;
        if (immediate)
            animSecondPlShot.ShowImmediate();
        else
            animSecondPlShot.Show(delay);
    }

    /// <summary>A point behind the camera is put off the screen.</summary>
    static Vector2 OnScreen(Vector3 point) =>
        X.i.mainCamera.WorldToViewport(point) is { Z: > 0 } seen ? seen.AsVector2() * Screen.Size : -Screen.Size;

    Vector2 BallOnScreen() => OnScreen(Golfer.mainBall.ballTr.Position);

    bool HasOtherBallInPlay() =>
        !IsPlayedAlone
        && !X.i.isTutorial
        && !gm.SecondPlayerController.inHole
        && gm.SecondPlayerLastPos != Vector3.Zero;

    void PlaceMarkers()
    {
        if (UPDATE_SEC_SHOT)
            animSecondPlShot.Widget.AnchoredPosition = InsideWidth(
                OnScreen(gm.SecondPlayerLastPos + Vector3.Up * BallMarkerHeight),
                animSecondPlShot.Widget.Width
            );
        if (UPDATE_FLAG_POS)
            PlaceFlagDistance();
        if (UPDATE_INFO_POS)
            PlaceClubInfo();
        if (objGreenShooting.Visible)
            objGreenShooting.Follow(BallOnScreen());
    }

    void PlaceFlagDistance()
    {
        var label = animFlagDistance.Widget;
        var place = OnScreen(Golfer.trHole.Position + Vector3.Up * FlagMarkerHeight);
        // A pin drawn large for the distance reaches above the label's height: the label stands on its top.
        if (gm.flag.Node.ActiveInHierarchy && OnScreen(gm.flag.Outline) is { IsEmpty: false } pin)
            place.Y = MathF.Max(place.Y, pin.YMax);
        label.AnchoredPosition = InsideWidth(place, label.Width);
        // A pin off the side of the screen keeps its label at that side. The club card gives way to the label, rather
        // than the two chasing each other.
        if (place != -Screen.Size)
            KeepClear(label, Obstacles(withPin: false, label, objClubInfo));
        if (Golfer.HoleDistance != shownHoleDistance)
            (txtFlagDistance.Text, shownHoleDistance) = (Yards(Golfer.HoleDistance, "0.00"), Golfer.HoleDistance);
    }

    /// <summary>What a tag on the course must not cover: the target, the pin, the other tags and the screen's chrome.</summary>
    List<Rect> Obstacles(bool withPin, params Widget[] except)
    {
        List<Rect> obstacles = [];
        if (Golfer.IsTargetShown && TargetOnScreen() is { IsEmpty: false } target)
            obstacles.Add(target.Grown(TargetGap - TagGap));
        if (withPin && gm.flag.Node.ActiveInHierarchy && OnScreen(gm.flag.Outline) is { IsEmpty: false } pin)
            obstacles.Add(pin);
        Widget?[] labels =
        [
            animSecondPlShot.Widget,
            animFlagDistance.Widget,
            objClubInfo,
            uiTopPanel.Widget,
            uiBottomPanel.Widget,
            uiLeftPanel.Widget,
            windPanel.Details,
            shotInfoPopup,
            uiShotAccuracy.Widget,
            uiHoleScore.Widget,
            uiNotYou.Widget,
            emojiP1.Shown,
            emojiP2.Shown,
        ];
        foreach (var other in labels)
            if (other is not null && !except.Contains(other) && IsShown(other))
                obstacles.Add(InMarkers(other.ScreenRect));
        return obstacles;
    }

    /// <summary>The target with its arrows, as a box on the screen.</summary>
    Rect TargetOnScreen()
    {
        var (target, view) = (Golfer.targetPosition, X.i.mainCamera.Node);
        var (across, along) = (
            view.Right.Flat.Normalized * Golfer.TargetReach,
            view.Forward.Flat.Normalized * Golfer.TargetReach
        );
        return OnScreen(
            Bounds
                .Around(target, Vector3.Zero)
                .Including(target + across)
                .Including(target - across)
                .Including(target + along)
                .Including(target - along)
        );
    }

    /// <summary>A box of the world as a box of the screen; empty if any of it is behind the camera.</summary>
    static Rect OnScreen(Bounds box)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var corner = 0; corner < 8; corner++)
        {
            var point = new Vector3(
                (corner & 1) == 0 ? box.Min.X : box.Max.X,
                (corner & 2) == 0 ? box.Min.Y : box.Max.Y,
                (corner & 4) == 0 ? box.Min.Z : box.Max.Z
            );
            if (X.i.mainCamera.WorldToViewport(point) is not { Z: > 0 } seen)
                return default;
            (min, max) = (
                Vector2.Min(min, seen.AsVector2() * Screen.Size),
                Vector2.Max(max, seen.AsVector2() * Screen.Size)
            );
        }
        return Rect.FromCorners(min, max);
    }

    static bool IsOnScreen(Vector2 place) => place.X is >= 0 and <= Screen.Width && place.Y >= 0;

    /// <summary>Switched on and not faded out, itself and every widget that holds it.</summary>
    static bool IsShown(Widget widget)
    {
        for (Widget? each = widget; each is not null; each = each.ParentWidget)
            if (!each.Node.ActiveInHierarchy || each.Alpha <= 0)
                return false;
        return true;
    }

    /// <summary>A box of the screen in the units in which the tags are placed, from the layer's lower left corner.</summary>
    Rect InMarkers(Rect onScreen)
    {
        var (box, layer) = (InLayer(onScreen), InLayer(markers.ScreenRect));
        return box with { X = box.X - layer.X, Y = box.Y - layer.Y };

        Rect InLayer(Rect rect)
        {
            var (one, other) = (markers.ScreenToLocal(rect.Min), markers.ScreenToLocal(rect.Max));
            return Rect.FromCorners(Vector2.Min(one, other), Vector2.Max(one, other));
        }
    }

    /// <summary>Moves a tag the least way that takes it off all of them, and keeps it on the screen.</summary>
    void KeepClear(Widget tag, List<Rect> obstacles)
    {
        var within = new Rect(TagGap, TagGap, Screen.Width - 2 * TagGap, Screen.Height - 2 * TagGap);
        tag.AnchoredPosition += Clearance.Shift(InMarkers(tag.ScreenRect), obstacles, within, TagGap);
    }

    /// <summary>Keeps a tag that stands on its bottom middle from being cut by the screen's sides.</summary>
    static Vector2 InsideWidth(Vector2 place, float width)
    {
        var half = width / 2 + Space.Tiny;
        return place with { X = Math.Clamp(place.X, half, Math.Max(half, Screen.Width - half)) };
    }

    /// <summary>
    /// Up and to the left of the target by two thirds of its radius on screen, the radius being the mean of two rim
    /// distances in whole units.
    /// </summary>
    public static Vector2 ClubCardPlace(Vector2 centre, float rightRim, float forwardRim)
    {
        var radius = ((int)rightRim + (int)forwardRim) / 2 / 3f;
        return centre + new Vector2(-2 * radius, 2 * radius);
    }

    void PlaceClubInfo()
    {
        var (target, axes) = (Golfer.targetPosition, Golfer.targetDragSticker.Node);
        var centre = OnScreen(target);
        var place = ClubCardPlace(centre, RadiusAlong(axes.Right), RadiusAlong(axes.Forward));
        // The card waits at the left edge until the target has left the screen, and then goes with it.
        var leftmost = objClubInfo.Width + Space.Tiny + MathF.Min(0, centre.X);
        objClubInfo.AnchoredPosition = place with { X = MathF.Max(place.X, leftmost) };
        if (IsOnScreen(centre))
            KeepClear(objClubInfo, Obstacles(withPin: true, objClubInfo));

        float RadiusAlong(Vector3 axis) => Vector2.Distance(centre, OnScreen(target + axis * Golfer.targetScale));
    }
}
