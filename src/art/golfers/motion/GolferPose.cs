using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Veltrana.Art.Golfers;

/// <summary>
/// A whole body as numbers that can be blended. The golfer stands at the origin facing +z, with the target to
/// the left, along -x. Lengths are metres and angles degrees.
/// </summary>
internal record struct GolferPose
{
    public static readonly int ChannelCount = Unsafe.SizeOf<GolferPose>() / sizeof(float);

    public Vector3 Pelvis;

    /// <summary>Forward bend, turn to the right, and lean to the left.</summary>
    public Vector3 Hips,
        Chest,
        Head;

    /// <summary>The x and z of the toe, the foot's turn and the heel's lift.</summary>
    public Vector4 LeftFoot,
        RightFoot;

    /// <summary>The upper hand's place on the club, the way down the shaft, and the way the club's toe points.</summary>
    public Vector3 Grip,
        Shaft,
        Toe;
    public float ClubLength;

    /// <summary>1 while the club head must stay at the ball, however the ground moves the body.</summary>
    public float AtBall;

    /// <summary>1 when the left hand has let go, and is a fist at <see cref="Fist"/> around <see cref="FistAxis"/>.</summary>
    public float LeftFree;
    public Vector3 Fist,
        FistAxis;

    /// <summary>Where the elbows point, as the chest sees it.</summary>
    public Vector3 LeftElbow,
        RightElbow;

    /// <summary>-1 dismayed, 0 intent, 1 smiling.</summary>
    public float Mood;

    public static GolferPose Read(ReadOnlySpan<float> channels) => MemoryMarshal.Cast<float, GolferPose>(channels)[0];

    public readonly void Write(Span<float> channels) => MemoryMarshal.Cast<float, GolferPose>(channels)[0] = this;

    /// <summary>This pose, moved by a part of the difference between two others.</summary>
    public readonly GolferPose Shifted(GolferPose from, GolferPose to, float weight)
    {
        var result = this;
        Span<float> sum = Floats(ref result),
            start = Floats(ref from),
            end = Floats(ref to);
        for (int i = 0; i < sum.Length; i++)
            sum[i] += (end[i] - start[i]) * weight;
        return result;
    }

    public readonly GolferPose Towards(GolferPose other, float weight) => Shifted(this, other, weight);

    /// <summary>A smooth path through evenly spaced keys, from 0 at the first to 1 at the last.</summary>
    public static GolferPose Along(GolferPose[] keys, float progress)
    {
        var (index, weights) = Spline.Locate(keys.Length, progress);
        var start = keys[index];
        return start
            .Shifted(start, keys[Math.Max(0, index - 1)], weights.X)
            .Shifted(start, keys[index + 1], weights.Z)
            .Shifted(start, keys[Math.Min(keys.Length - 1, index + 2)], weights.W);
    }

    static Span<float> Floats(ref GolferPose pose) =>
        MemoryMarshal.Cast<GolferPose, float>(new Span<GolferPose>(ref pose));
}
