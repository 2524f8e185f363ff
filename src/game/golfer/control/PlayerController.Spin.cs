/*
 * Handles the spin panel and the aim correction that spin calls for. OnSpinChange stores the spin
 * for the active club and, if asked, corrects its launch angle by repeated fast simulations;
 * OnSpinFinish closes the recording and lets SpinFixVirtualClub bring the neighbouring clubs onto
 * the same line. The Resimulate methods both return a landing point and store it in the matching
 * target field, so every correction step also moves that target.
 */
namespace Veltrana.Game.Golfer;

// Side spin bends the flight, so the launch is turned until the ball lands on the aim line again.
public sealed partial class PlayerController
{
    const int MostCorrections = 20;

    /// <summary>Metres from the line that count as on it.</summary>
    const float OnLine = 0.01f;

    public void OnSpinOpen(bool open)
    {
        RecordAction(open ? UI_ACTION.OPEN_SPIN_WINDOW : UI_ACTION.CLOSE_SPIN_WINDOW);
        // The target counts as visible in the middle half of the view's width and between 0.6 and
        // 0.8 of its height. Elsewhere the camera pans to a point 10 behind the target, as the
        // camera is turned.
        var isClearOfPanel =
            X.i.mainCamera.WorldToViewport(targetPosition) is { X: >= 0.25f and <= 0.75f, Y: >= 0.6f and <= 0.8f };
        if (open && !isClearOfPanel)
            PanTo(targetPosition + Quaternion.Euler(0, freeCamZoomRot.Rotation, 0) * new Vector3(0, 0, -10));
    }

    /// <param name="spin">x is side spin to the right, y topspin.</param>
    public void OnSpinChange(Vector2 spin, bool resimulate, bool network)
    {
        if (!network)
            OnNetworkSpinChange(spin, receive: false);
        // A drag keeps writing to one SPIN_CHANGE event while that is recording, instead of
        // opening a new one for each step.
        var change = ActiveEvent is { action: UI_ACTION.SPIN_CHANGE, IsRecording: true }
            ? ActiveEvent
            : RecordAction(UI_ACTION.SPIN_CHANGE);
        change?.RecordData(spin);
        (HorizontalSpin, VerticalSpin) = (spin.X, -spin.Y);
        // Kept by club type and with the panel's sign, unlike VerticalSpin: a topspin of 0.5 is
        // stored as 0.5 here and as -0.5 there.
        _clubSpins[ActiveClub.clubType] = new(spin, 0);
        maxPowerAtPos = false;
        if (!resimulate)
            return;
        AdjustLoftWithGround();
        CorrectSpinAngle(Active, line: 0, ResimulateFastMain);
        RefreshTarget();
        PutHandleOnTarget();
    }

    public void OnSpinFinish(Vector2 spin, bool network)
    {
        if (!network)
            OnNetworkSpinFinish(spin, receive: false);
        ActiveEvent?.RecordData(spin);
        ActiveEvent?.StopRecording();
        SpinFixVirtualClub();
    }

    public void SpinFixVirtualClub()
    {
        if (NextVirtualClub is null && PrevVirtualClub is null)
            return;
        AdjustLoftWithGround();
        // The active club may still be a little off the line, so the neighbours aim for where it
        // really lands and not for 0.
        var line = InAimFrame(ResimulateFastMain()).X;
        CorrectNeighbour(Next, line, ResimulateFastNext);
        CorrectNeighbour(Prev, line, ResimulateFastPrev);
    }

    public Vector3 ResimulateFastMain() => targetPosition = virtualBall.SimulateFastMain() + Vector3.Down;

    public Vector3 ResimulateFastNext() => next_targetPosition = virtualBall.SimulateFastNextClub();

    public Vector3 ResimulateFastPrev() => prev_targetPosition = virtualBall.SimulateFastPrevClub();

    void CorrectNeighbour(int slot, float line, Func<Vector3> land)
    {
        if (slots[slot].club is null)
            return;
        CorrectSpinAngle(slot, line, land);
        RememberSpinAngle(slot);
    }

    /// <summary>One call need not get there: the next goes on from where it ended.</summary>
    void CorrectSpinAngle(int slot, float line, Func<Vector3> land)
    {
        var aside = InAimFrame(land()).X - line;
        if (slots[slot].horizontalSpin == 0)
        {
            slots[slot].spinAngleThing = 0;
            return;
        }
        for (var i = 0; i < MostCorrections && MathF.Abs(aside) > OnLine; i++)
        {
            // Turns against the miss, in proportion to it and to the frame time. A miss of 2 at
            // 0.02 seconds turns by 0.038 in the first ten rounds and by 0.04 in the last ten.
            slots[slot].spinAngleThing -= (i < MostCorrections / 2 ? 0.95f : 1) * aside * Time.Delta;
            aside = InAimFrame(land()).X - line;
        }
    }

    /// <summary>
    /// Plays the pan through the handlers of a terrain drag, click, move and release, with the
    /// click and the release kept off the network.
    /// </summary>
    void PanTo(Vector3 focus) =>
        Tween
            .To(() => trCameraTarget.Tr.Position, OnTerrainDragInternal, focus, 0.25f)
            .OnStart(() => OnTerrainClicked(trCameraTarget.Tr.Position, network: false))
            .OnComplete(() => OnTerrainUp(network: false));
}
