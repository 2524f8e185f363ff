/*
 * Turns a planned shot into pointer drags on the aiming target. Aim takes a plan from Caddie,
 * blurs it by the skill and hands the landing place to DragTargetTo, which works in legs:
 * BringIntoView pans the camera if needed, then DragTargetTowards pulls the target as far as the
 * open view allows. Each leg measures Target afresh, so the next one corrects an inexact drag. A
 * screen point taken before a pan no longer fits after it, hence the fresh OnScreen calls.
 */
using Veltrana.Engine.Widgets;
using Veltrana.Game.Golfer;
using Veltrana.Game.Shell;

namespace Veltrana.Tools;

// Getting the target to where the shot should land, panning whenever the drag runs out of screen.
public sealed partial class Player
{
    const int MostLegs = 10;
    const float LongestPan = 380;

    /// <summary>Where the target lies.</summary>
    public Vector3 Target => Golfer.virtualBall.hitPointMain;

    /// <summary>The part of the screen that the match's panels leave free.</summary>
    static Rect OpenView => new(220, 420, Screen.Width - 340, Screen.Height - 850);

    public void Aim(Skill skill)
    {
        var caddie = new Caddie(Golfer, skill.WindSense);
        var plan = caddie.PlanShot();
        // The slip grows with distance: an AimError of 0.01 at 200 m gives about 2 m on each axis,
        // and 6 m at most, as Err stops at three times its argument.
        var slip =
            new Vector3(Err(skill.AimError), 0, Err(skill.AimError))
            * Vector3.Distance(Golfer.mainBall.ballTr.Position, caddie.TargetOf(plan));
        if (Whim.Next(3) == 0)
            Pan(new Vector2(Err(50), Err(70)));
        DragTargetTo(caddie.TargetOf(plan) + slip);

        // Where two clubs overlap the drag may end on the other one, which runs out differently.
        if (Golfer.ActiveClub != plan.Club)
            DragTargetTo(
                caddie.TargetOf(caddie.Refine(new(Golfer.ActiveClub, Golfer.ActiveClubPower, plan.Yaw))) + slip
            );
    }

    /// <summary>Gets as near as the clubs allow.</summary>
    /// <param name="whileHeld">Runs in every frame of the drag.</param>
    public void DragTargetTo(Vector3 place, Action? whileHeld = null)
    {
        // For example, a place 100 m from the ball counts as reached within 0.4 m.
        var nearEnough = Math.Clamp(Vector3.Distance(Golfer.mainBall.ballTr.Position, place) * 0.004f, 0.15f, 0.5f);
        for (var leg = 0; leg < MostLegs && Gap() > nearEnough; leg++)
        {
            var before = Gap();
            if (!IsInOpenView(Target) || !IsInOpenView(place))
                BringIntoView(Target, towards: place);
            DragTargetTowards(place, whileHeld);
            // A leg must close a tenth of the gap: going from 10 m to only 9.5 m ends the loop.
            if (Gap() > before * 0.9f)
                break;
            Pause(0.15, 0.4);
        }

        float Gap() => Vector2.Distance(Target.XZ, place.XZ);
    }

    /// <summary>Drags the ground by some pixels.</summary>
    public void Pan(Vector2 pixels)
    {
        var target = OnScreen(Target);
        var middle = OpenView.Min + OpenView.Size / 2 - pixels / 2;
        Vector2[] grips =
        [
            middle + new Vector2(-170, 0),
            middle + new Vector2(170, 0),
            middle + new Vector2(0, -260),
            middle + new Vector2(0, 260),
        ];
        // False sorts first, so grips clear of controls win, and among them the one farthest from
        // the target, since a press there would take hold of it instead of the ground.
        var grip = grips.OrderBy(IsOverControl).ThenByDescending(point => Vector2.Distance(point, target)).First();
        Drag(grip, grip + pixels, Between(0.3, 0.6));
        Pause(0.3, 0.5);
    }

    /// <summary>
    /// A place behind the camera gives (-1, -1), which lies outside OpenView.
    /// </summary>
    static Vector2 OnScreen(Vector3 place) =>
        X.i.mainCamera.WorldToScreen(place) is { Z: > 0 } point ? new(point.X, point.Y) : new(-1);

    static bool IsInOpenView(Vector3 place) => OpenView.Contains(OnScreen(place));

    static bool IsOverControl(Vector2 point) => UiSystem.PressTargetAt(point) is not null;

    static Vector3 OnGround(Vector3 place) =>
        X.i.physics.RaycastMultiple(place + Vector3.Up * 100, Vector3.Down, 300) is { Collider: not null } ground
            ? ground.Point
            : place;

    /// <summary>Centres the view a little past a place, on the side to which the drag will go.</summary>
    void BringIntoView(Vector3 place, Vector3 towards)
    {
        var view = Golfer.freeCamZoomRot;
        var metresPerPixel = PlayerController.PanSpeed * X.i.targetCamSpeedMultiplier.Evaluate(view.Height);
        // MoveTowards stops at its goal, so a short drag centres the view on the goal itself.
        var focus = Vector3.MoveTowards(place, towards, 220 * metresPerPixel);
        for (var pan = 0; pan < MostLegs; pan++)
        {
            var pixels =
                (Quaternion.Euler(0, -view.Rotation, 0) * (Golfer.cameraTargetPosition - focus)).XZ / metresPerPixel;
            if (pixels.Length() < 60 && IsInOpenView(place))
                return;
            var before = Golfer.cameraTargetPosition;
            // Centred but still not in view: the next pass aims at the place itself. This pass
            // keeps the pixels already worked out.
            focus = pixels.Length() < 60 ? place : focus;
            Pan(pixels * MathF.Min(1, LongestPan / pixels.Length()));
            // A camera that moved less than 1 m has nothing more to give, so having the place
            // alone in view is then enough.
            if (
                IsInOpenView(place)
                && (IsInOpenView(towards) || Vector2.Distance(before.XZ, Golfer.cameraTargetPosition.XZ) < 1)
            )
                return;
        }
    }

    void DragTargetTowards(Vector3 place, Action? whileHeld)
    {
        var from = Target;
        var share = 1f;
        // Shortens the leg by 15% at a time until its end is in open view, or about a twentieth of
        // the way is left.
        while (share > 0.05f && !IsInOpenView(OnGround(Vector3.Lerp(from, place, share))))
            share *= 0.85f;

        Press(OnScreen(from));
        var (start, end) = (
            Input.Pointer,
            OnScreen(OnGround(Vector3.Lerp(from, place, share) - Golfer.dragTargetOffset.Flat))
        );
        var frames = (int)((Between(0.25, 0.45) + Vector2.Distance(start, end) / 700) / FrameSeconds);
        for (var frame = 1; frame <= frames; frame++)
        {
            MoveTo(Vector2.Lerp(start, end, Maths.SmoothStep(0, frames, frame)));
            whileHeld?.Invoke();
        }
        Pause(0.15, 0.3);
        // The target trails the pointer, so it gets up to 1.2 seconds to catch up before the
        // release.
        TryWaitFor(
            () =>
            {
                whileHeld?.Invoke();
                return Vector2.Distance(Target.XZ, Golfer.dragTargetPosition.XZ) < 0.15f;
            },
            seconds: 1.2
        );
        Release();
        Wait(0.15);
    }
}
