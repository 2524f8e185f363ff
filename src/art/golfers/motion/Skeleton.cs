namespace Veltrana.Art.Golfers;

/// <summary>Turns a pose into the place of every bone. A limb's bone has its y towards the body.</summary>
internal sealed class Skeleton
{
    public const float UpperArm = 0.28f,
        Forearm = 0.255f,
        Thigh = 0.42f,
        Shin = 0.4f;
    public const float AnkleHeight = 0.09f,
        AnkleToToe = 0.19f;
    public static readonly int BoneCount = Enum.GetValues<Bone>().Length;

    /// <summary>A hand's bone sits in the middle of its fist, with y up the shaft. This is its wrist.</summary>
    public static readonly Vector3 Wrist = new(0, 0.042f, 0.05f);
    public static readonly Vector3 HeadCentre = new(0, 0.115f, 0.018f);
    public static readonly Vector3 PonytailRoot = HeadCentre + new Vector3(0, 0.035f, -0.135f);

    const float HandSpacing = 0.078f;
    const float ShoulderTravel = 0.055f;
    const float ArmReach = UpperArm + Forearm + 0.045f;

    readonly Joint[] joints = new Joint[BoneCount];
    readonly float shoulderWidth;

    /// <summary>Starts in the rest pose.</summary>
    public Skeleton(bool female)
    {
        shoulderWidth = female ? 0.152f : 0.182f;
        PlaceSpine(Gestures.Rest, Vector3.Zero);
        foreach (var side in Side.Both)
        {
            PlaceLeg(side, side == Side.Left ? Gestures.Rest.LeftFoot : Gestures.Rest.RightFoot, Level);
            var shoulder = Shoulder(side);
            var outward = new Vector3(side.Sign * 0.52f, -0.8f, 0.3f).Normalized;
            PlaceArm(
                side,
                shoulder,
                Joint.Along(shoulder + outward * (ArmReach - 0.005f), -outward, new(side.Sign, 1, 0)),
                -Vector3.UnitZ
            );
        }
        this[Bone.Club] = Level;
    }

    /// <summary>Ground that neither lifts nor tilts a foot.</summary>
    public static Joint Level => new(Vector3.Zero, Quaternion.Identity);

    /// <summary>From the upper hand to the club's heel, which is where the club's bone is.</summary>
    public float ClubLength { get; private set; } = 1;

    public Joint this[Bone bone]
    {
        get => joints[(int)bone];
        private set => joints[(int)bone] = value;
    }

    /// <summary>The point of the sole under the ankle, with the heel down.</summary>
    public static Joint Footprint(Vector4 foot)
    {
        var turn = Quaternion.Euler(0, foot.Z, 0);
        return new(new Vector3(foot.X, 0, foot.Y) - turn * Vector3.UnitZ * AnkleToToe, turn);
    }

    /// <summary>Each ground is the lift and the tilt that the slope gives that foot.</summary>
    public void Solve(in GolferPose pose, Joint leftGround, Joint rightGround)
    {
        // The lower foot must still reach the ground; the higher one can bend its knee.
        float left = leftGround.Position.Y,
            right = rightGround.Position.Y;
        var lift = Vector3.UnitY * float.Lerp(MathF.Min(left, right), MathF.Max(left, right), 0.25f);
        PlaceSpine(pose, lift);
        PlaceLeg(Side.Left, pose.LeftFoot, leftGround);
        PlaceLeg(Side.Right, pose.RightFoot, rightGround);
        PlaceClubAndArms(pose, lift);
    }

    /// <summary>Lets the ponytail hang towards a point.</summary>
    public void HangPonytail(Vector3 tip)
    {
        var head = this[Bone.Head];
        var root = head.At(PonytailRoot);
        this[Bone.Ponytail] = Joint.Along(root, root - tip, head.Rotation * Vector3.UnitZ);
    }

    // The body turns about its own bent spine, not about the vertical.
    static Quaternion Trunk(Vector3 angles) =>
        Quaternion.Euler(angles.X, 0, angles.Z) * Quaternion.Euler(0, angles.Y, 0);

    void PlaceSpine(in GolferPose pose, Vector3 lift)
    {
        var pelvis = this[Bone.Pelvis] = new(pose.Pelvis + lift, Trunk(pose.Hips));
        var spine = this[Bone.Spine] = new(pelvis.At(0, 0.14f, 0), Trunk((pose.Hips + pose.Chest) / 2));
        var chest = this[Bone.Chest] = new(spine.At(0, 0.16f, 0), Trunk(pose.Chest));
        var head = this[Bone.Head] = new(
            chest.At(0, 0.272f, 0.004f),
            Quaternion.Euler(pose.Head.X, pose.Head.Y, pose.Head.Z)
        );
        this[Bone.Ponytail] = head with { Position = head.At(PonytailRoot) };
    }

