/*
 * Turns the stopped swing arrow into a launched ball. OnStartShooting sets the arrow's pace for
 * the lie and starts it, OnShootingChangePower keeps the latest power, and OnShoot stops the
 * arrow, has ApplyMiss store the error in fields and picks one of three launches. The power must
 * be set anew before each OnShoot, because ApplyMiss takes its loss out of powerMultiplier in
 * place. OnTutorialShoot is a shorter path with a fixed power. Both end in ActuallyShoot, unless
 * the tutorial turns the miss down.
 */
using static Veltrana.Game.Golfer.SwingRating;

namespace Veltrana.Game.Golfer;

// A long shot, from the press on the swing button to the launch.
public sealed partial class PlayerController
{
    /// <summary>Given to <see cref="OnShoot"/> for a release at wherever the arrow stands.</summary>
    public const float NoAngleOverride = -999;

    const int SwingDigits = 3;
    const float TutorialPower = 60.2f,
        TutorialTolerance = 5;

    public readonly float rangePerfect = Perfect,
        rangeGreat = Great,
        rangeGood = Good,
        rangeSliceHook = SliceHook;

    /// <summary>By the arrow's degrees from the centre: the aim's error in degrees, the stray side spin, and the share of power lost.</summary>
    public readonly Curve angleCurve = Curve.Linear(
            (0, 0),
            (Perfect, 0.1f),
            (Great, 1),
            (Good, 2.4f),
            (SliceHook, 4.5f),
            (Worst, 7)
        ),
        rotationCurve = Curve.Linear((Perfect, 0), (Great, 6), (Good, 20), (SliceHook, 65), (Worst, 110)),
        powerCurve = Curve.Linear((Perfect, 0), (Great, 0.005f), (Good, 0.02f), (SliceHook, 0.05f), (Worst, 0.1f));

    public LongShootingAreaUI shootingArrow = null!;
    /// <summary>
    /// The first is the power as dragged. The second has most of the surplus over 1 cut and, once
    /// the arrow stops, the loss for the miss as well.
    /// </summary>
    public float rawPowerMultiplier,
        powerMultiplier = 1;

    /// <summary>The degrees by which the last swing missed the centre, positive to the slice side.</summary>
    public float shotAccuracy;
    public float angleOffsetArrow,
        horizontalSpinOffset;
    public bool isPerfect,
        shakeCam;

    public void StartShooting() => RecordAction(UI_ACTION.SWITCH_TO_SHOOT);

    public void OnStartShooting(bool networkOrAi)
    {
        if (networkOrAi)
            GameUI.i.ShowBottomPanel(false);
        else
            OnNetworkShootingStart(receive: false);
        BeginEvent<ReplayShoot>();
        (shootingArrow.speedMultiplier, shootingArrow.arrowTimePerfect, shootingArrow.arrowTimeOverpower) =
            mainBall.CurrGround switch
            {
                _ when X.i.isTutorial => (0.65f, 2, 1.15f),
                GROUND.SAND => (1.8f, 0.8f, 0.49f),
                GROUND.ROUGH => (1.7f, 1, 0.58f),
                GROUND.SEMI_ROUGH => (1.4f, 1.15f, 0.67f),
                _ => (1.05f, 1.35f, 0.78f),
            };
        // The pace must be set before the arrow starts. The tutorial's case is tested first, so
        // its 0.65 holds on any ground; otherwise sand gets 1.8 against 1.05 for a ground not
        // named.
        shootingArrow.GameOnLongShotDown();
        shootingArrow.StartArrowMovement();
    }

    /// <param name="shootPower">1 is a full swing. Of anything more, a tenth reaches the ball.</param>
    public void OnShootingChangePower(float shootPower)
    {
        OnShootingChangePowerOnlyVisual(shootPower);
        ActiveEvent?.RecordData(shootPower);
        OnNetworkShootingUpdate(shootPower, receive: false);
        shootingArrow.arrSpeed = rawPowerMultiplier = shootPower;
        // 1.2 becomes 1.02 and 0.8 stays 0.8. The uncut value stays in arrSpeed, from which
        // OnShoot takes what it sends to the peer.
        powerMultiplier = (shootPower > 1 ? 1 + (shootPower - 1) / 10 : shootPower).RoundTo(SwingDigits);
    }

