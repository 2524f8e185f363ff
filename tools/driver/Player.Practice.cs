using Veltrana.Contracts;
using Veltrana.Game.Flight;
using Veltrana.Game.Shell;
using Veltrana.Server.Scripts;
using Veltrana.Services;

namespace Veltrana.Tools;

// A real match in which the opponent never plays, and whose shot clock reads as it does early in a turn but never runs
// out, unless asked to run as it does for a player.
public sealed partial class Player
{
    /// <summary>Seconds of a turn after which a practice's shot clock stands still.</summary>
    const double HeldClockSeconds = 6;

    bool holdsShotClock;

    /// <summary>An account that reaches the menu with nothing in the way.</summary>
    public static void Regular(ScriptContext account) => account.SkipOnboarding().AtTour(1).WithMoney(100_000, 500);

    public void StartPractice(string level, bool clockRuns = false)
    {
        WaitForMenu();
        Stage();
        holdsShotClock = !clockRuns;
        StartMatchAgainst(Recorder.IdleOpponent(LevelId.FromName(level)));
    }

    void HoldShotClock()
    {
        if (holdsShotClock && X.i is { RoundStartTime: > 0 } match)
            match.RoundStartTime = Math.Max(match.RoundStartTime, Online.Rooms.NetworkTime - HeldClockSeconds);
    }

    /// <summary>The ground at a share of the way from the ball to the target, and some metres to the right.</summary>
    public Vector3 AlongAim(float share, float aside = 0) =>
        OnGround(Vector3.Lerp(Golfer.mainBall.ballTr.Position, Target, share) + Golfer.playerObjsParent.Right * aside);

    /// <summary>Opens the spin panel, holds its marker some pixels from the middle, and leaves the panel open.</summary>
    public void ChooseSpin(Vector2 pixels)
    {
        Tap("Spin");
        var pad = WaitForSteadyPoint(() => FindControl("SpinBall"), "the spin pad", 30);
        Drag(pad, pad + pixels, seconds: 0.6);
    }

    /// <summary>Moves the ball behind the game's back, and lets the opponent have a turn so that the next is set up there.</summary>
    public void DropBall(Vector2 place)
    {
        var golfer = Golfer;
        var shots = golfer.shotHistory.Count;
        Game.Hud.GameUI.i.TimeOutExternal();
        WaitFor(() => golfer.shotHistory.Count > shots, "the turn to end");
        golfer.playerObjsParent.Position =
            PracticeHole.GroundAt(new(place.X, 0, place.Y)).Point + Vector3.Up * BallPhysics.Radius;
        Watch(() => IsMyTurn, "the next turn");
    }
}
