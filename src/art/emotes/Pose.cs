namespace Veltrana.Art.Emotes;

/// <summary>
/// One moment of an act, on a stage 256 wide with the origin in its middle and y down. Every number is 0 at rest;
/// places are in stage units, tilts in degrees clockwise, and the rest run to about 1.
/// </summary>
sealed record Pose
{
    public Vector2 Body { get; init; }
    public float Shrug { get; init; }
    public Vector2 Head { get; init; }
    public float Tilt { get; init; }

    /// <summary>Where the face is turned: the features slide across the head.</summary>
    public Vector2 Facing { get; init; }
    public Vector2 Cap { get; init; }
    public float CapTilt { get; init; }
    public float HairTilt { get; init; }

    public Eyes Eyes { get; init; }
    public Vector2 Gaze { get; init; }
    public float Lids { get; init; }
    public float Stare { get; init; }
    public float BrowLift { get; init; }

    /// <summary>Cross above 0, worried below.</summary>
    public float Frown { get; init; }

    /// <summary>Raises one brow and lowers the other.</summary>
    public float Doubt { get; init; }

    /// <summary>Added to the slight smile of the resting face.</summary>
    public float Smile { get; init; }
    public float Jaw { get; init; }
    public float MouthWidth { get; init; }
    public float Smirk { get; init; }
    public bool Clenched { get; init; }
    public float Rage { get; init; }
    public float Blush { get; init; }

    public Arm? Left { get; init; }
    public Arm? Right { get; init; }

    public Action<Pen>? Behind { get; init; }

    /// <summary>Drawn on the face, from the middle of the head.</summary>
    public Action<Pen>? Worn { get; init; }

    /// <summary>Drawn over the arms and under the hands.</summary>
    public Action<Pen>? Held { get; init; }
    public Action<Pen>? InFront { get; init; }

    /// <summary>How far the figure has come from rest; props grow and rise with it.</summary>
    public float Strength { get; private init; } = 1;

    public Pose Eased(float share) =>
        share <= 0
            ? new()
            : this with
            {
                Strength = share,
                Body = Body * share,
                Shrug = Shrug * share,
                Head = Head * share,
                Tilt = Tilt * share,
                Facing = Facing * share,
                Cap = Cap * share,
                CapTilt = CapTilt * share,
                HairTilt = HairTilt * share,
                Gaze = Gaze * share,
                Lids = Lids * share,
                Stare = Stare * share,
                BrowLift = BrowLift * share,
                Frown = Frown * share,
                Doubt = Doubt * share,
                Smile = Smile * share,
                Jaw = Jaw * share,
                MouthWidth = MouthWidth * share,
                Smirk = Smirk * share,
                Rage = Rage * share,
                Blush = Blush * share,
                Left = Left?.Raised(share),
                Right = Right?.Raised(share),
            };
}
