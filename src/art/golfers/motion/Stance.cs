namespace Veltrana.Art.Golfers;

/// <summary>How the golfer stands to one kind of shot, and how much of a full swing it takes.</summary>
internal sealed record Stance(string Name, Vector3 Ball, Vector3 Hands, float Width, float Bend)
{
    public const float BallRadius = 0.04f;

    /// <summary>From the heel of a club to the middle of its face.</summary>
    public const float HeelToSweetSpot = 0.06f;
    const float HeelHeight = 0.018f;

    public static readonly Stance Drive = new(
        "drive",
        new(-0.11f, BallRadius, 1),
        new(-0.04f, 0.803f, 0.3f),
        0.27f,
        37
    );
    public static readonly Stance FullChip = new(
        "chip_full",
        new(-0.03f, BallRadius, 0.77f),
        new(-0.06f, 0.77f, 0.26f),
        0.22f,
        42
    )
    {
        Backswing = 0.85f,
        Finish = 0.85f,
    };
    public static readonly Stance HalfChip = FullChip with
    {
        Name = "chip_half",
        Width = 0.18f,
        Backswing = 0.55f,
        Finish = 0.42f,
    };

    /// <summary>For a ball above the feet: taller, further away and flatter.</summary>
    public static readonly Stance LowChip = new(
        "chip_low",
        new(-0.02f, BallRadius, 0.84f),
        new(-0.05f, 0.803f, 0.29f),
        0.23f,
        35
    )
    {
        Backswing = 0.68f,
        Finish = 0.55f,
    };
    public static readonly Stance Putt = new(
        "putt",
        new(-0.04f, BallRadius, 0.56f),
        new(-0.02f, 0.803f, 0.29f),
        0.18f,
        47
    );

    public static readonly Stance[] All = [Drive, FullChip, HalfChip, LowChip, Putt];

    public float Backswing { get; init; } = 1;
    public float Finish { get; init; } = 1;

    /// <summary>Where the shaft ends when the face touches the ball.</summary>
    public Vector3 Heel => new(Ball.X + BallRadius, HeelHeight, Ball.Z - HeelToSweetSpot);

    /// <summary>The shaft's lean from the vertical, which a club made for this stance has built into its head.</summary>
    public float LeanDegrees => float.RadiansToDegrees(MathF.Atan2(Heel.Z - Hands.Z, Hands.Y - Heel.Y));
}
