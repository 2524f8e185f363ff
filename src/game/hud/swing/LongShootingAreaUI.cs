namespace Veltrana.Game.Hud;

/// <summary>The swing meter: a button that is pulled down for power, and an arrow whose angle at the release is the error.</summary>
public sealed partial class LongShootingAreaUI : View
{
    const float minSpeed = Pull.LeastStroke,
        maxHorizontalAngle = SwingRating.Worst;

    /// <summary>Degrees before the centre at which the glow fires: about what the arrow covers while a release is buffered.</summary>
    const float particleStartAngle = 3.1f;

    /// <summary>Above this power the ribbon races.</summary>
    const float HurriedPower = 1.05f;
    const float OutlineRest = 0.5f;

    /// <summary>One sweep for each unit of phase: even through the middle, and easing into each turn.</summary>
    static readonly Curve rotCurve = new(
        new(0, -1),
        new(0.14f, -0.8f, 2.222f, 2.222f),
        new(0.86f, 0.8f, 2.222f, 2.222f),
        new(1, 1)
    )
    {
        PostWrap = WrapMode.PingPong,
    };

    /// <summary>The power: up to 1 for a normal swing, and above it overpower.</summary>
    public float arrSpeed;
    public float speedMultiplier = 1;

    /// <summary>The finger has lifted. For these few frames the arrow runs on as far at any frame rate.</summary>
    public bool isReleaseBuffered;

    /// <summary>Seconds for one sweep of the arrow.</summary>
    public float arrowTimePerfect = 1,
        arrowTimeOverpower = 1;

    float _t,
        _t2,
        _zRotation,
        PERFECT_TIMEOUT;
    int _psTimeOut,
        _perfectId;
    bool MOVING,
        VISIBLE,
        WAS_PERFECT;
    Tween? _activeSequence;

    public LongShootingAreaUI(Action onDown, Action onUp)
    {
        btnLongShotButton.downEvent.Add(onDown);
        btnLongShotButton.upEvent.Add(onUp);
        HideShootingPanel();
    }

    bool PERFECT => arrSpeed == 1;
    float arrowTimeZero => arrowTimePerfect - 2 * (arrowTimeOverpower - arrowTimePerfect);

    float SweepSeconds =>
        arrSpeed <= 1
            ? Maths.Lerp(arrowTimeZero, arrowTimePerfect, arrSpeed)
            : Maths.Lerp(arrowTimePerfect, arrowTimeOverpower, Overpower(arrSpeed));

    public void StartArrowMovement()
    {
        (_t, _psTimeOut, MOVING) = (0.5f, 3, true);
        SetArrowRotation(0);
    }

    public float StopArrowMovement()
    {
        MOVING = false;
        return GetArrowRotation();
    }

    /// <summary>Anticlockwise, from 0 to 360 degrees.</summary>
    public float GetArrowRotation() => Maths.Repeat(_zRotation, 360);

    public void SetArrowRotation(float zAngle) => trArrow.Rotated(_zRotation = Maths.DeltaAngle(0, zAngle));

    /// <summary>Whether the arrow is on its way to the right.</summary>
    public bool GetArrowDirection() => rotCurve.Evaluate(_t) > rotCurve.Evaluate(_t + 0.01f);

    public float GetArrowSpeed() => speedMultiplier * arrSpeed * (arrSpeed <= HurriedPower ? 1 : 1.25f);

    public void HideArrow(Action? onCompl)
    {
        _activeSequence?.Kill();
        VISIBLE = false;
        _activeSequence = trPanel
            .Node.TweenScale(0, 0.2f)
            .OnComplete(() =>
            {
                ResetArrowPanel();
                Callbacks.Run(onCompl);
            });
    }

    protected override void OnUpdate()
    {
        restHint.AnchoredY = -RestHintDrop - 10 * MathF.Sin((float)Time.Now * 5);
        if (!MOVING)
            return;
        if (VISIBLE)
            Step();
        else if (arrSpeed > minSpeed)
            ShowShootingArrow();
    }

    /// <summary>How far into the overpower zone a power is, from 0 to 1.</summary>
    static float Overpower(float power) => Maths.Clamp01(2 * (power - 1));

    void Step()
    {
        if (!IS_SHOOTING && arrSpeed >= minSpeed)
            UpdateButtonPosition();
        _t += (isReleaseBuffered ? InputManager.GestureFrame : Time.Delta) / SweepSeconds;
        var angle = rotCurve.Evaluate(_t) * maxHorizontalAngle;
        SignalCentre(angle, next: angle + (angle - _zRotation));
        SetArrowRotation(angle);
        trLongShotRibbon.Scroll(Time.Delta * speedMultiplier * arrSpeed * (arrSpeed <= HurriedPower ? 1 : 3));
        ShakePanel();
        ShowPower(arrSpeed);
        if (arrSpeed < minSpeed)
            HideArrow(null);
        (_psTimeOut, PERFECT_TIMEOUT, WAS_PERFECT) = (_psTimeOut - 1, PERFECT_TIMEOUT - Time.Delta, PERFECT);
    }

    void SignalCentre(float angle, float next)
    {
        var (distance, nextDistance) = angle >= 0 ? (angle, next) : (-angle, -next);
        if (PERFECT && !WAS_PERFECT && PERFECT_TIMEOUT <= 0 && nextDistance > distance)
        {
            ShootPerfectOutline();
            PERFECT_TIMEOUT = OutlineRest;
        }
        if (_psTimeOut >= 1 || distance < particleStartAngle || nextDistance > particleStartAngle)
            return;
        Tween.KillAll(psNewTercGlow);
        psNewTercGlow.Faded(1).TweenAlpha(0, 0.35f);
        _psTimeOut = 2;
        if (PERFECT)
            ShootPerfectOutline();
    }

    void ShootPerfectOutline()
    {
        _perfectId = (_perfectId + 1) % psPerfectOutlines.Length;
        var ring = psPerfectOutlines[_perfectId];
        Tween.KillAll(ring);
        ring.Faded(0.45f).TweenAlpha(0, 1);
        ring.Scaled(0.4f).Node.TweenScale(1, 1);
    }

    void ShakePanel()
    {
        _t2 = arrSpeed < 1 ? 0 : _t2 + Time.Delta * arrSpeed * 10 * speedMultiplier;
        trPanel.Rotated(rotCurve.Evaluate(_t2) * Overpower(arrSpeed));
    }

    void ShowPower(float power)
    {
        var fill = power < 1 ? Maths.Lerp(0.1f, 0.5f, power) : 0.5f + 0.12f * Overpower(power);
        sprFillBars.FillAmount = fill / SwingSkin.FullestBar;
        sprPerfectGlow.Color = Reddened(power);
        sprPerfectGlow.Alpha =
            power < 1 ? Maths.Lerp(0, 0.6f, 20 * (power - 0.95f)) : Maths.Lerp(0.6f, 1, 20 * (power - 1));
    }

    void ShowShootingArrow()
    {
        _activeSequence?.Kill();
        VISIBLE = true;
        // The dial's art is drawn at the size it is seen, so the panel grows to its own scale and no further.
        _activeSequence = trPanel.Node.TweenScale(1, 0.15f);
    }

    void ResetArrowPanel()
    {
        trPanel.Scaled(0).Rotated(0);
        SetArrowRotation(0);
        ShowPower(0);
    }
}
