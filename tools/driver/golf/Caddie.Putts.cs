using Veltrana.Game.Flight;
using Veltrana.Game.Golfer;

namespace Veltrana.Tools;

public sealed partial class Caddie
{
    const float SoftestPutt = 0.11f;

    /// <summary>Metres past the cup at which a putt that missed would stop.</summary>
    const float Overrun = 0.3f;

    /// <summary>The paces tried either way of one that drops, as shares of it.</summary>
    const float PaceStep = 0.02f;

    const int PaceSteps = 10;

    /// <summary>The power as the screen shows it, and the degrees to the right of the cup.</summary>
    public (float Power, float Angle) PlanPutt()
    {
        var toCup = (cup - ball).Flat;
        var hardest = 1 + golfer.currentPutter.overpower / 100f;
        var (power, angle) = (0.5f, 0f);
        for (var attempt = 0; attempt < 14; attempt++)
        {
            var rest = PuttOutcome(power, angle);
            if (IsHoled(rest))
                return Centred(power, angle);
            var rolled = (rest - ball).Flat;
            power = Maths.Clamp(
                power * MathF.Pow((toCup.Length() + Overrun) / rolled.Length(), 0.6f),
                SoftestPutt,
                hardest
            );
            angle = Maths.Clamp(
                angle + 0.7f * Vector3.SignedAngle(rolled, toCup, Vector3.Up),
                -PlayerController.MostPuttAngle,
                PlayerController.MostPuttAngle
            );
        }
        return (power, MiddleOfCup(power, angle));
    }

    /// <summary>
    /// A putt that drops is moved to the middle of the paces that drop on its line, and then to the middle of the
    /// lines that drop at that pace: one found at the edge of either would miss by the least error.
    /// </summary>
    (float Power, float Angle) Centred(float power, float angle)
    {
        angle = MiddleOfCup(power, angle);
        power = (LastPaceThatDrops(power, angle, -PaceStep) + LastPaceThatDrops(power, angle, PaceStep)) / 2;
        return (power, MiddleOfCup(power, angle));
    }

    float LastPaceThatDrops(float power, float angle, float step)
    {
        var (last, hardest) = (power, 1 + golfer.currentPutter.overpower / 100f);
        for (var tried = 1; tried <= PaceSteps; tried++)
        {
            var pace = Maths.Clamp(power * (1 + tried * step), SoftestPutt, hardest);
            if (pace == last || !IsHoled(PuttOutcome(pace, angle)))
                break;
            last = pace;
        }
        return last;
    }

    public Vector3 PuttOutcome(float power, float angle)
    {
        var root = golfer.playerObjsParent;
        var slope = Quaternion.Euler(root.Right * Lie.SlopeAhead(root, probeLength: 10));
        var line = Quaternion.Euler(0, Aim + angle, 0) * Vector3.Forward;
        return PhysicsSimulation.I.PredictPutt(ball, slope * line * (golfer.currentPutter.power * power));
    }

    float MiddleOfCup(float power, float angle)
    {
        var step = MathF.Min(2, 0.03f / Vector3.Distance(ball, cup) * Maths.RadToDeg);
        return Enumerable
            .Range(-8, 17)
            .Select(i => angle + i * step)
            .Where(tried => IsHoled(PuttOutcome(power, tried)))
            .DefaultIfEmpty(angle)
            .Average();
    }
}
