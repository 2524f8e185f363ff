/*
 * Searches for a launch power by halving a range of powers and measuring a simulated shot at each
 * middle. ForCarry measures the flight to its first bounce, ForPutt the full roll of a putt; both
 * share one practice range, and the putts one practice ball.
 */
using Veltrana.Contracts;
using Veltrana.Game.Core;
using Veltrana.Game.Flight;

namespace Veltrana.Tools;

/// <summary>Finds the power that sends a ball a given distance, by trying shots on level ground in calm air.</summary>
public sealed class ClubPowers
{
    const float StrongestSwing = 90,
        StrongestPutt = 20;
    const int Halvings = 16,
        Digits = 2;

    readonly PracticeRange range = new(TER_GROUND.GREEN);
    readonly PracticeBall practice;

    /// <summary>
    /// The ball joins the scene of the range's cup trigger, so the range has to be built first.
    /// </summary>
    public ClubPowers() => practice = new(range.CupTrigger);

    public float ForCarry(float yards, float loft, float spin) =>
        Bisect(yards, StrongestSwing, power => Carry(power, loft, spin));

    public float ForPutt(float yards) => Bisect(yards, StrongestPutt, Roll);

    /// <summary>
    /// Relies on distance growing with power. Sixteen halvings narrow 90 to about 0.0014, finer
    /// than the two decimals kept. A distance out of reach gives no error but ends at the highest
    /// power.
    /// </summary>
    static float Bisect(float yards, float highest, Func<float, float> metresAt)
    {
        var (low, high) = (0f, highest);
        for (var i = 0; i < Halvings; i++)
        {
            var middle = (low + high) / 2;
            (low, high) = Helpers.MToYd(metresAt(middle)) < yards ? (middle, high) : (low, middle);
        }
        return MathF.Round((low + high) / 2, Digits);
    }

    float Carry(float power, float loft, float spin)
    {
        var start = range.Tee + Vector3.Up * BallPhysics.Radius;
        var flight = new FlightSimulation(new Strike(power, loft, spin).From(start, Quaternion.Identity), Vector3.Zero);
        // Single steps stop the flight at its first recorded hit, before bounce and roll add to
        // the carry.
        while (flight is { IsRunning: true, Record.hitTimes.Count: 0 })
            flight.Run(steps: 1);
        return flight.Position.Z - start.Z;
    }

    float Roll(float power)
    {
        practice.Place(range.Tee);
        practice.WorkOutPutt(power);
        var putt = practice.Ball.puttData!;
        return putt.GetSample(putt.times.Count - 1).Position.Z - range.Tee.Z;
    }
}
