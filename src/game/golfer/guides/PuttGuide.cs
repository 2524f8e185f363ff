namespace Veltrana.Game.Golfer;

/// <summary>What is seen while a putt is aimed: an arrow, and again and again a ring that closes and sends a ghost ball off.</summary>
public sealed partial class PuttGuide : Component
{
    /// <summary>Metres.</summary>
    const float ArrowWidth = 0.41f,
        ShortestArrow = 1.5f,
        DotSize = 0.05f,
        RollsOnLength = 0.8f;

    /// <summary>The power at which the arrow has grown to its full width.</summary>
    const float GrownAt = 0.15f;
    const float PreviewSeconds = 3,
        HideTime = 0.1f;

    static readonly Color puttGuideRedColor = new(1, 0.2f, 0.2f);

    /// <summary>The seconds that the ring takes to close, by the putter's aid speed.</summary>
    public readonly Curve curvSpeed = Curve.Linear((0, 1.1f), (100, 0.35f));

    PlayerController player = null!;
    bool SHOW_GUIDE,
        SHOWING_PATH,
        IS_FIRST;

    /// <summary>Yards that the ghost ball has rolled.</summary>
    float puttCurrentDistance;

    /// <summary>The ghost ball's last move, along which an arrow at its end says that the putt rolls on.</summary>
    Vector3 lastMove;

    /// <summary>
    /// The last preview ran out of time with the ball still rolling: its dots end short of where the putt stops, which
    /// the arrow says until the next ghost ball sets off.
    /// </summary>
    bool rollsOn;
    Tween? cycle,
        hiding;

    public bool Guiding => SHOW_GUIDE;

    /// <summary>The ghost ball is on its way along the putt.</summary>
    public bool IsRolling => psPathGuide.IsEmitting;

    /// <summary>Dots of the ghost ball's way are on the green.</summary>
    public bool ShowsPath => psPathGuide.IsPlaying;

    public float PuttBuildupAlpha
    {
        get => matPuttBuildup.Alpha;
        set => matPuttBuildup.Alpha = value;
    }
    public Color PuttBuildupColor
    {
        get => matPuttBuildup.Color;
        set => matPuttBuildup.Color = value.WithAlpha(PuttBuildupAlpha);
    }

    float puttPower => player.powerMultiplier;

    public void ShowPuttGuide(PlayerController refPlayer)
    {
        hiding?.Kill();
        (player, SHOW_GUIDE, IS_FIRST) = (refPlayer, true, true);
        PuttBuildupColor = player.currentPutter.putterColor;
    }

    public void HidePuttGuide()
    {
        SHOW_GUIDE = false;
        psPathGuide.Stop();
        hiding?.Kill();
        hiding = Tween.Sequence(this).Append(FadeRing(0, HideTime)).Join(trPuttArrow.TweenScale(0, HideTime));
    }

    // Drawn afresh every frame, not only when the power or the angle moves: a guide shown again at the power of the
    // last putt would otherwise keep the arrow that hiding shrank away, and a red one would stay red at low power.
    public void UpdateStraightLine()
    {
        var overdraw = MathF.Max(0, 5 * puttPower - 5);
        var length = puttPower switch
        {
            < GrownAt => ShortestArrow,
            < 1 => ShortestArrow + 1.76f * puttPower - 0.26f,
            _ => 2 * ShortestArrow + overdraw / 2,
        };
        SizeArrow(length);
        trPuttArrow.LocalScale = new(Maths.Clamp01(puttPower / GrownAt));
        trPuttArrow.LocalEulerAngles = new(0, player.angleOffsetPutt + ShakePuttingGuide(overdraw), 0);
        sprPuttArrow.Material.Color = Color.Lerp(Color.White, puttGuideRedColor, Maths.Clamp01((puttPower - 1) * 20));
    }

    public void UpdateSimulatedPath()
    {
        if (SHOWING_PATH)
            return;
        SHOWING_PATH = true;
        var guideSpeed = curvSpeed.Evaluate(player.currentPutter.aidSpeed);
        trPuttBuildup.LocalScale = new(IS_FIRST ? 0.25f : 0.5f);
        cycle = Tween
            .Sequence(this)
            .Append(FadeRing(0.5f, 0.15f))
            .AppendCallback(HideTutorialHints)
            .Append(trPuttBuildup.TweenScale(0.08f, IS_FIRST ? guideSpeed / 2 : guideSpeed).SetEase(Ease.Linear))
            .AppendCallback(SendGhostBall)
            .Append(FadeRing(0, 0.25f));
    }