    void PlaceLeg(Side side, Vector4 foot, Joint ground)
    {
        var print = Footprint(foot);
        var flat = new Joint(print.Position + ground.Position, ground.Rotation * print.Rotation);
        var onToe = new Joint(flat.At(0, 0, AnkleToToe), flat.Rotation * Quaternion.Euler(foot.W, 0, 0));
        var pelvis = this[Bone.Pelvis];
        var hip = pelvis.At(side.Sign * 0.078f, -0.03f, 0);
        var pole = flat.Rotation * Vector3.UnitZ + pelvis.Rotation * Vector3.UnitZ;
        var (knee, ankle) = TwoBoneIk.Solve(hip, onToe.At(0, AnkleHeight, -AnkleToToe), Thigh, Shin, pole);
        this[side.Thigh] = Joint.Along(hip, hip - knee, pole);
        this[side.Shin] = Joint.Along(knee, knee - ankle, pole);
        this[side.Foot] = onToe with { Position = ankle };
    }

    void PlaceClubAndArms(in GolferPose pose, Vector3 lift)
    {
        var shaft = pose.Shaft.Normalized;
        var grip = pose.Grip + lift;
        var heel = grip + shaft * pose.ClubLength - lift * pose.AtBall;
        var wanted = grip;
        float spacing = HandSpacing * (1 - pose.LeftFree);
        for (int pass = 0; pass < 3; pass++)
        {
            grip += Shortfall(Side.Left, grip) * (1 - pose.LeftFree);
            grip += Shortfall(Side.Right, grip + shaft * spacing);
        }
        heel += (grip - wanted) * (1 - pose.AtBall);
        shaft = (heel - grip).Normalized;
        ClubLength = Vector3.Distance(heel, grip);
        var club = this[Bone.Club] = Joint.Along(heel, -shaft, pose.Toe);

        // The wrists lie on either side of the shaft, which the forearms alone cannot settle when they run along it.
        var apart = club.Rotation * Vector3.UnitX * 0.45f * (1 - pose.LeftFree);
        Reach(
            Side.Left,
            Vector3.Lerp(grip, pose.Fist + lift, pose.LeftFree),
            Vector3.Lerp(-shaft, pose.FistAxis, pose.LeftFree),
            -apart,
            pose.LeftElbow
        );
        Reach(Side.Right, grip + shaft * spacing, -shaft, apart, pose.RightElbow);
    }

    Vector3 Shoulder(Side side) => this[Bone.Chest].At(side.Sign * shoulderWidth, 0.128f, 0);

    Vector3 Shortfall(Side side, Vector3 hand)
    {
        var toShoulder = Shoulder(side) - hand;
        return toShoulder.Normalized * MathF.Max(0, toShoulder.Length() - ArmReach - ShoulderTravel + 0.02f);
    }

    void Reach(Side side, Vector3 fist, Vector3 axis, Vector3 wristBias, Vector3 elbowPole)
    {
        var pole = this[Bone.Chest].Rotation * elbowPole;
        var shoulder = Shoulder(side);
        var toFist = fist - shoulder;
        shoulder +=
            toFist.Normalized * ShoulderTravel * Spline.Ramp(ArmReach - 0.12f, ArmReach + 0.03f, toFist.Length());
        var (elbow, _) = TwoBoneIk.Solve(shoulder, fist, UpperArm, Forearm + 0.05f, pole);
        PlaceArm(side, shoulder, Joint.Along(fist, axis, (elbow - fist).Normalized + wristBias), pole);
    }

    void PlaceArm(Side side, Vector3 shoulder, Joint hand, Vector3 pole)
    {
        var wrist = hand.At(Wrist);
        var (elbow, _) = TwoBoneIk.Solve(shoulder, wrist, UpperArm, Forearm, pole);
        var hinge = Vector3.Cross(wrist - shoulder, pole);
        this[side.Arm] = Joint.Along(shoulder, shoulder - elbow, Vector3.Cross(hinge, shoulder - elbow));
        this[side.Forearm] = Joint.Along(elbow, elbow - wrist, Vector3.Cross(hinge, elbow - wrist));
        this[side.Hand] = hand;
    }
}
