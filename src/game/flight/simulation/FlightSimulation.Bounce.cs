/*
 * Resolves the one contact that a simulation step has chosen, in place of that step's free
 * movement and forces. Bounce puts the ball on the surface, records the place, then either ends
 * the flight, slows the ball into water, or gives it a new velocity and spin. A rebound that is
 * too slow becomes the start of a roll; others are counted, and the count alters later bounces and
 * record times.
 */
namespace Veltrana.Game.Flight;

public sealed partial class FlightSimulation
{
    const float TreeBounceValue = 0.15f,
        CupBounceValue = 0.2f,
        FlagBounceValue = 0.8f;

    // The shares of its speed that the ball keeps.
    const float ThroughWater = 0.25f,
        ThroughLeaves = 0.2f,
        OffTrunk = 0.25f,
        OffObstacle = 0.5f,
        OffFlagIntoCup = 0.25f;

    /// <summary>Degrees.</summary>
    const float LeafScatter = 15;
    const int StepsThroughTree = 2;

    /// <summary>
    /// Set by the first water contact and never cleared, so the next contact ends the flight with
    /// Roll still null.
    /// </summary>
    bool _ballWillHitWater;

    void Bounce(in RayHit contact)
    {
        // Comes first because the ground value below is probed from the ball's position.
        ball.PlaceOn(contact);
        LogPosition(ContactStep);
        if (_ballWillHitWater)
        {
            Log.State("Ball will hit water!");
            Log.State("Ball will stop after water hit");
            IsRunning = false;
            return;
        }
        if (contact.Layer == Layers.Water)
        {
            Splash();
            return;
        }

        var bounceValue = BounceValueOf(contact);
        ball.WorldVelocity = contact.Layer switch
        {
            Layers.Trees => OffTree(contact),
            Layers.Obstacles => OffObstacle
                * BallPhysics.Reflect(ball, CollisionHelper.CalculateInterpolatedNormal(contact)),
            _ => OffGround(contact, bounceValue),
        };
        // Must follow the reflection, which leans by the incoming spin.
        ball.Spin = BallPhysics.SpinAfterBounce(ball.Spin, bounceValue);

        // A tree never ends the flight, however slow the ball leaves it.
        if (contact.Layer != Layers.Trees && ball.Velocity.Length() < BallPhysics.BounceOutSpeed)
            HandOverToRoll();
        else
            CountHit(BallFlightData.GroundHit);
    }

    /// <summary>
    /// For trees and obstacles the value affects only the spin, as their speed shares are fixed.
    /// </summary>
    float BounceValueOf(in RayHit contact) =>
        contact switch
        {
            { Tag: TER_GROUND.HOLE } => CupBounceValue,
            { Tag: Tags.Flag } => FlagBounceValue,
            { Layer: Layers.Trees } => TreeBounceValue,
            _ => Lie.ValueForFlight(ball.Position),
        };

    void Splash()
    {
        Log.State($"Ball is gonna hit water {_launchFramesCounterSim}");
        Log.State("Ball will hit water!");
        _ballWillHitWater = true;
        ball.Velocity *= ThroughWater;
        CountHit(BallFlightData.WaterHit);
    }

    Vector3 OffTree(in RayHit contact)
    {
        // The next two steps skip the sweep, so the ball can leave the tree without hitting it
        // again at once.
        _bounceLockSim = StepsThroughTree;
        return contact.Collider is SphereCollider
            ? Quaternion.Euler(Scatter(), Scatter(), Scatter()) * ball.WorldVelocity * ThroughLeaves
            : OffTrunk * BallPhysics.Reflect(ball, contact.Normal);

        static float Scatter() => Rng.Range(-LeafScatter, LeafScatter);
    }

    Vector3 OffGround(in RayHit contact, float bounceValue)
    {
        // Tree and water hits count too: after one, the first ground bounce keeps the 0.99 share,
        // not 0.75.
        var factor = BallPhysics.BounceFactor(bounceValue, isFirst: _groundHitCounterSim == 0);
        if (contact.Tag != Tags.Flag)
            return factor * BallPhysics.Reflect(ball, CollisionHelper.CalculateInterpolatedNormal(contact));

        Log.State("Hit flag, checking if gonna hit hole");
        var rebound = ball with { WorldVelocity = factor * BallPhysics.Reflect(ball, contact.Normal) };
        rebound.Sweep(StepLength, Layers.TerrainMask, contacts);
        // Each contact left in the rebound's way quarters the speed: none leaves it whole, two
        // leave a sixteenth.
        return rebound.WorldVelocity * MathF.Pow(OffFlagIntoCup, contacts.RemoveSlowZoneAndFlag().Count);
    }

    void HandOverToRoll()
    {
        IsRunning = false;
        // Where no kind of ground is found the roll starts as on sand; the ground value of -1 would send it backward.
        var ground = MathF.Max(0, Lie.ValueForFlight(ball.Position));
        // Semi-rough at 0.4 passes on 0.8 of the velocity and 0.4 of the spin; sand at 0 passes on
        // neither.
        Roll =
            ground < 0.5f
                ? (ball.WorldVelocity * (2 * ground), ball.Spin * ground)
                : (ball.WorldVelocity * 1.25f, ball.Spin);
    }

    void CountHit(ushort what)
    {
        // Logged before counting, since ContactStep shifts once the count leaves zero.
        LogHit(ContactStep, what);
        _groundHitCounterSim++;
    }
}
