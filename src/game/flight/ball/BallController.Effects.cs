/*
 * Gives the ball's contacts their sounds, particles and callbacks. BallHitEvent reacts to a
 * contact in flight and can hand the ball to the physics simulation, while the SimulatedBall
 * methods and RollIntoWater each present one kind of contact. Strength comes from the ball's
 * current speed, and ground sounds from currGround, which SimulatedBallHitLast refreshes first.
 */
namespace Veltrana.Game.Flight;

public sealed partial class BallController
{
    /// <summary>
    /// Contacts up to and including step 10 are ignored, so the ball's touch with the ground it
    /// leaves does not count as a landing.
    /// </summary>
    const int StepsBeforeFirstContact = 10;
    const float QuietestBounce = 0.25f;

    readonly List<RayHit> contactsAhead = [];

    float Speed => ballRb.Velocity.Length();

    public void BallHitEvent(bool startPhysics)
    {
        if (_launchFramesCounter <= StepsBeforeFirstContact)
            return;
        Log.Game("Ball hit event");
        if (!startPhysics)
            return;
        // The callback gets the speed before the physics simulation takes over.
        Callbacks.Run(_onBallHitGroundExternal, Speed);
        StartBallPhysicsSimulations();
    }

    void SimulatedBallHit(int counter)
    {
        PhysicsWorld.Main.SweepSphereAll(
            ballTr.Position,
            BallPhysics.Radius,
            ballRb.Velocity,
            contactsAhead,
            1,
            Layers.FlightMask
        );
        // The slow zone is skipped, as it is not a surface to bounce off. If nothing else lies
        // ahead, the distance is not above zero and the particles below face straight up.
        var ahead = contactsAhead.Find(contact => contact.Tag != Tags.Slow);
        Callbacks.Run(_onBallHitGroundExternal, Speed);
        // Only the hit counted as 0 throws up ground particles; later ones still sound.
        if (counter == 0)
            groundHitParticles.PlayGroundHitParticles(
                ballTr.Position,
                ahead.Distance > 0 ? ahead.Normal : Vector3.Up,
                Speed
            );
        SimulatedBallHitLast();
        if (ahead.Tag == Tags.Flag)
            AM.i.PlaySound(HIT_DETAIL.FLAG_HIT, 0.5f);
    }

    void SimulatedBallHitWater()
    {
        _ballHitWater = true;
        // Speed 6 gives 0.75 and the middle splash. From 8 up the volume is full, and below 2.4 it
        // stays at 0.3.
        var volume = Maths.Clamp(Speed * 0.125f, 0.3f, 1);
        var splash = volume switch
        {
            > 0.8f => HIT_DETAIL.WATER_FAST,
            > 0.5f => HIT_DETAIL.WATER_MID,
            _ => HIT_DETAIL.WATER_SLOW,
        };
        AM.i.PlaySound(splash, volume);
        // Looks up to two units along the path for the water's surface, so the splash appears
        // there rather than at the ball.
        var isSurfaceAhead = PhysicsWorld.Main.Raycast(
            ballTr.Position,
            ballRb.Velocity,
            out var surface,
            2,
            Layers.WaterMask
        );
        player.particles.PlayParticle(PARTICLE.WaterSplash, isSurfaceAhead ? surface.Point : ballTr.Position);
    }

    void SimulatedBallHitLast()
    {
        // Must come first, because both the sand particles and the sound go by currGround.
        CheckGroundUnderBall();
        if (currGround == GROUND.SAND)
            player.particles.PlayParticle(PARTICLE.SandHit, ballTr.Position);
        PlayGroundHitSound(Speed);
    }

    void RollIntoWater()
    {
        AM.i.PlaySound(HIT_DETAIL.WATER_ROLL, 0.8f);
        player.particles.PlayParticle(PARTICLE.Water, ballTr.Position);
    }

    void PlayGroundHitSound(float speed)
    {
        if (currGround == GROUND.SAND)
        {
            // Sand needs a speed above 8 for the heavy sound, and a speed of 2.5 or less plays at
            // the quietest volume.
            var volume = Maths.Clamp(speed / 10, QuietestBounce, 1);
            AM.i.PlaySound(volume > 0.8f ? HIT_DETAIL.SAND_HIT : HIT_DETAIL.SAND_LOW, volume);
            return;
        }

        // Any ground not listed gives null and makes no sound.
        HIT? thud = currGround switch
        {
            GROUND.TEE or GROUND.FRINGE or GROUND.GREEN => HIT.GREEN,
            GROUND.FAIRWAY or GROUND.ROUGH_SAND => HIT.FAIRWAY,
            GROUND.SEMI_ROUGH => HIT.SEMIROUGH,
            GROUND.ROUGH => HIT.ROUGH,
            _ => null,
        };
        // Reaches full volume at speed 5, half of what sand needs.
        if (thud is { } sound)
            AM.i.PlaySound(sound, Maths.Clamp(speed / 5, QuietestBounce, 1));
    }
}
