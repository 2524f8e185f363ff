/*
 * Owns the particle systems for a golfer's shot and starts the set that matches a PARTICLE value.
 * OnAttach hangs them in the scene, so it has to run before PlayParticle. Strike effects play
 * where this node stands, while sand hits and water have nodes of their own that are first moved
 * to the given position. Both water cases share one ring system, which Ripple sets up afresh each
 * time.
 */
namespace Veltrana.Game.Flight;

/// <summary>What a golfer's strike and ball throw up. Its node lies at the ball, facing along the shot.</summary>
public sealed class PlayerParticles : Component
{
    const uint Soil = 0x6C4C2C,
        Sand = 0xF8E8B8;
    /// <summary>
    /// The roll keeps the hit's single ring and 0.3 second interval, but has three cycles in place
    /// of five.
    /// </summary>
    static readonly Burst RipplesHitBurst = new(0, 1, Cycles: 5, Interval: 0.3f),
        RipplesRollBurst = RipplesHitBurst with { Cycles = 3 };

    readonly ParticleSystem psPerfectShot = Sprays.Stars(
            26,
            0.2f,
            5,
            70,
            Color.Hex(0xFFE880),
            Color.White,
            Color.Hex(0x72D6FF)
        ),
        psTeeShot = Sprays.Dust(6, 0.35f, Color.White.WithAlpha(0.5f)),
        psGrass = Sprays.Grass(14, 0.07f, 0x7EC63E),
        partWaterSplash = Sprays.Grains(160, 0.1f, 0xF0FCFF, Vector3.Up),
        partWaterRipples = Sprays.Ring(5, 1.6f, Color.White.WithAlpha(0.7f));
    readonly ParticleSystem[] semiRough =
        [Sprays.Grass(20, 0.09f, 0x5CAC34), Sprays.Grass(10, 0.06f, 0x8CD03C), Sprays.Grains(8, 0.035f, Soil)],
        rough = [Sprays.Grass(32, 0.13f, 0x4A9A32), Sprays.Grass(16, 0.08f, 0x78C038), Sprays.Grains(18, 0.05f, Soil)],
        sand = [Sprays.Grains(70, 0.035f, Sand), Sprays.Dust(16, 0.9f, Color.Hex(Sand, 0.7f))],
        sandHit = [Sprays.Grains(26, 0.04f, Sand, Vector3.Up), Sprays.Dust(8, 0.7f, Color.Hex(Sand, 0.7f), Vector3.Up)];
    readonly Node trSandHit = new("Sand hit"),
        waterParticles = new("Water");

    /// <summary>
    /// The position is in the world and is read only for SandHit, WaterSplash and Water; left out
    /// there, it means the world's origin.
    /// </summary>
    public void PlayParticle(PARTICLE part, Vector3 pos = default)
    {
        switch (part)
        {
            case PARTICLE.TeeShot:
                Play(psTeeShot, psGrass);
                break;
            case PARTICLE.SemiRough:
                Play(semiRough);
                break;
            case PARTICLE.Rough:
                Play(rough);
                break;
            case PARTICLE.Sand:
                Play(sand);
                break;
            case PARTICLE.Other:
                Play(psGrass);
                break;
            case PARTICLE.Perfect:
                // KillPerfectParticles leaves this system inactive, so it is switched on again
                // before each play.
                psPerfectShot.SetActive(true);
                Play(psPerfectShot);
                break;
            case PARTICLE.SandHit:
                trSandHit.Position = pos;
                Play(sandHit);
                break;
            case PARTICLE.WaterSplash:
                // Ripple also moves the node that holds the splash, so it comes before the splash
                // is played.
                Ripple(pos, size: 5, RipplesHitBurst);
                Play(partWaterSplash);
                break;
            case PARTICLE.Water:
                Ripple(pos, size: 3, RipplesRollBurst);
                break;
            // A new PARTICLE value needs a case above, or playing it throws.
            default:
                throw new ArgumentOutOfRangeException(nameof(part));
        }
    }

    public void KillPerfectParticles() => psPerfectShot.SetActive(false);

    protected override void OnAttach()
    {
        Adopt(Node, [psPerfectShot, psTeeShot, psGrass, .. semiRough, .. rough, .. sand]);
        Adopt(Node.AddChild(trSandHit), sandHit);
        Adopt(Node.AddChild(waterParticles), [partWaterSplash, partWaterRipples]);
        // Holds the flat ring 3 centimetres above the point handed to Ripple, clear of the
        // surface.
        partWaterRipples.Node.LocalPosition = Vector3.Up * 0.03f;
    }

    static void Adopt(Node parent, ParticleSystem[] systems) =>
        Array.ForEach(systems, system => parent.AddChild(system));

    static void Play(params ParticleSystem[] systems) => Array.ForEach(systems, system => system.Play());

    void Ripple(Vector3 pos, float size, Burst burst)
    {
        waterParticles.Position = pos;
        (partWaterRipples.Size, partWaterRipples.Bursts) = (size, [burst]);
        partWaterRipples.Play();
    }
}
