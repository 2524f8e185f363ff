namespace Veltrana.Game.Flight;

/// <summary>The ball's tuning, and the laws of the air and the bounce that the real ball and its preview share.</summary>
public static class BallPhysics
{
    /// <summary>Metres.</summary>
    public const float Radius = 0.04f;

    /// <summary>Kilograms. The forces are tuned to it: with a real ball's mass a drive would carry 86 yards.</summary>
    public const float Mass = 0.3f;
    public const float Gravity = -9.81f;
    public const float MagnusCoeff = 0.000125f;
    public const float WindCoeff = 0.045f;

    /// <summary>Metres a second. A bounce that leaves the ball slower ends its flight.</summary>
    public const float BounceOutSpeed = 2;

    const float DragCoeff = 0.00059194997f;
    const float SpinDecayPerSecond = 5;
    const float SpinTakenByBounce = 330;

    /// <summary>The share of its speed that a bounce leaves, by ground value.</summary>
    static readonly Curve bounceCurve = Curve.Linear(
        (0, 0.08f),
        (0.2f, 0.22f),
        (0.4f, 0.33f),
        (0.6f, 0.45f),
        (1, 0.40f)
    );

    /// <summary>By ground value. The fringe grips a rolling ball as the green does.</summary>
    static readonly Curve angularDragCurve = Curve.Linear(
        (0, 12),
        (0.2f, 7),
        (0.4f, 4),
        (0.6f, 1.2f),
        (0.8f, 0.7f),
        (1, 0.7f)
    );

    /// <summary>The steepest gradient on which a ball rests, by ground value. Long grass holds it on a bank.</summary>
    static readonly Curve HoldCurve = Curve.Linear(
        (0, 0.45f),
        (0.2f, 0.4f),
        (0.4f, 0.2f),
        (0.6f, 0.08f),
        (0.8f, 0.065f)
    );

    /// <summary>Gives a ball the drags and the grip with which it rolls on a ground value.</summary>
    public static void SuitToGround(SphereBody ball, float ground)
    {
        ball.Drag = ground < 0.55f ? (1 - ground) * 5 : 0.55f;
        ball.AngularDrag = angularDragCurve.Evaluate(ground);
        ball.Sphere.Material = new(Friction: 1, Bounciness: 0.2f, RollingResistance: HoldCurve.Evaluate(ground));
    }

    /// <summary>The wind's force in the launch frame. Against the shot it has half its strength.</summary>
    public static Vector3 WindForce(float degrees, float speed)
    {
        var (sin, cos) = MathF.SinCos(degrees * Maths.DegToRad);
        var strength = 1 - 0.5f * MathF.Min(MathF.Abs(degrees) / 180, 1);
        return new Vector3(sin, 0, cos) * (WindCoeff * speed * strength);
    }

    /// <summary>Lets the air and gravity act on the ball for a while.</summary>
    public static void ApplyForces(ref BallMotion ball, Vector3 wind, float seconds)
    {
        // The lift is no cross product and the drag has no sign. Clubs are tuned to both, and so is every replay.
        var lift = MagnusCoeff * ball.Velocity.Z * new Vector3(ball.SideSpin, ball.Spin, -ball.Spin);
        var drag = -DragCoeff * ball.Velocity * ball.Velocity;
        ball.Velocity += (wind + lift + Vector3.Up * (Mass * Gravity) + drag) * seconds / Mass;
        ball.Spin += SpinDecayPerSecond * seconds * (ball.Spin > 0 ? -1 : 1);
    }

    /// <summary>The world velocity mirrored at a surface, which backspin leans toward the ball and topspin away.</summary>
    public static Vector3 Reflect(in BallMotion ball, Vector3 normal)
    {
        var across = ball.Velocity - normal * Vector3.Dot(ball.Velocity, normal);
        var leaned = Quaternion.AngleAxis(ball.Spin > 0 ? -5 : 3, Vector3.Cross(normal, across)) * normal;
        return Vector3.Reflect(ball.WorldVelocity, leaned);
    }

    public static float BounceFactor(float bounceValue, bool isFirst) =>
        (isFirst ? 0.75f : 0.99f) * bounceCurve.Evaluate(bounceValue);

    public static float SpinAfterBounce(float spin, float bounceValue) =>
        spin switch
        {
            > SpinTakenByBounce => spin - SpinTakenByBounce,
            > 0 => -SpinTakenByBounce * (bounceValue + 1) / 2,
            _ => spin * 0.75f * (bounceValue + 1) / 2,
        };

    /// <summary>Degrees, uphill or downhill alike, of the ground a metre ahead of a putt, by which it is tilted.</summary>
    public static float PuttSlope(Node parent) => Lie.SlopeAhead(parent, probeLength: 10);

    /// <summary>A putt's impulse: along the ball's forward axis, tilted down by the slope ahead of its parent.</summary>
    public static Vector3 PuttImpulse(Node ball, Node parent, float slope, float power) =>
        Quaternion.Euler(parent.Right * slope) * ball.Forward * power;

    /// <summary>Makes a node a ball at rest.</summary>
    public static SphereBody AddBody(Node node)
    {
        node.Add(new SphereCollider { Radius = Radius });
        return node.Add(new SphereBody { Mass = Mass, IsKinematic = true });
    }
}
