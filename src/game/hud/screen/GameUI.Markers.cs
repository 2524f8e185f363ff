namespace Veltrana.Game.Hud;

// What follows a point of the course: the club tag, the flag's distance and the other golfer's ball.
public partial class GameUI
{
    const float FlagMarkerHeight = 3,
        BallMarkerHeight = 0.2f;

    /// <summary>On the green the other golfer's marker fades over these last metres, so as not to hide the cup.</summary>
    const float MarkerFadeDistance = 20,
        FaintestMarker = 0.15f;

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
        if (UPDATE_INFO_POS)
            PlaceClubInfo();
        if (UPDATE_FLAG_POS)
            PlaceFlagDistance();
        if (UPDATE_SEC_SHOT)
            animSecondPlShot.Widget.AnchoredPosition = InsideWidth(
                OnScreen(gm.SecondPlayerLastPos + Vector3.Up * BallMarkerHeight),
                animSecondPlShot.Widget.Width
            );
        if (objGreenShooting.Visible)
            objGreenShooting.Follow(BallOnScreen());
    }

    void PlaceFlagDistance()
    {
        var label = animFlagDistance.Widget;
        var place = OnScreen(Golfer.trHole.Position + Vector3.Up * FlagMarkerHeight);

        // From close by, the top of the flag is behind the top bar.
        if (gm.gameState == GameState.PUTTING)
            place.Y = MathF.Min(place.Y, Screen.Height - TopBarHeight - Space.Small - label.Height);
        label.AnchoredPosition = InsideWidth(place, label.Width);
        if (objClubInfo.Visible)
            KeepClear(label, objClubInfo);
        if (uiShotAccuracy.Widget is { Node.ActiveInHierarchy: true, Alpha: > 0 } rating)
            KeepClear(label, rating);
        KeepClearOfEmotes(label);
        if (Golfer.HoleDistance != shownHoleDistance)
            (txtFlagDistance.Text, shownHoleDistance) = (Yards(Golfer.HoleDistance, "0.00"), Golfer.HoleDistance);
    }

    /// <summary>A tag that an emote bubble would cover goes down below it, so that the distance can still be read.</summary>
    void KeepClearOfEmotes(Widget tag)
    {
        foreach (var emoji in (Emoji[])[emojiP1, emojiP2])
        {
            if (emoji.Shown is not { } bubble || tag.ParentWidget is not { } layer)
                continue;
            var (tagBox, bubbleBox) = (tag.ScreenRect, bubble.ScreenRect);
            if (tagBox.Overlaps(bubbleBox))
                tag.AnchoredY -= layer.ScreenToLocal(tagBox.Max).Y - layer.ScreenToLocal(bubbleBox.Min).Y + Space.Small;
        }
    }

    /// <summary>
    /// A tag that would cover another label, as the flag's distance does the club tag when the target is close under the
    /// flag, or the rating of a shot, goes the shorter way up or down out of it.
    /// </summary>
    static void KeepClear(Widget tag, Widget other)
    {
        if (tag.ParentWidget is not { } layer)
            return;
        var (tagBox, otherBox) = (tag.ScreenRect, other.ScreenRect);
        if (!tagBox.Overlaps(otherBox))
            return;
        var (up, down) = (otherBox.YMax - tagBox.Y, tagBox.YMax - otherBox.Y);
        var shift = up <= down ? up + Space.Tiny : -(down + Space.Tiny);
        tag.AnchoredY += layer.ScreenToLocal(tagBox.Min + new Vector2(0, shift)).Y - layer.ScreenToLocal(tagBox.Min).Y;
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

        float RadiusAlong(Vector3 axis) => Vector2.Distance(centre, OnScreen(target + axis * Golfer.targetScale));
    }
}
