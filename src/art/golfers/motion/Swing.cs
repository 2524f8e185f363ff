/*
 * Builds the poses of one stance's stroke and gives the pose for any moment of it. The constructor
 * makes address and impact, then two key lists: back, which starts at address, and through, which
 * starts at impact. Drawn reads along back for a given pull; Stroke returns down that path through
 * Downswing, then hands over to FollowThrough. A putt takes the same route, but its keys are turns
 * about a pivot instead of hand-placed poses.
 */
namespace Veltrana.Art.Golfers;

/// <summary>The poses of one stance's stroke, from the address to the finish.</summary>
internal sealed class Swing
{
    public const float ImpactSeconds = 0.26f;
    /// <summary>
    /// Drawn divides by this, so with a Backswing of 1 a pull of 1 lies 0.8 of the way along the
    /// back keys and a pull of 1.25 reaches their end.
    /// </summary>
    public const float Overswing = 1.25f;
    const float FollowSeconds = 0.75f;
    const float GapAtAddress = 0.02f;

    readonly Stance stance;
    readonly GolferPose address;
    readonly GolferPose impact;
    readonly GolferPose[] back;
    readonly GolferPose[] through;

    /// <summary>
    /// The order matters: the later poses read address, and the follow-through keys read impact.
    /// Only the Stance.Putt instance itself counts as a putt, not an equal copy.
    /// </summary>
    public Swing(Stance stance)
    {
        this.stance = stance;
        address = Address();
        bool putts = ReferenceEquals(stance, Stance.Putt);
        impact = putts ? Aimed(address, stance.Heel) : Impact();
        back = putts ? [address, Rocked(0.5f), Rocked(1)] : BackswingKeys();
        through = putts ? [impact, Rocked(-0.55f), Rocked(-1.1f)] : FollowThroughKeys();
    }

    /// <summary>The club drawn back: 0 at the ball, 1 at the top, and on to <see cref="Overswing"/>.</summary>
    public GolferPose Drawn(float pull) => GolferPose.Along(back, pull * stance.Backswing / Overswing);

    /// <summary>
    /// Seconds count from the start of the downswing. At exactly 0.26 the follow-through begins at
    /// zero seconds, on the impact pose that Downswing blends towards.
    /// </summary>
    public GolferPose Stroke(float pull, float seconds) =>
        seconds < ImpactSeconds
            ? Downswing(pull, seconds / ImpactSeconds)
            : FollowThrough(pull, seconds - ImpactSeconds);

    GolferPose Downswing(float pull, float progress)
    {
        // The arms start slowly and speed up: at half progress 0.75 of the pull is left, while the
        // power of 0.7 below still leaves the wrists about 0.82.
        float left = 1 - progress * progress;
        var pose = Drawn(pull * left);
        // The wrists stay cocked while the arms fall, and the hips lead them both.
        var wrists = Drawn(pull * MathF.Pow(left, 0.7f));
        (pose.Shaft, pose.Toe) = (wrists.Shaft, wrists.Toe);
        return pose.Shifted(address, impact, Spline.Ramp(0, 1, progress));
    }

    GolferPose FollowThrough(float pull, float seconds)
    {
        // Cubing what is left gives a fast start and a soft stop: halfway through the 0.75
        // seconds, 0.875 of the extent is done. Later times hold the last pose.
        float left = 1 - MathF.Min(1, seconds / FollowSeconds);
        // The smallest pull still gets 0.35 of the stance's finish; a pull of 0.5 gets about 0.72,
        // and one from about 0.87 gets it all.
        float extent = stance.Finish * float.Lerp(0.35f, 1, MathF.Min(1, pull * 1.15f));
        var pose = GolferPose.Along(through, extent * (1 - left * left * left));
        // The through keys keep the head as it was at address, so this blend alone turns it after
        // the ball.
        var watching = new Vector3(ReferenceEquals(stance, Stance.Putt) ? 22 : -4, -78, -8);
        pose.Head = Vector3.Lerp(pose.Head, watching, Spline.Ramp(0.08f, 0.7f, seconds));
        return pose;
    }

    GolferPose Address() =>
        Aimed(
            new GolferPose
            {
                Pelvis = new(0, 0.892f, -0.125f),
                Hips = new(stance.Bend * 0.62f, 0, 0),
                Chest = new(stance.Bend, 0, -5),
                Head = new(stance.Bend - 3, -4, -3),
                LeftFoot = new(-stance.Width - 0.03f, 0.17f, -16, 0),
                RightFoot = new(stance.Width, 0.17f, 8, 0),
                Grip = stance.Hands,
                Toe = new(0, 0.5f, 0.85f),
                AtBall = 1,
                Fist = stance.Hands,
                FistAxis = Vector3.UnitY,
                LeftElbow = new(-0.55f, -0.8f, -0.3f),
                RightElbow = new(0.55f, -0.8f, -0.3f),
            },
            stance.Heel + Vector3.UnitX * GapAtAddress
        );

    /// <summary>
    /// Finish scales the weight shift and hip turn, so HalfChip turns its hips about 14 where Drive
    /// turns 34. The hands move ahead, so the club must be aimed afresh.
    /// </summary>
    GolferPose Impact() =>
        Aimed(
            address with
            {
                Pelvis = address.Pelvis + new Vector3(-0.075f * stance.Finish, 0.008f, 0),
                Hips = address.Hips + new Vector3(-3, -34 * stance.Finish, -3),
                Chest = address.Chest + new Vector3(0, -12, -7),
                RightFoot = address.RightFoot with { W = 14 * stance.Finish },
                Grip = stance.Hands + new Vector3(-0.07f, 0.015f, 0),
            },
            stance.Heel
        );