    public void OnShoot(float angleOverride)
    {
        RecordRelease();
        if (X.i.IsShootout)
            X.i.shootoutClubUsed = (int)ActiveClub.clubType;
        // The tuple is filled from left to right, so the power is read before the arrow is
        // stopped. The arrow is stopped even when an override then replaces its angle.
        var (power, angle) = (shootingArrow.arrSpeed, shootingArrow.StopArrowMovement());
        if (angleOverride != NoAngleOverride)
        {
            shootingArrow.SetArrowRotation(angle = angleOverride);
            Log.Net($"Received angle override: {angle}");
        }

        // An arrow at 353 gives a miss of 7, one at 7 gives -7. Rating reads the miss that
        // ApplyMiss stores, so it has to come second.
        ApplyMiss(MissOf(angle).RoundTo(SwingDigits), ErrorShare(ActiveClub.accuracy + currentTeeParams.accuracy));
        ShowRating(Rating());
        // Of these launches, only a local swing without an override is reported to the peer, once
        // its velocity is known. The angle sent is the one after any angle override.
        if (playSavedShot)
            animatedBall.LaunchBall(HideSwingControls);
        else if (isControlledLocally && !hasShotOverride)
            mainBall.LaunchBall(HideSwingControls, Vector3.Zero, velocity =>
                OnNetworkShootingFinish(power, angle, Yaw, velocity, receive: false)
            );
        else
        {
            // The received data must be on the ball before the launch below. Without a shot
            // override, whatever SetRemoteBallFlightData and SetRemoteBallRollData left there
            // stays.
            if (hasShotOverride)
                (mainBall.flightData, mainBall.rollData) = (networkFlightData, networkRollData);
            mainBall.LaunchBallWithFlightDataOverride(
                HideSwingControls,
                rollIsComing: hasShotOverride && !networkRollDataReceived
            );
        }
        ActuallyShoot();
    }

    public void OnTutorialShoot()
    {
        var errorShare = ErrorShare(ActiveClub.accuracy);
        ApplyMiss(MissOf(shootingArrow.StopArrowMovement()), errorShare);
        // A club accuracy of 40 gives an error share of 0.8, so 0.2 is added towards the slice
        // side even for a centred arrow.
        horizontalSpinOffset += 1 - errorShare;
        var yards = Helpers.MToYd(Vector3.Distance(mainBall.ballTr.Position, targetPosition));
        // The factor is 4 at 50 yards and falls to 1 at 100, where it meets the unscaled spin
        // without a jump.
        if (yards < 100)
            horizontalSpinOffset *= 7 - 0.06f * yards;
        (powerMultiplier, ActiveClubPower) = (1, TutorialPower);

        // ApplyMiss has already changed the fields by now; the rating and the launch are what a
        // large miss withholds.
        if (MathF.Abs(shotAccuracy) >= TutorialTolerance)
        {
            Log.Error("You are not supposed to be here!");
            return;
        }
        ShowRating(isPerfect ? LocalizationKeys.Perfect : LocalizationKeys.Good);
        if (playSavedShot)
            animatedBall.LaunchBall(HideSwingControls);
        else
            mainBall.LaunchBall(HideSwingControls);
        ActuallyShoot();
    }

    public void SetRemoteBallFlightData(BallFlightData? data) => mainBall.flightData = data;

    public void SetRemoteBallRollData(BallFlightData? data) => mainBall.rollData = data;

    /// <summary>The arrow's angle runs anticlockwise, from 0 to 360.</summary>
    static float MissOf(float arrowAngle) => arrowAngle < 180 ? -arrowAngle : 360 - arrowAngle;

    static void ShowRating(string key) =>
        GameUI.i.ShowAndHideShotAccuracy(
            LocalizationManager.GetString(key).Capitalize() + (key == LocalizationKeys.Good ? "" : "!")
        );

    /// <summary>
    /// A miss of 7 with an error share of 0.7 gives an angle of 0.7 degrees, a spin of 4.2 and a
    /// power loss of 0.0035. A miss of 0 takes the side -1, but its angle error is 0.
    /// </summary>
    void ApplyMiss(float miss, float errorShare)
    {
        var (size, side) = (MathF.Abs(miss), miss > 0 ? 1 : -1);
        (shotAccuracy, isPutt, isPerfect, shakeCam) = (miss, false, size < rangePerfect, size >= rangeGood);
        angleOffsetArrow = errorShare * angleCurve.Evaluate(size) * side;
        horizontalSpinOffset = errorShare * rotationCurve.Evaluate(size) * side;

        var loss = powerCurve.Evaluate(size) * errorShare;
        Log.Var($"power multiplier base: {powerMultiplier}");
        powerMultiplier *= 1 - loss;
        Log.Var($"power multiplier changed: {powerMultiplier}by: {loss}");
        Log.Var($"Temp: {miss} Accuracy: {errorShare} Angle offset: {angleOffsetArrow} Spin: {horizontalSpinOffset}");
    }

    /// <summary>
    /// Each bound belongs to the worse rating: a miss of exactly 7 is Good, not Great.
    /// </summary>
    string Rating() =>
        MathF.Abs(shotAccuracy) switch
        {
            var miss when miss < rangePerfect => LocalizationKeys.Perfect,
            var miss when miss < rangeGreat => LocalizationKeys.Great,
            var miss when miss < rangeGood => LocalizationKeys.Good,
            var miss when miss < rangeSliceHook => shotAccuracy > 0 ? LocalizationKeys.Slice : LocalizationKeys.Hook,
            _ => shotAccuracy > 0 ? LocalizationKeys.PushSlice : LocalizationKeys.PullHook,
        };

    void HideSwingControls() => shootingArrow.HideArrow(() => GameUI.i.ShowShootingUI(false, 0));
}
