/*
 * Holds fixed poses and makes moving ones from them as plain functions of time, with no state kept
 * between calls. Leaning is the base: Photo, Idle and Watching are copies of it with some numbers
 * changed, and Cheer and Groan start from Watching, so an edit to Leaning reaches them all unless
 * they override that number. GolferMoves plays these as clips, while Rest is what Skeleton starts
 * from.
 */
namespace Veltrana.Art.Golfers;

/// <summary>What a golfer does when not swinging: standing about, posing and reacting to a shot.</summary>
internal static class Gestures
{
    /// <summary>
    /// Idle divides by this, so changing it keeps the loop whole but leaves the glances at their
    /// fixed seconds.
    /// </summary>
    public const float IdleSeconds = 12;
    public const float ReactionSeconds = 2.6f;

    /// <summary>Upright with the arms held out. The meshes are modelled around this pose.</summary>
    public static readonly GolferPose Rest = new()
    {
        Pelvis = new(0, 0.937f, 0),
        LeftFoot = new(-0.11f, 0.19f, 0, 0),
        RightFoot = new(0.11f, 0.19f, 0, 0),
    };

    static readonly GolferPose Leaning = new()
    {
        Pelvis = new(-0.022f, 0.931f, 0),
        Hips = new(0, 5, -3),
        Chest = new(-2, -3, 1.5f),
        Head = new(1, -2, -3),
        LeftFoot = new(-0.155f, 0.18f, -13, 0),
        RightFoot = new(0.2f, 0.21f, 18, 0),
        Grip = new(0.265f, 1.01f, 0.2f),
        Shaft = new(0.02f, -0.95f, 0.31f),
        Toe = new(-0.35f, 0.3f, 0.9f),
        ClubLength = 0.99f,
        LeftFree = 1,
        Fist = new(-0.192f, 0.98f, 0.02f),
        FistAxis = new(0.1f, -0.1f, -1),
        LeftElbow = new(-1, 0, -0.7f),
        RightElbow = new(0.3f, -0.4f, -0.8f),
        Mood = 1,
    };

    /// <summary>
    /// The turns are not added up along the body: Skeleton uses the chest's and the head's as they
    /// stand, so the head is at -72 in all, towards the target.
    /// </summary>
    static readonly GolferPose Watching = Leaning with
    {
        Pelvis = new(-0.08f, 0.91f, 0),
        Hips = new(0, -42, 0),
        Chest = new(0, -58, 0),
        Head = new(-4, -72, 0),
        LeftFoot = new(-0.27f, 0.17f, -34, 0),
        RightFoot = new(0.17f, 0.17f, -24, 8),
        Grip = new(-0.06f, 0.9f, 0.35f),
        Shaft = new(-0.42f, -0.82f, 0.38f),
        Toe = new(-0.7f, 0.5f, 0.4f),
    };

    public static GolferPose Photo =>
        Leaning with
        {
            Pelvis = Rest.Pelvis,
            Hips = default,
            Chest = default,
            Head = new(-2, -4, -4),
            LeftFoot = new(-0.1f, 0.24f, -6, 0),
            RightFoot = new(0.1f, 0.17f, 6, 0),
            Grip = new(0.33f, 0.83f, 0.08f),
            Fist = new(-0.33f, 0.83f, 0.08f),
            FistAxis = new(0, 0.5f, -1),
            LeftElbow = new(-0.3f, -0.4f, -0.8f),
        };

    public static GolferPose Idle(float seconds)
    {
        float phase = seconds / IdleSeconds * MathF.Tau;
        // Four breaths and one sway fit the loop exactly, so both are back at zero when it starts
        // again.
        float breath = MathF.Sin(phase * 4),
            sway = MathF.Sin(phase);
        float glance = Spline.Bump(4, 0.9f, seconds) - 0.8f * Spline.Bump(9, 0.8f, seconds);
        // GolferPose is a struct, so this is a copy and the changes below leave Leaning alone.
        var pose = Leaning;
        pose.Pelvis += new Vector3(0.014f * sway, 0.002f * breath, 0);
        pose.Hips.Z += 1.6f * sway;
        pose.Chest += new Vector3(-0.9f * breath, 4 * glance, -sway);
        pose.Head += new Vector3(0.7f * breath, 20 * glance, 2 * sway);
        // The same 0.014 as the pelvis, so the fist keeps its place beside the swaying hip. The
        // grip is not moved, and the club stays put.
        pose.Fist.X += 0.014f * sway;
        return pose;
    }

    public static GolferPose Cheer(float seconds)
    {
        float pump = Spline.Bump(0.85f, 0.17f, seconds) + Spline.Bump(1.4f, 0.17f, seconds);
        var raised = Watching with
        {
            Chest = new(-4, -58, -5),
            Head = new(-12, -66, -4),
            Fist = new(-0.42f, 1.8f, -0.2f),
            FistAxis = new(0.6f, 0.1f, 0.8f),
            LeftElbow = new(-0.7f, -0.7f, 0.4f),
        };
        var pulled = raised with
        {
            Pelvis = new(-0.08f, 0.875f, 0),
            Chest = new(6, -54, 8),
            Head = new(4, -66, 0),
            Fist = new(-0.48f, 1.36f, -0.08f),
        };
        // At 0 the fist is up at 1.8, and at a full pump it is down at 1.36 with the pelvis 0.035
        // lower.
        return raised.Towards(pulled, pump);
    }

    public static GolferPose Groan(float seconds)
    {
        // One shake takes about 0.7 seconds. The bump centres it on 1.3 seconds, and the head
        // turns at most 17 degrees either way from -58.
        float shake = MathF.Sin(seconds * 9) * Spline.Bump(1.3f, 0.7f, seconds);
        return Watching with
        {
            Chest = new(7, -52, 11),
            Head = new(24, -58 + 17 * shake, 0),
            Fist = new(-0.2f, 0.97f, -0.155f),
            FistAxis = new(0.8f, 0, -0.6f),
            Mood = -1,
        };
    }
}
