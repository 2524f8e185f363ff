using System.Collections;

namespace Veltrana.Game.Golfer;

// The player drags a handle, and the golfer's heading and power chase it until the preview lands there.
public sealed partial class PlayerController
{
    /// <summary>Metres between handle and target beyond which the chase gets no faster.</summary>
    const float MostPull = 10;
    const float TurnDeadZone = 0.1f,
        PowerDeadZone = 0.05f;

    /// <summary>Per second, for each metre of pull.</summary>
    const float ChaseRate = 3;

    /// <summary>A handle pulled back behind the ball would otherwise chase the power below zero, and the shot backward.</summary>
    const float LeastPower = 1;
    const float MostOvershoot = 1.05f;

    /// <summary>A neighbour club that cannot reach the handle stops trying at this many times its full power.</summary>
    const float MostNeighbourOvershoot = 1.5f;
    const float SpringBackTime = 0.1f;

    /// <summary>Degrees a second for each metre of pull, by the handle's distance: near or far, the target follows alike.</summary>
    public Curve targetZOffsetSpeed = Curve.Linear(
        (0, 30),
        (15, 36),
        (25, 26),
        (50, 13),
        (100, 6.8f),
        (200, 3.4f),
        (300, 2.3f)
    );

    /// <summary>A metre under the preview's landing.</summary>
    public Vector3 targetPosition;
    public Vector3 next_targetPosition,
        prev_targetPosition;
    public Vector3 dragTargetPosition,
        dragTargetOffset;

    /// <summary>The handle's limits in world x and z.</summary>
    public Vector2 minTargetPositions,
        maxTargetPositions;

    /// <summary>Degrees of loft added to clear rising ground.</summary>
    public float groundLoftAdjust;

    int _lastIronNumber;

    /// <summary>In a longer frame the target would jump past the handle, and swing ever wider.</summary>
    static float ChaseTime => MathF.Min(Time.Delta, 0.06f);

    public void StartAiming(bool gameStart, Action? onCompl)
    {
        if (!gameStart)
            RecordAction(UI_ACTION.SWITCH_TO_AIM);
        StartRoutine(BeginAiming(onCompl));
    }

    public void OnTargetClicked(Vector3 point, bool network)
    {
        Log.Var($"OnTargetClicked: {point}");
        if (!network)
            OnNetworkTargetDown(dragTargetPosition, receive: false);
        BeginEvent<ReplayTargetMove>()?.RecordData(point);
        dragTargetOffset = dragTargetPosition - point;
        ShowTargetHeld(true);
    }

    public void OnTargetDrag(Vector3 point, bool network, bool ai)
    {
        if (network || ai)
            dragTargetPosition = point;
        else
            FollowFinger(point);
        ContinueEvent<ReplayTargetMove>()?.RecordData(dragTargetPosition);

        var handle = InAimFrame(dragTargetPosition);
        var pull = Vector3.Clamp(handle - InAimFrame(targetPosition), new(-MostPull), new(MostPull));
        var (pastNext, pastPrev) = (
            handle.Z - InAimFrame(next_targetPosition).Z,
            handle.Z - InAimFrame(prev_targetPosition).Z
        );

        if (MathF.Abs(pull.X) > TurnDeadZone)
            playerObjsParent.Rotate(0, targetZOffsetSpeed.Evaluate(handle.Z) * pull.X * ChaseTime, 0);
        var isPowerChanged = ChasePower(Active, pull.Z);
        AdjustLoftWithGround();
        ShowIronNumber();
        RefillNeighbours();
        ChaseWithNeighbour(Next, next_targetPosition, pastNext);
        ChaseWithNeighbour(Prev, prev_targetPosition, pastPrev);
        if (isPowerChanged)
            SwapIfOutOfRange(wantsLonger: CheckOvershoot(isRising: pull.Z > 0), isShortOfPrev: pastPrev < 0);
        RefreshTarget();
    }

    public void OnTargetUp(Vector3 point, bool network, bool ai)
    {
        if (network || ai)
            SetDragTargetPosition(dragTargetPosition = point);
        else
        {
            PutHandleOnTarget(confine: false);
            OnNetworkTargetUp(dragTargetPosition, receive: false);
        }
        ActiveEvent?.RecordData(dragTargetPosition);
        ActiveEvent?.StopRecording();
        if (ActiveClubPower > ActiveClubMaxPower)
            SpringBack();
        targetDragSticker.StickChild(dragTargetPosition);
        FadeMaxPower();
        ShowTargetHeld(false);
    }

    public void Resimulate()
    {
        virtualBall.SimulateMain();
        ShowPreview();
    }

    public void AdjustLoftWithGround() =>
        groundLoftAdjust = LoftToClearGround(mainBall.ballTr.Position, mainBall.ballTr.Rotation, ActiveClubLoft);

    /// <summary>
    /// The degrees that a loft lacks to clear the ground just ahead of the ball. Every lie is judged afresh: a loft kept
    /// from one bank would lift every later shot of the hole.
    /// </summary>
    public static float LoftToClearGround(Vector3 ball, Quaternion frame, float loft)
    {
        const float LookAhead = 2,
            Clearance = 0.25f,
            Margin = 2;
        var ahead = frame * Vector3.Forward;
        var ground = PhysicsSimulation.I.Raycast(ball + ahead * LookAhead + Vector3.Up * 5, Vector3.Down, 10);
        var lacking = Clearance - Vector3.SignedAngle(ahead, ground.Point - ball, frame * Vector3.Right) - loft;
        return ground.Collider is not null && lacking > 0 ? lacking + Margin : 0;
    }

