namespace Veltrana.Tools;

/// <summary>How well the driver plays golf, from 0 (a beginner) to 1 (hardly ever errs).</summary>
public readonly record struct Skill(float Level)
{
    public static readonly Skill Best = new(1),
        Strong = new(0.85f),
        Average = new(0.5f),
        Beginner = new(0);

    /// <summary>The share of the wind that is allowed for.</summary>
    public float WindSense => Maths.Lerp(0.2f, 1, Level);

    /// <summary>The usual error of the aim, as a share of the shot's length.</summary>
    public float AimError => Maths.Lerp(0.06f, 0.01f, Level);

    /// <summary>The usual degrees by which the arrow is stopped off centre.</summary>
    public float TimingError => Maths.Lerp(13, 0.5f, Level);

    /// <summary>The usual error of a putt's line, in degrees.</summary>
    public float PuttLineError => Maths.Lerp(3.2f, 0, Level);

    /// <summary>The usual error of a putt's power, as a share.</summary>
    public float PuttPaceError => Maths.Lerp(0.1f, 0, Level);
}