    public void UpdateBallPathPosition(Vector3 newPos, Quaternion newRot)
    {
        puttCurrentDistance += Helpers.MToYd(Vector3.Distance(trTrail.Position, newPos));
        var move = (newPos - trTrail.Position).Flat;
        if (move != Vector3.Zero)
            lastMove = move.Normalized;
        var beyond = puttCurrentDistance - player.currentPutter.effectiveDistance;
        if (puttPower > 1 && beyond > -1)
            psPathGuide.Stretch = new(1 + 59 * Maths.Clamp01(beyond / 30), 1 + Maths.Clamp01(beyond * 5));
        (trTrail.Position, trGhostBall.Rotation) = (newPos, newRot);
    }

    public void FadeOutParticles()
    {
        psPathGuide.Stop();
        psPathGuide.SetRemainingLifetime(0.5f);
    }

    protected override void OnLateUpdate()
    {
        if (SHOW_GUIDE && puttPower < Pull.LeastStroke && psPathGuide.IsPlaying)
            ClearPath();
        trGhostBall.SetActive(SHOW_GUIDE && psPathGuide.IsEmitting);
        sprRollsOn.Node.SetActive(SHOW_GUIDE && rollsOn);
        if (!SHOW_GUIDE)
            return;
        UpdateStraightLine();
        UpdateSimulatedPath();
    }

    protected override void OnDisable()
    {
        cycle?.Kill();
        ClearPath();
        (SHOW_GUIDE, PuttBuildupAlpha, trPuttArrow.LocalScale) = (false, 0, Vector3.Zero);
        EndCycle();
    }

    /// <summary>Degrees of tremble for this frame.</summary>
    static float ShakePuttingGuide(float shakingPower) =>
        shakingPower > 0 ? (Rng.Value - 0.5f) * shakingPower * 1.5f : 0;

    static void HideTutorialHints()
    {
        if (X.i.isTutorial)
            GameUI.i.tutorialGameUI.HidePhase3Things();
    }

    Tween FadeRing(float alpha, float seconds) =>
        Tween.To(() => PuttBuildupAlpha, value => PuttBuildupAlpha = value, alpha, seconds);

    void SendGhostBall()
    {
        IS_FIRST = false;
        if (!SHOW_GUIDE)
        {
            (SHOWING_PATH, PuttBuildupAlpha) = (false, 0);
            cycle?.Kill();
            return;
        }
        // A release this weak does not strike the ball, so no ball is shown rolling.
        if (puttPower < Pull.LeastStroke)
        {
            FinishRoll(rollsOnPastTheDots: false);
            return;
        }
        X.i.physics.SetPuttingBallParameters(player.mainBall);
        (puttCurrentDistance, rollsOn) = (0, false);
        psPathGuide.Color = puttPower > 1 ? puttGuideRedColor : player.currentPutter.putterColor;
        psPathGuide.Stretch = Vector2.One;
        psPathGuide.Play();
        X.i.physics.SimulateShot(
            player.virtualBall.GetLaunchVector(),
            PreviewSeconds,
            UpdateBallPathPosition,
            FinishRoll
        );
    }

    // A pull eased below the least stroke would not strike the ball: the way of a stronger pull that is still on the
    // green goes at once, so that nothing shows a putt that letting go will not make.
    void ClearPath()
    {
        rollsOn = false;
        psPathGuide.Stop();
        psPathGuide.Clear();
    }

    void FinishRoll(bool rollsOnPastTheDots)
    {
        rollsOn = rollsOnPastTheDots;
        if (rollsOn)
        {
            sprRollsOn.Node.Position = trTrail.Position + lastMove * (RollsOnLength / 2);
            sprRollsOn.Node.Rotation = Quaternion.LookRotation(lastMove);
            sprRollsOn.Material.Color = psPathGuide.Color;
        }
        // The tutorial's guide points at the line that has just reached the cup: it stays for the dots' lifespan.
        if (X.i.isTutorial)
            psPathGuide.Stop();
        else
            FadeOutParticles();
        After(0.1f, EndCycle).Forget();
    }

    void EndCycle() => (trTrail.LocalPosition, SHOWING_PATH) = (Vector3.Zero, false);
}
