namespace Veltrana.Art.Emotes;

/// <summary>A raised arm. The left one is the mirror image, so x and the angles count outwards on both sides.</summary>
/// <param name="X">Of the palm.</param>
/// <param name="Lean">Of the forearm, in degrees from upright.</param>
/// <param name="Wrist">Of the hand, in degrees from the forearm.</param>
readonly record struct Arm(Grip Grip, float X, float Y, float Lean = 0, float Wrist = 0)
{
    const float OutOfSight = 170;

    public Arm Raised(float share) => this with { Y = OutOfSight + (Y - OutOfSight) * share };
}
