namespace Veltrana.Game.Golfer;

/// <summary>Where the man and the woman stand to the ball for a kind of stroke, in metres.</summary>
sealed record Stance(Vector3 Male, Vector3 Female)
{
    public static readonly Stance Drive = new(new(-1.63f, 0, -0.07f), new(-1.61f, -0.04f, -0.05f)),
        Chip = new(new(-1.04f, 0, -0.02f), new(-1.07f, 0.02f, -0.024f)),
        LowChip = new(new(-1.01f, 0, 0), new(-1, 0.01f, -0.023f)),
        Putt = new(new(-0.8f, 0, -0.16f), new(-0.8f, 0, -0.16f));
}
