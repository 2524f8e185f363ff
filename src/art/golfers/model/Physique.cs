namespace Veltrana.Art.Golfers;

/// <summary>The measures of the man or the woman at rest, which the skin and all clothes are fitted to.</summary>
internal sealed class Physique(bool female)
{
    public const float Waist = 1.01f;

    // Height, half width, half depth and forward shift, from the neck down.
    static readonly Vector4[] HisTorso =
    [
        new(1.472f, 0.056f, 0.052f, 0),
        new(1.44f, 0.125f, 0.08f, -0.004f),
        new(1.385f, 0.184f, 0.106f, 0),
        new(1.3f, 0.18f, 0.124f, 0.01f),
        new(1.21f, 0.165f, 0.119f, 0.008f),
        new(1.12f, 0.151f, 0.11f, 0.004f),
        new(1.045f, 0.15f, 0.111f, 0.002f),
        new(1f, 0.136f, 0.098f, 0),
    ];
    static readonly Vector4[] HerTorso =
    [
        new(1.462f, 0.047f, 0.045f, 0),
        new(1.428f, 0.108f, 0.068f, -0.004f),
        new(1.375f, 0.153f, 0.09f, 0.002f),
        new(1.285f, 0.146f, 0.119f, 0.022f),
        new(1.21f, 0.129f, 0.103f, 0.012f),
        new(1.125f, 0.113f, 0.085f, 0.003f),
        new(1.05f, 0.122f, 0.09f, 0),
        new(1f, 0.12f, 0.085f, 0),
    ];

    public bool Female => female;
    public Skeleton Rest { get; } = new(female);

    /// <summary>How thick the limbs are, beside the man's.</summary>
    public float Slim => female ? 0.82f : 1;
    public float NeckRadius => female ? 0.041f : 0.052f;
    public float Neckline => Rings[0].X;
    public Vector2 WaistRadii => female ? new(0.128f, 0.094f) : new(0.146f, 0.107f);
    public Joint Head => Rest[Bone.Head] with { Position = Rest[Bone.Head].At(Skeleton.HeadCentre) };

    Vector4[] Rings => female ? HerTorso : HisTorso;

    public static Weights TorsoWeights(Vector3 point) =>
        point.Y < 1.13f
            ? new(Bone.Pelvis, Bone.Spine, Spline.Ramp(1.01f, 1.13f, point.Y))
            : new(Bone.Spine, Bone.Chest, Spline.Ramp(1.13f, 1.29f, point.Y));

    public static Weights LegWeights(Side side, Vector3 point) =>
        point.Y > 0.66f ? new(Bone.Pelvis, side.Thigh, Spline.Ramp(0.97f, 0.77f, point.Y))
        : point.Y > 0.3f ? new(side.Thigh, side.Shin, Spline.Ramp(0.56f, 0.42f, point.Y))
        : new(side.Shin, side.Foot, 0.6f * Spline.Ramp(0.17f, 0.08f, point.Y));

    /// <summary>A point of the torso, with v from the neck to the waist.</summary>
    public Vector3 Torso(float u, float v, float lift = 0)
    {
        var ring = Spline.Along(Rings, v);
        var (sin, cos) = MathF.SinCos(Sculptor.Around(u));
        return new(
            Sculptor.Squared(sin, 0.88f) * (ring.Y + lift),
            ring.X,
            Sculptor.Squared(cos, 0.88f) * (ring.Z + lift) + ring.W
        );
    }

    /// <summary>
    /// A point around one leg, with its outer side at u = 0.5. The ring is height, half width, half depth and backward
    /// shift. Towards the waist the two legs close up into the halves of one body.
    /// </summary>
    public Vector3 Leg(Side side, float u, Vector4 ring)
    {
        Vector3 hip = Rest[side.Thigh].Position,
            knee = Rest[side.Shin].Position,
            ankle = Rest[side.Foot].Position;
        float drop = (hip.Y - ring.X) / (hip.Y - ankle.Y);
        float middle = MathF.Abs(float.Lerp(hip.X, ankle.X, drop)) * Spline.Ramp(1.03f, 0.83f, ring.X);
        var (sin, cos) = MathF.SinCos(Sculptor.Around(u));
        float forward = knee.Z * Spline.Bump(knee.Y, 0.24f, ring.X) - ring.W;
        return new(side.Sign * MathF.Max(0, middle + cos * ring.Y), ring.X, forward + sin * ring.Z);
    }

    /// <summary>A point of an arm: 0 at the shoulder, 1 at the elbow, 2 at the wrist.</summary>
    public Vector4 Arm(Side side, float along, float radius)
    {
        Vector3 shoulder = Rest[side.Arm].Position,
            elbow = Rest[side.Forearm].Position,
            wrist = Rest[side.Hand].At(Skeleton.Wrist);
        return new(
            along < 1 ? Vector3.Lerp(shoulder, elbow, along) : Vector3.Lerp(elbow, wrist, along - 1),
            radius * Slim
        );
    }

    public Weights ArmWeights(Side side, Vector3 point)
    {
        var shoulder = Rest[side.Arm];
        float along = Vector3.Dot(shoulder.Position - point, shoulder.Rotation * Vector3.UnitY);
        return along < Skeleton.UpperArm / 2
            ? new(Bone.Chest, side.Arm, Spline.Ramp(-0.09f, 0.07f, along))
            : new(side.Arm, side.Forearm, Spline.Ramp(Skeleton.UpperArm - 0.055f, Skeleton.UpperArm + 0.055f, along));
    }

    /// <summary>The bare skull in a direction, from the head's centre.</summary>
    public Vector3 Skull(Vector3 direction)
    {
        float jaw = MathF.Max(0, -direction.Y);
        var point = direction * new Vector3(0.127f, 0.149f, 0.133f);
        point.X *= 1 - (female ? 0.24f : 0.07f) * jaw * jaw + 0.05f * MathF.Sin(jaw * MathF.PI);
        point.Z += jaw * jaw * 0.04f - 0.011f * MathF.Pow(MathF.Max(0, direction.Z), 4);
        return point;
    }

    /// <summary>A point above the scalp. Angles are degrees.</summary>
    public Vector3 Scalp(float azimuth, float polar, float lift)
    {
        var direction = Sculptor.Direction(float.DegreesToRadians(azimuth), float.DegreesToRadians(polar));
        return Skull(direction) + direction * lift;
    }
}
