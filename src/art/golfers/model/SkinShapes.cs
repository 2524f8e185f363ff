/*
 * Models a golfer's bare parts into a Sculptor from the measures of a Physique. Skin adds the
 * head, neck, arms and right hand, and the legs for a female body; Glove adds the left hand and a
 * cuff. Each part first calls In, since the sculptor keeps the space and binding of the part
 * before. The neck, arms and legs are given in model space and blend between bones, while the head
 * and hands are given in their own joint's space and follow one bone.
 */
namespace Veltrana.Art.Golfers;

/// <summary>The head, neck, arms, hands and legs, and the glove that takes the left hand's place.</summary>
internal static class SkinShapes
{
    /// <summary>The width of the face's picture on the head, in metres.</summary>
    const float FaceSpan = 0.31f;

    /// <summary>
    /// Each vertex gets the same texture point, so the surface has one flat colour and only the
    /// baked shade varies it.
    /// </summary>
    static readonly Mapping Bare = (_, _) => new Vector2(0.5f, 0.06f);

    /// <summary>
    /// Read from first key to last as v goes from 0 to 1. The first number falls to 0.09, the same
    /// as Skeleton.AnkleHeight.
    /// </summary>
    static readonly Vector4[] Leg =
    [
        new(0.84f, 0.066f, 0.074f, 0),
        new(0.72f, 0.069f, 0.076f, 0),
        new(0.58f, 0.055f, 0.059f, 0),
        new(0.49f, 0.046f, 0.05f, -0.002f),
        new(0.37f, 0.051f, 0.056f, 0.01f),
        new(0.22f, 0.035f, 0.038f, 0.004f),
        new(0.09f, 0.028f, 0.031f, 0),
    ];

    public static void Skin(Sculptor clay, Physique body)
    {
        // Stays set on the sculptor after this returns, and Glove sets no gloss of its own.
        clay.Gloss = 0.1f;
        Head(clay, body);
        Neck(clay, body);
        foreach (var side in Side.Both)
        {
            Arm(clay, body, side);
            if (!body.Female)
                continue;
            // Needed again on each side, because Arm has just left its own binding on the
            // sculptor.
            clay.In(Skeleton.Level, point => Physique.LegWeights(side, point));
            clay.Surface(
                14,
                18,
                (u, v) => body.Leg(side, u, Spline.Along(Leg, v)),
                Bare,
                (_, v) => float.Lerp(0.6f, 1, Spline.Ramp(0.12f, 0.38f, v))
            );
        }
        Hand(clay, body, Side.Right, Bare);
    }

    public static void Glove(Sculptor clay, Physique body)
    {
        Hand(clay, body, Side.Left, Atlas.Of(Swatch.Main), back: Atlas.Panel, thumb: Atlas.Of(Swatch.Second));
        // Hand left the sculptor in the hand's space, but body.Arm is used here as in Arm, with
        // the level frame. The cuff follows the forearm alone, so it stays stiff when the wrist
        // bends.
        clay.In(Skeleton.Level, Side.Left.Forearm);
        // The first ring, of radius 0.028, starts inside the arm, which narrows from 0.034 at 1.7
        // to 0.028 at 2. Its open edge is therefore hidden before the cuff widens to 0.036.
        Vector4[] cuff =
        [
            body.Arm(Side.Left, 1.86f, 0.028f),
            body.Arm(Side.Left, 1.875f, 0.036f),
            body.Arm(Side.Left, 1.97f, 0.036f),
            body.Arm(Side.Left, 2.05f, 0.029f),
        ];
        clay.Tube(cuff, Vector3.UnitZ, Atlas.Band, sides: 12, ringsPerKey: 1);
    }

    static void Head(Sculptor clay, Physique body)
    {
        clay.In(body.Head, Bone.Head);
        // The vertices crowd towards the face, where the nose needs them.
        static Vector3 Look(float u, float v) =>
            Sculptor.Direction(
                Sculptor.Around(u) * (0.36f + 2.56f * (u - 0.5f) * (u - 0.5f)),
                (v + 0.075f * MathF.Sin((v - 0.08f) * MathF.Tau) + 0.036f) * MathF.PI
            );
        // Look scales the azimuth by 0.36 at the front and by 0.36 + 2.56 × 0.25 = 1 at the seam,
        // so the columns still meet at the back. Its 0.036 cancels the sine at v 0 and 1, which
        // keeps the poles in place. Shape and picture must share Look to stay aligned.
        clay.Surface(
            36,
            30,
            (u, v) => Face(body, Look(u, v)),
            (u, v) => FaceUv(body, Look(u, v)),
            (_, v) => 1 - 0.22f * Spline.Ramp(0.86f, 1, v)
        );
        foreach (var side in Side.Both)
        {
            var turn = Quaternion.Euler(-8, -side.Sign * 30, 0);
            clay.Ball(
                new(side.Sign * 0.13f, -0.02f, -0.006f),
                new Vector3(0.013f, 0.032f, 0.022f) * (body.Female ? 0.9f : 1),
                Bare,
                10,
                turn
            );
            // Before the turn it reaches 0.1435 sideways against at most 0.143 for the ball above,
            // so its darker surface just shows through.
            clay.Ball(
                new(side.Sign * 0.1365f, -0.02f, -0.001f),
                new(0.007f, 0.018f, 0.011f),
                Bare,
                8,
                turn,
                shade: 0.55f
            );
        }
    }

