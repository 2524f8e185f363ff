/*
 * Drives the golfer's animation around a stroke. GetReadyToShoot or GetReadyToPutt sets the
 * address, the drag feeds the power into the backswing pose, and ActuallyShoot or ActuallyPutt
 * starts the downswing. The ball does not move yet: ExternalShootEvent, at the moment of contact,
 * launches it with sound, particles and camera shake. Lie, club and slope choose the move, while
 * isPerfect, shakeCam and powerMultiplier must be settled before the swing, since they decide the
 * mood and the effects.
 */
using System.Collections;

namespace Veltrana.Game.Golfer;

// The golfer's body: the stance, the backswing, and what happens when the club meets the ball.
public sealed partial class PlayerController
{
    const int FirstShortIron = 6;

    /// <summary>The backswing's pose by the power: 0 at address, 1 at the top.</summary>
    public readonly Curve shotPowerToSwingValue = Curve.Linear((0, 0), (1, 1), (1.5f, 1.25f));

    /// <summary>True for a drive's swing, false for a chip's.</summary>
    public bool GetReadyToShoot()
    {
        var (lie, kind) = (mainBall.CurrGround, ActiveClub.clubType);
        var isLow = IsBallAboveFeet();
        var chip = isLow ? Stance.LowChip : Stance.Chip;
        // Irons numbered 6 and up are played as chips, lower ones as drives.
        var isShortIron = kind == CLUB.IRON && ActiveClub.GetIronNumber(ActiveClubPower) >= FirstShortIron;
        // The lie is matched before the club, so a driver in the sand is still swung as a chip and
        // shown as a sand wedge. A wedge makes the full chip only above half of its maximum power;
        // at exactly half it makes the short one.
        var (move, model, stance) = lie switch
        {
            GROUND.SAND => (GolferMoves.ChipFull, CLUB.SAND_WEDGE, chip),
            GROUND.ROUGH => (GolferMoves.ChipFull, CLUB.WEDGE, chip),
            _ when kind == CLUB.WEDGE => (
                ActiveClubPower > ActiveClub.maximumPower / 2 ? GolferMoves.ChipFull : GolferMoves.ChipHalf,
                kind,
                chip with
                {
                    Female = Stance.Chip.Female,
                }
            ),
            _ when isShortIron => (GolferMoves.ChipFull, kind, chip),
            _ => (GolferMoves.Drive, kind, Stance.Drive),
        };

        activeAnimator.SetBool(GolferMoves.LowChip, isLow);
        activeClubHandler.ChangeClub(model, bigIron: !isShortIron);
        TakeStance(stance);
        Address(move);
        StartRoutine(enResetTriggers());
        // Follows the chosen move and not the club: a wood from the rough gives false.
        return move == GolferMoves.Drive;
    }

    public void GetReadyToPutt() => Address(GolferMoves.Putt);

    /// <summary>
    /// Up to 1 the pose equals the power; beyond that it rises half as fast, so a power of 1.2
    /// gives a pose of 1.1.
    /// </summary>
    public void OnShootingChangePowerOnlyVisual(float shootPower) =>
        activeAnimator.SetFloat(GolferMoves.Power, shotPowerToSwingValue.Evaluate(shootPower));

    public void OnPuttingChangePowerOnlyVisual(float shootPower) => OnShootingChangePowerOnlyVisual(shootPower);

    /// <summary>
    /// Holds the pose until SwingDown sets the speed back to 1.
    /// </summary>
    public void PauseAnimator() => activeAnimator.Speed = 0;

    public void ActuallyShoot()
    {
        activeAnimator.SetBool(GolferMoves.Good, isPerfect);
        activeAnimator.SetBool(GolferMoves.Bad, shakeCam);
        SwingDown();
    }

    public void ActuallyPutt()
    {
        StopPutting();
        SwingDown();
    }

    /// <summary>The club has met the ball.</summary>
    public void ExternalShootEvent()
    {
        // A stroke on the green ends here, without strike particles or camera shake.
        if (IsOnGreen)
        {
            AM.i.PlayShootSound(MISC_SHOT.PUTT_MED);
            mainBall.ActuallyPuttBall();
            return;
        }
        PlayStrikeSound();
        PlayStrikeParticles();
        if (playSavedShot)
            animatedBall.ActuallyLaunchBall();
        else
            mainBall.ActuallyLaunchBall();

        // The shake grows with the excess power: 1.01 gives the least, 0.35, then 1.06 gives 0.6,
        // and 1.1 or more gives 1. A perfect shot is spared this, but can still get the light
        // shake below.
        if (powerMultiplier >= 1.01f && !isPerfect)
            gm.CurrentCameras.ShakeStrokeCamera(Maths.Clamp((powerMultiplier - 1) * 10, 0.35f, 1));
        else if (shakeCam)
            gm.CurrentCameras.ShakeStrokeCamera(0.25f);
    }

