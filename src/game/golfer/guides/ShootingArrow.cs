namespace Veltrana.Game.Golfer;

/// <summary>A direction arrow that swings in the world at the ball, for a scene without the match screen's swing meter.</summary>
public sealed class ShootingArrow(bool IS_PUTT) : Component
{
    const float minSpeed = 0.1f,
        MostSpeed = 1.5f;
    const float horizontalAngle = 40;
    const float minCutout = 1,
        midCutout = 0.8f,
        maxCutout = 0.65f;
    const float minCutoutLines = 0.8212f,
        maxCutoutLines = 0.035f;

    static readonly Color Overcharged = new(1, 0.37608254f, 0.32f);
    static readonly Curve rotCurve = new(new Keyframe(0, -1), new Keyframe(1, 1)) { PostWrap = WrapMode.PingPong };
    static readonly Curve arrScaleCurve = Curve.Linear((0, 0.5f), (1, 1), (MostSpeed, 1.15f));
    static readonly Curve guideAlphaCurve = Curve.Linear((-1, 0.2f), (0, 1), (1, 0.2f));
    static readonly Gradient bgColorGradient = new(
        (0, Color.White),
        (1 / MostSpeed, Color.Hex(0xC4F25A)),
        (1, Overcharged)
    );
    static readonly Mesh Card = new()
    {
        Vertices = [new(-1, 0, 0), new(-1, 1, 0), new(1, 1, 0), new(1, 0, 0)],
        Uvs = [new(0, 1), new(0, 0), new(1, 0), new(1, 1)],
        Triangles = [0, 1, 2, 0, 2, 3],
    };

    /// <summary>Written by its owner: 1 is full power.</summary>
    public float arrSpeed;
    public float speedMultiplier = 1;
    public bool MOVING,
        VISIBLE;

    readonly float xRotation = IS_PUTT ? 85 : 60;
    readonly Node tr = new("Dial") { LocalScale = Vector3.Zero },
        trArrow = new("Arrow"),
        trSecondArrow = new("Second Arrow");
    readonly Material matBg = Markers.Fan(),
        matLines = Markers.Fan();
    Tween? activeSequence;
    float t,
        roll;

    public void StartArrowMovement()
    {
        (MOVING, t) = (true, 0.5f);
        SetArrowRotation(0);
    }

    public float StopArrowMovement()
    {
        MOVING = false;
        return GetArrowRotation();
    }

    /// <summary>Degrees, 0 to 360.</summary>
    public float GetArrowRotation() => Maths.Repeat(roll, 360);

    public void SetArrowRotation(float zAngle) => trArrow.LocalEulerAngles = new(xRotation, 0, roll = zAngle);

    public Sequence ShowShootingArrow() => Unfold(show: true, widthSeconds: 0.2f, heightSeconds: 0.15f);

    public Sequence HideShootingArrow() =>
        Unfold(show: false, widthSeconds: 0.15f, heightSeconds: 0.2f)
            .OnComplete(() =>
            {
                SetArrowRotation(0);
                matBg.Color = bgColorGradient.Evaluate(0);
                matBg.Set(Markers.Cutout, IS_PUTT ? 0 : minCutout);
            });

    public Sequence HideArrow() => HideShootingArrow();

    protected override void OnAttach()
    {
        Node.AddChild(tr);
        AddArrow(trArrow);
        AddCard(tr, matBg).LocalEulerAngles = new(xRotation, 0, 0);
        if (IS_PUTT)
            AddArrow(trSecondArrow);
        else
            AddCard(tr, matLines).LocalEulerAngles = new(xRotation, 0, 0);
    }

    protected override void OnUpdate()
    {
        if (!MOVING)
            return;
        if (!VISIBLE)
        {
            if (arrSpeed > minSpeed)
                ShowShootingArrow();
            return;
        }

        t += SwingRate() * speedMultiplier * Time.Delta;
        var zRotation = rotCurve.Evaluate(t);
        SetArrowRotation(zRotation * horizontalAngle);
        trArrow.LocalScale = trSecondArrow.LocalScale = new(arrScaleCurve.Evaluate(arrSpeed));
        matBg.Color = bgColorGradient.Evaluate(arrSpeed / MostSpeed);
        if (IS_PUTT)
            matBg.Alpha = guideAlphaCurve.Evaluate(zRotation);
        else
            ShowCharge();
        if (arrSpeed < minSpeed)
            HideShootingArrow();
    }

    static Node AddCard(Node parent, Material material) =>
        parent.AddChild(new MeshRenderer(Card, material) { CastsShadow = false }).Node;

    void AddArrow(Node pivot)
    {
        const float Aspect = 5;
        var material = Markers.Arrow();
        material.Set(Markers.Aspect, Aspect);
        tr.AddChild(pivot).LocalEulerAngles = new(xRotation, 0, 0);
        AddCard(pivot, material).LocalScale = new(0.5f / Aspect, 1, 1);
    }

    float SwingRate() =>
        (IS_PUTT, arrSpeed) switch
        {
            (true, <= 1) => MathF.Max(arrSpeed, 0) * 0.25f + 0.75f,
            (false, > 1.05f) => arrSpeed * 1.25f,
            _ => arrSpeed,
        };

    void ShowCharge()
    {
        var overcharge = Maths.Clamp01((arrSpeed - 1) * 2);
        matBg.Set(
            Markers.Cutout,
            arrSpeed < 1 ? Maths.Lerp(minCutout, midCutout, arrSpeed) : Maths.Lerp(midCutout, maxCutout, overcharge)
        );
        matLines.Set(Markers.Cutout, Maths.Lerp(minCutoutLines, maxCutoutLines, arrSpeed));
        matLines.Color = Color.Lerp(Color.White, Overcharged, overcharge);
        tr.LocalEulerAngles = new(0, arrSpeed > 1 ? Rng.Value * 5 * (arrSpeed - 1) : 0, 0);
    }

    Sequence Unfold(bool show, float widthSeconds, float heightSeconds)
    {
        VISIBLE = show;
        var size = show ? 1f : 0;
        activeSequence?.Kill();
        var sequence = Tween
            .Sequence(this)
            .Append(tr.TweenScaleX(size, widthSeconds))
            .Join(
                Tween.To(
                    () => tr.LocalScale.Y,
                    value => tr.LocalScale = new(tr.LocalScale.X, value, value),
                    size,
                    heightSeconds
                )
            );
        activeSequence = sequence;
        return sequence;
    }
}