    static Vector3 Face(Physique body, Vector3 direction)
    {
        const float Tip = -0.041f;
        var point = body.Skull(direction);
        // The bumps depend on x and y only, so without this they would dent the back of the head
        // too.
        if (direction.Z <= 0)
            return point;
        // Multiplying the two bumps keeps the nose to where both are above zero. The wider one
        // above the tip gives a long bridge, the narrow one below a short underside.
        float nose =
            Spline.Bump(0, body.Female ? 0.016f : 0.019f, point.X)
            * Spline.Bump(Tip, point.Y > Tip ? 0.027f : 0.012f, point.Y);
        float cheek = Spline.Bump(0.066f, 0.03f, MathF.Abs(point.X)) * Spline.Bump(-0.052f, 0.028f, point.Y);
        // Only z changes, so FaceUv can work from the plain skull and still match the nose and
        // cheeks.
        return point + Vector3.UnitZ * (nose * (body.Female ? 0.019f : 0.025f) + cheek * 0.006f);
    }

    static Vector2 FaceUv(Physique body, Vector3 direction)
    {
        var point = body.Skull(direction);
        var flat = new Vector2(point.X, -point.Y);
        // Behind the face, points go to a circle 0.48 of the picture's width from its middle, so
        // the face is not repeated there. The tiny offset keeps Normalize from a zero vector
        // straight behind the centre.
        if (direction.Z < 0)
            flat = Vector2.Normalize(flat + new Vector2(0, -1e-5f)) * FaceSpan * 0.48f;
        return new Vector2(0.5f + flat.X / FaceSpan, 0.5f + flat.Y / FaceSpan);
    }

    static void Neck(Sculptor clay, Physique body)
    {
        float radius = body.NeckRadius;
        // The chest takes what the head leaves, so the neck's foot stays with the chest and its
        // top with the head.
        clay.In(Skeleton.Level, point => new(Bone.Chest, Bone.Head, Spline.Ramp(1.47f, 1.55f, point.Y)));
        Vector4[] path =
        [
            new(0, 1.41f, 0.008f, radius * 1.25f),
            new(0, 1.475f, 0.002f, radius),
            new(0, 1.57f, 0.004f, radius * 1.04f),
        ];
        clay.Tube(path, Vector3.UnitZ, Bare, sides: 14, ringsPerKey: 3, shade: (_, v) =>
            float.Lerp(0.88f, 0.55f, Spline.Ramp(0.3f, 0.75f, v))
        );
    }

    static void Arm(Sculptor clay, Physique body, Side side)
    {
        clay.In(Skeleton.Level, point => body.ArmWeights(side, point));
        (float Along, float Radius)[] keys =
        [
            (0.3f, 0.048f),
            (0.6f, 0.05f),
            (0.88f, 0.043f),
            (1.08f, 0.042f),
            (1.3f, 0.045f),
            (1.7f, 0.034f),
            (2, 0.028f),
        ];
        clay.Tube(
            [.. keys.Select(key => body.Arm(side, key.Along, key.Radius))],
            Vector3.UnitZ,
            Bare,
            sides: 12,
            shade: (_, v) => float.Lerp(0.65f, 1, Spline.Ramp(0.08f, 0.3f, v))
        );
    }

    /// <summary>A fist closed around the grip, which runs along y.</summary>
    static void Hand(
        Sculptor clay,
        Physique body,
        Side side,
        Mapping fingers,
        Mapping? back = null,
        Mapping? thumb = null
    )
    {
        const float FingerWidth = 0.0185f;
        float size = body.Female ? 0.9f : 1,
            wrap = side.Sign;
        // In this space the grip is the y axis through the origin. The whole fist follows one
        // bone, so the fingers never open.
        clay.In(body.Rest[side.Hand], side.Hand);
        clay.Ball(Skeleton.Wrist, new(0.029f * body.Slim), fingers);
        // Closes the fist when there is no club in it.
        clay.Ball(default, new(0.02f, 0.032f, 0.02f), fingers, 6, shade: 0.8f);
        clay.Ball(
            new(wrap * 0.004f, 0.008f, 0.029f),
            new Vector3(0.031f, 0.047f, 0.024f) * size,
            back ?? fingers,
            12,
            Quaternion.Euler(16, 0, 0),
            squareness: 0.85f
        );
        for (int finger = 0; finger < 4; finger++)
        {
            // Gives -0.0296 for the first finger and 0.0259 for the last at full size, so the row
            // sits slightly low on the grip.
            float y = (finger - 1.6f) * FingerWidth * size;
            Vector4 Knuckle(float angle, float reach, float radius) =>
                new(wrap * MathF.Sin(angle) * reach, y, MathF.Cos(angle) * reach, radius * size);
            // The angles go round the grip from 0.5 to 4.9 radians while the reach shrinks, so the
            // fingertip tucks inside. The last radius of 0 closes the tube.
            Vector4[] curl =
            [
                Knuckle(0.5f, 0.031f, 0.012f),
                Knuckle(1.5f, 0.027f, 0.0125f),
                Knuckle(2.6f, 0.024f, 0.0115f),
                Knuckle(3.7f, 0.022f, 0.011f),
                Knuckle(4.5f, 0.021f, 0.01f),
                Knuckle(4.9f, 0.02f, 0),
            ];
            // A finger keeps one y, so its path can never run along the y axis passed as across.
            clay.Tube(curl, Vector3.UnitY, fingers, sides: 6, ringsPerKey: 1);
        }
        Vector4[] down =
        [
            new(-wrap * 0.008f, 0.024f, 0.04f, 0.018f),
            new(-wrap * 0.025f, -0.008f, 0.024f, 0.015f),
            new(-wrap * 0.022f, -0.042f, 0.008f, 0.0115f),
            new(-wrap * 0.02f, -0.054f, 0.005f, 0),
        ];
        clay.Tube(down, Vector3.UnitX, thumb ?? fingers, sides: 8);
    }
}