    public void KillPerfectParticles()
    {
        if (isPerfect)
            particles.KillPerfectParticles();
    }

    bool IsBallAboveFeet()
    {
        const float Step = 0.11f;
        // The ray starts under the hips at the height of the ball, so its length tells how far the
        // feet are below the ball. With the ball at 5, ground at 4.8 counts as low and ground at
        // 4.95 does not.
        var hips = ActiveModel.Figure.Hips.Position with { Y = mainBall.ballTr.Position.Y };
        var ground = X.i.physics.Raycast(hips, Vector3.Down, 2);
        // No ground within 2 counts as level.
        if (ground.Collider is null)
            return false;
        Log.Var($"Ground distance = {ground.Distance}");
        return ground.Distance > Step;
    }

    /// <summary>
    /// Places both bodies, so it does not matter which of them is shown.
    /// </summary>
    void TakeStance(Stance stance)
    {
        (objMale.LocalPosition, objFemale.LocalPosition) = (stance.Male, stance.Female);
        objMale.LocalRotation = objFemale.LocalRotation = Quaternion.Identity;
    }

    void Address(string move)
    {
        activeAnimator.SetTrigger(move);
        activeAnimator.SetFloat(GolferMoves.Power, 0);
    }

    void SwingDown()
    {
        // The animator may have been paused at the top of the backswing, and at speed 0 the
        // trigger would not play.
        activeAnimator.Speed = 1;
        activeAnimator.SetTrigger(GolferMoves.Shoot);
        // The button starts from the pose that the drag left, so it moves with the swing without a
        // jump.
        Tween
            .Between(
                activeAnimator.GetFloat(GolferMoves.Power),
                0.25f,
                0.2f,
                shootingArrow.UpdateButtonPositionWhenSwinging
            )
            .SetEase(Ease.InSine);
    }

    void ResetAnimator()
    {
        // Triggers and moods left from the last hole would otherwise start a move or colour the
        // first swing.
        ResetStanceTriggers();
        activeAnimator.ResetTrigger(GolferMoves.Shoot);
        foreach (var mood in new[] { GolferMoves.Good, GolferMoves.Bad, GolferMoves.LowChip })
            activeAnimator.SetBool(mood, false);
        activeAnimator.Speed = 1;
    }

    void ResetStanceTriggers()
    {
        // A stance trigger that no transition has used stays set and could pull the golfer back
        // into that stance later.
        foreach (var move in new[] { GolferMoves.Drive, GolferMoves.ChipFull, GolferMoves.ChipHalf, GolferMoves.Putt })
            activeAnimator.ResetTrigger(move);
    }

    /// <summary>Waits a whole frame, because a stance may be asked for after the animator has had its turn.</summary>
    IEnumerator enResetTriggers()
    {
        yield return null;
        yield return Yield.EndOfFrame;
        ResetStanceTriggers();
    }

    void PlayStrikeSound()
    {
        var kind = ActiveClub.clubType;
        // Everything but drivers and woods has one sound, and gets no applause even when perfect.
        if (kind is not (CLUB.DRIVER or CLUB.WOOD))
        {
            AM.i.PlayShootSound(MISC_SHOT.IRON);
            return;
        }
        if (kind == CLUB.DRIVER && isPerfect)
            AM.i.PlayShootSound(PERFECT_SHOT.DRIVER);
        else
            AM.i.PlayShootSound(kind == CLUB.DRIVER ? GOOD_SHOT.DRIVE : GOOD_SHOT.WOOD);
        if (isPerfect)
            AM.i.PlayDelayed(1, () => AM.i.PlaySound(MISC.APPLAUSE, 0.5f));
    }

    void PlayStrikeParticles()
    {
        // The first shot of the hole has its own effect on any ground, since that arm is matched
        // first.
        particles.PlayParticle(
            mainBall.CurrGround switch
            {
                _ when gameShotNo == 1 => PARTICLE.TeeShot,
                GROUND.SAND => PARTICLE.Sand,
                GROUND.ROUGH => mainBall.IsRoughSand ? PARTICLE.Sand : PARTICLE.Rough,
                GROUND.SEMI_ROUGH => PARTICLE.SemiRough,
                _ => PARTICLE.Other,
            }
        );
        // The tee goes with the first shot: the animated one in a saved shot, otherwise the real
        // one.
        if (gameShotNo == 1)
            (playSavedShot ? objAnimTee : objTee).SetActive(false);
        if (isPerfect)
            particles.PlayParticle(PARTICLE.Perfect);
    }
}
