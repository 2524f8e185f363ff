/*
 * Plays rings and stars at the cup, by score or while a putt is lined up. ShotParticles picks the
 * display, PlayCircles starts the white ring and delays the gold one, and ShotMaxParticlesNew adds
 * the stars. The delayed steps are not awaited, so callers go on at once.
 */
namespace Veltrana.Game.Flight;

/// <summary>The celebration at the cup, and its glow when a putt is lined up to drop.</summary>
public sealed class HoleParticles : Component
{
    const float SecondCircleDelay = 0.15f,
        GlowDelay = 0.05f;
    static readonly Color Gold = Color.Hex(0xFFD84C);

    readonly ParticleSystem psCircle1 = Sprays.Ring(1.8f, 0.9f, Color.White),
        psCircle2 = Sprays.Ring(2.8f, 1.1f, Gold),
        psGlow2 = Sprays.Stars(
            70,
            0.17f,
            5.5f,
            26,
            Gold,
            Color.White,
            Color.Hex(0xFF7A29),
            Color.Hex(0x72D6FF),
            Color.Hex(0xFF4F9A)
        ),
        psGlowBlue = Sprays.Ring(0.8f, 0.7f, Color.Hex(0x1C9CFF));

    /// <param name="score">Strokes over par; anything below par earns the full display.</param>
    public void ShotParticles(int score)
    {
        // Level par gets both rings, one over only the white one, and anything worse nothing.
        if (score < 0)
            ShotMaxParticlesNew();
        else if (score == 0)
            PlayCircles();
        else if (score == 1)
            psCircle1.Play();
    }

    public void ShotMaxParticlesNew()
    {
        PlayCircles();
        // Counted from the first ring, so the stars come at 0.2 seconds, 0.05 after the gold ring.
        After(SecondCircleDelay + GlowDelay, psGlow2.Play).Forget();
    }

    public void ShowHoleGlow()
    {
        // Lets the glow be asked for repeatedly without restarting it.
        if (!psGlowBlue.IsPlaying)
            psGlowBlue.Play();
    }

    protected override void OnAttach()
    {
        foreach (var system in new[] { psCircle1, psCircle2, psGlow2, psGlowBlue })
            Node.AddChild(system).Node.LocalPosition = Vector3.Up * 0.04f;
    }

    void PlayCircles()
    {
        psCircle1.Play();
        After(SecondCircleDelay, psCircle2.Play).Forget();
    }
}
