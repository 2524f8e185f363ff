namespace Veltrana.Game.Rewards;

/// <summary>A card on the reward screen: it flies in, wobbles face down until tapped, turns over and reports each stage.</summary>
public abstract partial class RewardOpeningCard : Widget
{
    protected const float FaceDown = 180f;
    const float PressedScale = 0.9f,
        PressSeconds = 0.15f,
        FadeSeconds = 0.25f;

    public readonly Signal OnCardRevealStarted = new(),
        OnCardRevealed = new(),
        OnCardAnimationStarted = new(),
        OnCardAnimationCompleted = new();

    /// <summary>The player owned none of it.</summary>
    public bool isNew;

    /// <summary>False only while the card lies waiting for its tap.</summary>
    public bool isRotated = true;

    /// <summary>Its completion is still to be reported.</summary>
    public bool canSkip = true;

    protected readonly Widget frontFace;
    protected Vector3 screenPos;

    readonly float size;
    readonly Widget rt,
        card,
        whiteFace;
    readonly Widget halo;
    readonly Image rim,
        rays;
    readonly UiParticles sparks;
    readonly Button button;
    Tween? revealSeq,
        shakeSeq,
        newCardSeq,
        moveSeq,
        fadeTween,
        scaleTween;
    bool isPointerDown;

    public bool HasLanded { get; private set; }

    /// <summary>Degrees about its upright axis: 0 shows the face.</summary>
    protected float Turn
    {
        get;
        set => card.Node.LocalEulerAngles = new(0f, field = value, 0f);
    }

    /// <summary>The card's own animation, once it shows its face.</summary>
    public abstract void StartAnimation();

    /// <summary>Jumps to the end of that animation and reports it.</summary>
    public abstract void SkipAnimation();

    public void Show(bool show)
    {
        fadeTween?.Kill();
        Alpha = show ? 1f : 0f;
    }

    public void ShowWithFade(bool show)
    {
        fadeTween?.Kill();
        fadeTween = this.TweenAlpha(show ? 1f : 0f, FadeSeconds);
    }

    // A card that cannot be tapped lets the tap through to the skip button behind it.
    public void DisableButton() => button.Interactable = button.Visible = false;

    public void EnableButton() => button.Interactable = button.Visible = !isRotated;

    public virtual void Reveal()
    {
        if (!BeginReveal())
            return;
        if (isNew)
        {
            OnCardRevealed.RaiseAndClear();
            return;
        }
        TurnOver(() =>
        {
            OnCardRevealed.RaiseAndClear();
            StartAnimation();
        });
    }

    /// <summary>Shows a widget only while its parent is turned away.</summary>
    protected static T Reverse<T>(T widget)
        where T : Widget
    {
        widget.HidesBack = true;
        widget.Node.LocalEulerAngles = new(0f, FaceDown, 0f);
        return widget;
    }

    protected void SetAura(Color color) =>
        (rim.Color, rays.Color, sparks.Colors) = (color, color, [Color.White, color]);

    protected bool BeginReveal()
    {
        if (isRotated)
            return false;
        isRotated = true;
        DisableButton();
        StopShake();
        Node.SetAsLastSibling();
        OnCardRevealStarted.RaiseAndClear();
        return true;
    }

    protected void TurnOver(Action onTurned)
    {
        AM.i.PlaySound(REWARD_OPENING_CARD.ROTATE);
        revealSeq = Tween
            .Sequence(this)
            .Append(Node.TweenScale(1.12f, 0.25f))
            .Insert(0.125f, TweenTurn(0f, 0.25f))
            .InsertCallback(0.25f, Sparkle)
            .Insert(0.425f, Node.TweenScale(1f, 0.25f))
            .OnComplete(onTurned);
    }

    /// <summary>Ends every movement, with the card face up in its place.</summary>
    protected void Settle()
    {
        revealSeq?.Kill();
        newCardSeq?.Kill();
        scaleTween?.Kill();
        StopShake();
        Show(true);
        (WorldPosition, Turn, whiteFace.Alpha, Node.LocalScale) = (screenPos, 0f, 0f, Vector3.One);
    }

    protected void Complete()
    {
        if (!canSkip)
            return;
        canSkip = false;
        OnCardAnimationCompleted.RaiseAndClear();
    }

    protected void StopShake()
    {
        shakeSeq?.Kill();
        rt.Rotated(0f);
    }

    protected Tween TweenPlace(Vector3 end, float seconds) =>
        Tween.To(() => WorldPosition, place => WorldPosition = place, end, seconds).SetTarget(this);

    Tween TweenTurn(float end, float seconds) => Tween.To(() => Turn, turn => Turn = turn, end, seconds);

    void Sparkle()
    {
        sparks.Play();
        halo.Alpha = 1f;
        // Among other cards the rays only flash, or they would lie over the neighbours.
        rays.Faded(1f).TweenAlpha(size > RewardLayout.CardScale(2) ? 0.6f : 0f, 0.8f);
    }

    void Shake()
    {
        const float Degrees = 1.5f,
            Seconds = 0.4f;
        shakeSeq?.Kill();
        shakeSeq = Tween
            .Between(0f, MathF.Tau, Seconds, phase => rt.Rotated(-Degrees * MathF.Sin(phase)))
            .SetEase(Ease.Linear)
            .SetLoops(-1)
            .SetTarget(this);
    }

    void OnPointerDown()
    {
        isPointerDown = true;
        Press(PressedScale, PressSeconds);
    }

    void OnPointerUp()
    {
        if (isPointerDown && button.Interactable)
            Press(1f, PressSeconds);
        isPointerDown = false;
    }

    void OnPointerClick()
    {
        scaleTween?.Kill();
        Reveal();
    }

    void Press(float scale, float seconds)
    {
        scaleTween?.Kill();
        scaleTween = Node.TweenScale(scale, seconds);
    }
}
