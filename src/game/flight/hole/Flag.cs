namespace Veltrana.Game.Flight;

/// <summary>The pin: a pole that is lifted for short shots, its cloth, its marker and the slow-motion zone round it.</summary>
public sealed partial class Flag : Component
{
    const float MarkerFrom = 8,
        MarkerFadeIn = 10,
        MarkerAlpha = 0.03f;
    const int StrongestWind = 6;

    public readonly Node trFlagPole = new("Pole"),
        objSlowdownCollider = new("Slow zone"),
        trShadowRotator = new("Shadow");
    public readonly CapsuleCollider colFlagPole = new()
    {
        Radius = 0.02f,
        Height = PoleHeight,
        Center = Vector3.Up * (PoleHeight / 2 - 0.1f),
    };
    public readonly ParticleSystem psFlagMarker = Marker();
    readonly FlagCloth cloth = new();
    readonly Material poleMaterial = Material.Lit(Color.White);
    Tween? lift;

    /// <summary>In the world: the pole and its cloth as they are drawn, however large they are drawn.</summary>
    public Bounds Outline => pole.Get<MeshRenderer>()!.Bounds.Including(cloth.Bounds);

    public void Init()
    {
        if (GraphicsSettings.GetCurrentSetting() == 0)
            poleMaterial.Shader = MaterialManager.shBasicUnlit;
    }

    public void SetFlagToGlobalWindAndSpeed(float rotation, float speed)
    {
        trFlagPole.Rotation = Quaternion.Euler(0, rotation + 180, 0);
        cloth.Wind = Math.Clamp(MathF.Floor(speed), 0, StrongestWind) / StrongestWind;
    }

    public void RotateShadowToGlobalSun(float sunRot) => trShadowRotator.Rotation = Quaternion.Euler(0, sunRot, 0);

    /// <param name="distance">Metres from the ball to the hole; -1 takes the pole out of play without a marker.</param>
    public void RemoveFlagPole(float time, float delay, float distance, bool more)
    {
        MovePole(more ? 1.5f : 1, time, delay);
        if (distance == -1)
            colFlagPole.Enabled = false;
        if (distance < MarkerFrom)
            return;
        psFlagMarker.Color = psFlagMarker.Color.WithAlpha(
            Maths.Clamp01((distance - MarkerFrom) / MarkerFadeIn) * MarkerAlpha
        );
        psFlagMarker.Play();
        colFlagPole.Enabled = false;
    }

    public void ReinsertFlagPole(float time, float delay)
    {
        MovePole(0, time, delay);
        DisableFlagMarker();
        colFlagPole.Enabled = true;
    }

    public void DisableFlagMarker() => psFlagMarker.Stop();

    void MovePole(float height, float time, float delay)
    {
        lift?.Kill();
        lift = trFlagPole.TweenLocalY(height, time).SetDelay(delay);
    }
}
