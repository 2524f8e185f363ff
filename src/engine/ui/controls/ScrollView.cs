namespace Veltrana.Engine.Widgets;

/// <summary>A window on content that is longer along one axis. Drags along the other go to the views around it.</summary>
public class ScrollView : Widget, IDragHandler
{
    const float SpeedKeptAfterASecond = 0.135f;
    const float SpringSeconds = 0.1f;
    const float RubberBand = 0.55f;
    const float RestingSpeed = 8;
    const float FlingSpeed = 400;
    const float WheelNotch = 160;
    const float VelocitySmoothing = 20;

    readonly int axis;
    float speed;
    float grabbedAt;
    float lastOffset;
    float wheelLeft;

    public ScrollView(Widget content, bool horizontal = false)
    {
        (Content, axis, TakesHits, ClipRadius) = (content, horizontal ? 0 : 1, true, 0);
        (AnchorMin, AnchorMax) = (Vector2.Zero, Vector2.One);
        content.AnchorTo(horizontal ? Anchor.Left : Anchor.Top);
        content.StretchAlong(1 - axis, 0, 0);
        this.With(content);
    }

    public Widget Content { get; }

    /// <summary>Raised with the normalised position in every frame in which the content has moved.</summary>
    public Signal<float> Scrolled { get; } = new();
    public bool Elastic { get; set; } = true;
    public bool IsHorizontal => axis == 0;
    public bool IsDragging { get; private set; }

    /// <summary>The content's velocity in canvas units a second; exactly zero at rest.</summary>
    public Vector2 Velocity
    {
        get => Forward * speed;
        set => speed = Vector2.Dot(value, Forward);
    }

    /// <summary>How far the view is from the content's top or left end.</summary>
    public float Offset
    {
        get => Vector2.Dot(Content.AnchoredPosition, Forward);
        set => Content.AnchoredPosition = IsHorizontal ? new(-value, Content.AnchoredY) : new(Content.AnchoredX, value);
    }

    public float MaxOffset => Math.Max(0, Content.Size[axis] - (Size - Padding.Total)[axis]);

    /// <summary>Vertically 1 is the top and 0 the bottom; horizontally 0 is the left and 1 the right.</summary>
    public float NormalizedPosition
    {
        get => Flip(MaxOffset > 0 ? Offset / MaxOffset : 0);
        set
        {
            StopMovement();
            Offset = float.IsFinite(value) ? Flip(value) * MaxOffset : 0;
        }
    }

    Vector2 Forward => IsHorizontal ? -Vector2.UnitX : Vector2.UnitY;

    public void StopMovement() => speed = wheelLeft = 0;

    /// <summary>The offset that brings something inside the content as near to the middle of the view as it can get.</summary>
    public float OffsetCentring(Widget item)
    {
        var place = Node.InverseTransformPoint(item.WorldPoint(Anchor.Center)).AsVector2() - LocalRect.Center;
        return Math.Clamp(Offset - Vector2.Dot(place, Forward), 0, MaxOffset);
    }

    bool IDragHandler.WantsDrag(PointerEvent pointer) =>
        Math.Abs(pointer.Travel[axis]) >= Math.Abs(pointer.Travel[1 - axis]);

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        StopMovement();
        (IsDragging, grabbedAt, lastOffset) = (true, Offset, Offset);
    }

    public void OnDrag(PointerEvent pointer)
    {
        var wanted =
            grabbedAt + Vector2.Dot(ScreenToLocal(pointer.Position) - ScreenToLocal(pointer.PressPosition), Forward);
        if (!IsDragging || !float.IsFinite(wanted))
            return;
        var inside = Math.Clamp(wanted, 0, MaxOffset);
        var pull = (wanted - inside) * RubberBand;
        Offset = inside + (Elastic ? pull / (1 + Math.Abs(pull) / Math.Max(1, Size[axis])) : 0);
    }

    public virtual void OnEndDrag(PointerEvent pointer) => IsDragging = false;

    /// <summary>Stops the content under a finger. True if it was moving too fast for the touch to be meant as a press.</summary>
    internal virtual bool CatchFling()
    {
        var flying = Math.Abs(speed) > FlingSpeed;
        StopMovement();
        return flying;
    }

    internal virtual bool TakeWheel(float notches)
    {
        if (!Enabled || MaxOffset <= 0)
            return false;
        wheelLeft = Math.Clamp(Offset + wheelLeft - notches * WheelNotch, 0, MaxOffset) - Offset;
        return true;
    }

    protected override void OnDisable()
    {
        IsDragging = false;
        StopMovement();
    }

    protected internal override void OnLateUpdate()
    {
        var step = Time.UnscaledDelta;
        if (step <= 0)
            return;
        if (IsDragging)
            speed = Maths.Lerp(speed, (Offset - lastOffset) / step, step * VelocitySmoothing);
        else
            Coast(step);
        if (Offset == lastOffset)
            return;
        lastOffset = Offset;
        Scrolled.Raise(NormalizedPosition);
    }

    private protected virtual void Coast(float step)
    {
        var inside = Math.Clamp(Offset, 0, MaxOffset);
        if (wheelLeft != 0)
            FollowWheel(step);
        else if (Offset != inside)
            SpringTo(inside, Elastic ? step : float.PositiveInfinity);
        else if (speed != 0)
        {
            speed = Math.Abs(speed) < RestingSpeed ? 0 : speed * MathF.Pow(SpeedKeptAfterASecond, step);
            Offset = Elastic ? Offset + speed * step : Math.Clamp(Offset + speed * step, 0, MaxOffset);
        }
    }

    /// <summary>True on arrival.</summary>
    private protected bool SpringTo(float target, float step)
    {
        var next = float.IsFinite(step) ? Maths.SmoothDamp(Offset, target, ref speed, SpringSeconds, step) : target;
        var arrived = Math.Abs(next - target) < 0.5f;
        (Offset, speed) = arrived ? (target, 0) : (next, speed);
        return arrived;
    }

    void FollowWheel(float step)
    {
        var move = Math.Abs(wheelLeft) < 1 ? wheelLeft : wheelLeft * Math.Min(1, step * VelocitySmoothing);
        Offset += move;
        wheelLeft -= move;
        speed = wheelLeft == 0 ? 0 : move / step;
    }

    float Flip(float fraction) => IsHorizontal ? fraction : 1 - fraction;
}