    /// <summary>
    /// Reads the pose's Grip, which must be final by now and apart from the heel, or the shaft has
    /// no direction.
    /// </summary>
    static GolferPose Aimed(GolferPose pose, Vector3 heel) =>
        pose with
        {
            Shaft = Vector3.Normalize(heel - pose.Grip),
            ClubLength = Vector3.Distance(heel, pose.Grip),
        };

    /// <summary>A putt is a pendulum: shoulders, arms and club turn as one piece under a still head.</summary>
    GolferPose Rocked(float amount)
    {
        // Grip is a position and turns about the pivot; Shaft and Toe are directions and just
        // turn. Sharing one rotation keeps hands and club rigid. Positive amounts swing towards
        // +x, the backswing side.
        var pivot = new Vector3(0, 1.2f, 0.14f);
        var rock = Quaternion.CreateFromAxisAngle(Vector3.Normalize(new(0, 0.3f, 1)), amount * 0.36f);
        return address with
        {
            Chest = address.Chest + new Vector3(0, 15 * amount, 3 * amount),
            Grip = pivot + rock * (address.Grip - pivot),
            Shaft = rock * address.Shaft,
            Toe = rock * address.Toe,
        };
    }

    GolferPose[] BackswingKeys() =>
        [
            address,
            Back(
                0.3f,
                grip: new(0.22f, 0.81f, 0.28f),
                shaft: new(0.68f, -0.58f, 0.45f),
                toe: new(0.3f, 0.6f, 0.7f)
            ) with
            {
                AtBall = 0.5f,
            },
            Back(0.6f, grip: new(0.43f, 1.01f, 0.18f), shaft: new(0.9f, 0.42f, -0.02f), toe: new(-0.4f, 0.9f, 0.2f)),
            Back(0.83f, grip: new(0.52f, 1.32f, 0.02f), shaft: new(-0.02f, 0.92f, -0.38f), toe: new(-1, 0, 0.2f)),
            Back(1, grip: new(0.43f, 1.55f, -0.11f), shaft: new(-0.91f, 0.36f, -0.2f), toe: new(-0.3f, -0.7f, 0.6f)),
            Back(
                1.12f,
                grip: new(0.38f, 1.62f, -0.16f),
                shaft: new(-0.98f, -0.16f, 0.02f),
                toe: new(0.1f, -0.8f, 0.6f)
            ),
        ];

    /// <summary>
    /// The grips are written for Drive's hands. Another stance's offset fades as coil nears 1, with
    /// 0.7 of it left at coil 0.3. Hips turn by coil squared and so trail the chest: at 0.3 they
    /// have 3.6 of 40, the chest 27 of 90.
    /// </summary>
    GolferPose Back(float coil, Vector3 grip, Vector3 shaft, Vector3 toe) =>
        address with
        {
            Pelvis = address.Pelvis + new Vector3(0.035f, 0.004f, 0) * coil,
            Hips = address.Hips + new Vector3(0, 40, 0) * coil * coil,
            Chest = address.Chest + new Vector3(-4, 90, 0) * coil,
            Head = address.Head + new Vector3(-3, 14, 4) * coil,
            LeftFoot = address.LeftFoot with { W = 9 * coil * coil * coil },
            Grip = grip + (stance.Hands - Stance.Drive.Hands) * (1 - coil),
            Shaft = shaft,
            Toe = toe,
            AtBall = 0,
            RightElbow = Vector3.Lerp(address.RightElbow, new(0.35f, -1, 0.45f), coil),
        };

    GolferPose[] FollowThroughKeys() =>
        [
            impact,
            Through(
                0.25f,
                grip: new(-0.37f, 0.92f, 0.32f),
                shaft: new(-0.82f, -0.36f, 0.44f),
                toe: new(-0.3f, 0.8f, 0.4f)
            ),
            Through(0.55f, grip: new(-0.58f, 1.25f, 0.14f), shaft: new(-0.55f, 0.83f, -0.05f), toe: new(0.8f, 0.5f, 0)),
            Through(
                0.82f,
                grip: new(-0.46f, 1.56f, -0.17f),
                shaft: new(0.62f, 0.62f, -0.45f),
                toe: new(0.6f, -0.7f, 0)
            ),
            Through(1, grip: new(-0.24f, 1.58f, -0.29f), shaft: new(0.8f, -0.42f, 0.4f), toe: new(-0.4f, -0.9f, 0)),
        ];

    /// <summary>
    /// The chest turns in step with release but rises by its square, so at 0.25 a quarter of the
    /// turn is done and a sixteenth of the rise.
    /// </summary>
    GolferPose Through(float release, Vector3 grip, Vector3 shaft, Vector3 toe) =>
        impact with
        {
            Pelvis = Vector3.Lerp(impact.Pelvis, new(0.085f - stance.Width, 0.925f, -0.02f), release),
            Hips = Vector3.Lerp(impact.Hips, new(4, -80, -3), release),
            Chest = Vector3.Lerp(impact.Chest, new(11, -112, -9), release * release) with
            {
                Y = float.Lerp(impact.Chest.Y, -112, release),
            },
            LeftFoot = impact.LeftFoot with { Z = float.Lerp(impact.LeftFoot.Z, -34, release) },
            RightFoot = Vector4.Lerp(impact.RightFoot, new(stance.Width - 0.03f, 0.15f, -62, 68), release),
            Grip = grip,
            Shaft = shaft,
            Toe = toe,
            AtBall = 0,
            LeftElbow = Vector3.Lerp(impact.LeftElbow, new(-0.6f, -0.9f, 0.2f), release),
            RightElbow = Vector3.Lerp(impact.RightElbow, new(0.3f, -0.8f, 0.6f), release),
        };
}