    public void ConfineTargetPosition()
    {
        var confined = Vector2.Clamp(dragTargetPosition.XZ, minTargetPositions, maxTargetPositions);
        (dragTargetPosition.X, dragTargetPosition.Z) = (confined.X, confined.Y);
    }

    public void SetDragTargetPosition(Vector3 position) => trDragTarget.Position = position;

    IEnumerator BeginAiming(Action? onCompl)
    {
        AdjustLoftWithGround();
        virtualBall.SimulateMain();
        yield return Yield.EndOfFrame;

        ballGuide.ChangeBallGuideColor(ActiveClub.clubColor);
        ShowPreview();
        PlaceCameraTarget(
            cameraBoundingArea.IsInsideArea(targetPosition)
                ? targetPosition
                : cameraBoundingArea.GetClosestAreaPoint(targetPosition)
        );
        UpdateTargetSize();
        PutHandleOnTarget();
        yield return Yield.EndOfFrame;
        Callbacks.Run(onCompl);
    }

    /// <summary>Shows the path that was just worked out, and previews the neighbour clubs.</summary>
    void ShowPreview()
    {
        if (IsAiming && virtualBall.hitTree)
            ballGuide.ShowBallGuide(
                virtualBall.calculatedPositions,
                virtualBall.hitPointIndices,
                virtualBall.treeHitPoint
            );
        else if (IsAiming)
            ballGuide.ShowBallGuide(virtualBall.calculatedPositions, virtualBall.hitPointIndices);
        trTarget.Position = targetPosition = virtualBall.hitPointMain + Vector3.Down;
        if (NextVirtualClub is not null)
        {
            virtualBall.SimulateNextClub();
            next_targetPosition = virtualBall.hitPointVirtual;
        }
        if (PrevVirtualClub is not null)
        {
            virtualBall.SimulatePrevClub();
            prev_targetPosition = virtualBall.hitPointVirtual;
        }
    }

    void RefreshTarget()
    {
        Resimulate();
        UpdateTargetSize();
    }

    void PutHandleOnTarget(bool confine = true)
    {
        dragTargetPosition = targetPosition with { Y = trDragTarget.Position.Y };
        SetDragTargetPosition(dragTargetPosition);
        targetDragSticker.StickChild(dragTargetPosition);

        // Only now: a target beyond the limits must still be there to take hold of.
        if (confine)
            ConfineTargetPosition();
    }

    /// <summary>Under a low camera a pixel covers a lot of ground, so the handle follows more gently there.</summary>
    void FollowFinger(Vector3 point)
    {
        var grip = Maths.Clamp01(freeCamZoomRot.Height + 0.25f);
        dragTargetPosition += (point + dragTargetOffset - dragTargetPosition).Flat * grip;
        ConfineTargetPosition();
        OnNetworkTargetDrag(dragTargetPosition, receive: false);
    }

    bool ChasePower(int slot, float metres)
    {
        if (MathF.Abs(metres) <= PowerDeadZone)
            return false;
        slots[slot].power = MathF.Max(LeastPower, slots[slot].power + ChaseRate * metres * ChaseTime);
        return true;
    }

    void ChaseWithNeighbour(int slot, Vector3 landing, float metresShort)
    {
        if (slots[slot].club is null)
            return;
        RestoreSpins(slot);
        if (slots[slot].horizontalSpin == 0)
            slots[slot].spinAngleThing = 0;
        var aside = InAimFrame(landing).X;
        if (HorizontalSpin == 0 && MathF.Abs(aside) > PowerDeadZone)
            slots[slot].spinAngleThing -= ChaseRate * aside * ChaseTime;
        RememberSpinAngle(slot);
        ChasePower(slot, metresShort);
        slots[slot].power = MathF.Min(slots[slot].power, MaxPower(slot) * MostNeighbourOvershoot);
    }

    void ShowIronNumber()
    {
        if (ActiveClub.clubType != CLUB.IRON || ActiveClub.GetIronNumber(ActiveClubPower) == _lastIronNumber)
            return;
        GameUI.i.UpdateIronClubNumber(_lastIronNumber = ActiveClub.GetIronNumber(ActiveClubPower));
    }

    /// <summary>Shows how far the club is overdrawn, and tells whether a longer one should take over.</summary>
    bool CheckOvershoot(bool isRising)
    {
        var most = ActiveClubMaxPower;
        if (!isRising)
        {
            if (Helpers.IsBetween(ActiveClubPower, ActiveClub.minimumPower, most))
            {
                FadeTarget(1);
                maxPowerAtPos = false;
            }
            return false;
        }

        var isOverdrawn = ActiveClubPower > most;
        if (isOverdrawn && NextVirtualClub is null)
        {
            ActiveClubPower = MathF.Min(ActiveClubPower, most * MostOvershoot);
            PlaceMaxPower();
        }
        SetMaxPowerAlpha(Maths.Clamp01(ActiveClubPower - most));
        return isOverdrawn && NextVirtualClub is not null;
    }

    void SwapIfOutOfRange(bool wantsLonger, bool isShortOfPrev)
    {
        if (isShortOfPrev && PrevVirtualClub is not null && PrevVirtualClubPower <= PrevVirtualClubMaxPower)
            SwapClubs(toNext: false);
        else if (wantsLonger)
            SwapClubs(toNext: true);
    }

    void SpringBack()
    {
        Tween
            .To(() => ActiveClubPower, power => ActiveClubPower = power, ActiveClubMaxPower, SpringBackTime)
            .OnUpdate(() =>
            {
                RefreshTarget();
                PutHandleOnTarget(confine: false);
            });
        ShowLongShotTarget(show: true, instant: false, SpringBackTime, changeGuide: true);
    }
}
