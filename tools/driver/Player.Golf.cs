using Veltrana.Contracts;
using Veltrana.Game.Golfer;
using Veltrana.Game.Match;

namespace Veltrana.Tools;

// Golf, played as a person does: with the pointer, with pauses, and with errors that shrink as the skill grows.
public sealed partial class Player
{
    const int MostShots = 20;

    /// <summary>Pixels of pull for a full swing, for a full putt, and for each further 100% of a putt.</summary>
    const float FullSwing = 400,
        FullPutt = 250,
        PuttOverdraw = 325;

    /// <summary>The frames for which the arrow swings on after the finger has lifted.</summary>
    const int ReleaseLag = 2;

    static readonly Vector2 BelowTheBall = new(0.5f, 0.32f);

    /// <summary>The local player's golfer.</summary>
    public PlayerController Golfer => GameManager.I.LocalPlayerController;

    public bool IsMyTurn =>
        GameManager.I is { IsCurrentControlled: true, gameState: GameState.LONG_SHOT_AIM or GameState.PUTTING } match
        && InputManager.i is { IsReading: true, BLOCK_NON_UI_INPUT: false, BLOCK_NONPLAYER_INPUT: false }
        && CanTap(match.gameState == GameState.PUTTING ? "Putt" : "AimShoot");

    Random Whim => field ??= new(setup.Seed ?? Random.Shared.Next());

    /// <summary>Plays every turn of a hole or a shootout, until the ball is in or the hole is decided. Gives the strokes.</summary>
    public int PlayHole(Skill skill)
    {
        WaitFor(() => IsMyTurn, "the first turn", 180);
        do
        {
            if (Golfer.gameShotNo > MostShots)
                throw Failure($"Not holed out after {MostShots} shots.");
            PlayShot(skill);
            WaitFor(() => IsMyTurn || Golfer.IsHoled || !InputManager.i.IsReading, "the next turn", 600);
        } while (IsMyTurn);
        return Golfer.shotHistory.Count;
    }

    /// <summary>Waits for the turn, plays whatever the lie calls for, and watches the ball until it has stopped.</summary>
    public void PlayShot(Skill skill)
    {
        WaitFor(() => IsMyTurn, "the turn", 180);
        var (golfer, played) = (Golfer, Golfer.shotHistory.Count);
        if (golfer.IsOnGreen)
        {
            Pause(0.5, 1.4);
            Putt(skill);
        }
        else
            StrikeBall(skill);
        WaitFor(() => golfer.shotHistory.Count > played || !InputManager.i.IsReading, "the ball to stop", 90);
    }

    /// <summary>Aims and swings, and does not wait for the ball.</summary>
    public void StrikeBall(Skill skill, float pull = 1)
    {
        Pause(0.5, 1.4);
        Aim(skill);
        Pause(0.3, 0.9);
        Tap("AimShoot");
        Swing(miss: Err(skill.TimingError), pull);
    }

    /// <summary>Pulls the swing button and lets go so that the arrow stops some degrees to the slice side.</summary>
    public void Swing(float miss = 0, float pull = 1)
    {
        PullSwing(pull);
        ReleaseSwing(miss);
    }

    public void PullSwing(float pull = 1)
    {
        var button = WaitForSteadyPoint(() => FindControl("Swing"), "the swing button", 30);
        Pause(0.2, 0.6);
        Press(button);
        MoveTo(button + new Vector2(Err(12), -FullSwing * pull * Game.Hud.DesignLayer.Shrink), Between(0.4, 0.7));
        Pause(0.2, 0.5);
    }

    public void ReleaseSwing(float miss = 0)
    {
        var wanted = Math.Clamp(miss, -SwingRating.Worst * 0.9f, SwingRating.Worst * 0.9f);
        var last = ArrowMiss();
        TryWaitFor(
            () =>
            {
                var step = ArrowMiss() - last;
                last += step;
                return step != 0 && MathF.Abs(last + step * ReleaseLag - wanted) <= MathF.Abs(step) * 0.6f;
            },
            seconds: 8
        );
        Release();

        float ArrowMiss() => -Maths.DeltaAngle(0, Golfer.shootingArrow.GetArrowRotation());
    }

    /// <summary>A putt is missed on purpose with a share of the right pace, or some degrees off its line.</summary>
    public void Putt(Skill skill, float pace = 1, float offLine = 0)
    {
        WaitFor(() => CanTap("Putt"), "the putting controls");
        var (power, angle) = new Caddie(Golfer).PlanPutt();
        PullPutt(
            MathF.Max(0.11f, power * pace * (1 + Err(skill.PuttPaceError))),
            angle + offLine + Err(skill.PuttLineError)
        );
        Pause(0.8, 2);
        Release();
    }

    /// <summary>Presses and draws back for a putt, and holds it there.</summary>
    public void PullPutt(float power, float angle)
    {
        WaitFor(() => CanTap("Putt"), "the putting controls");
        var (press, pull) = (Screen.Size * BelowTheBall, PuttPull(power, angle));
        Press(press);
        MoveTo(press + pull * new Vector2(0.5f, 0.85f), Between(0.3, 0.6));
        MoveTo(press + pull, Between(0.3, 0.7));
    }

    /// <summary>Moves a held putt to another power, straight, without letting go.</summary>
    public void EasePutt(float power) => MoveTo(Screen.Size * BelowTheBall + PuttPull(power, 0), Between(0.2, 0.4));

    static Vector2 PuttPull(float power, float angle)
    {
        var back = power < 1 ? power * FullPutt : FullPutt + (power - 1) * PuttOverdraw;
        var aside = back * MathF.Tan(Math.Clamp(-angle / PlayerController.MostPuttAngle, -1.3f, 1.3f));
        return new(aside, -back);
    }

    /// <summary>Brings a held putt back to where it was pressed, and lets go: no putt.</summary>
    public void CallOffPutt()
    {
        MoveTo(Screen.Size * BelowTheBall, Between(0.2, 0.4));
        Release();
    }

    double Between(double least, double most) => least + (most - least) * Whim.NextDouble();

    void Pause(double least, double most) => Wait(Between(least, most));

    /// <summary>A random error of about that size, bell-shaped and never more than three times it.</summary>
    float Err(float usual) => usual * (float)(Between(-1, 1) + Between(-1, 1) + Between(-1, 1));
}
