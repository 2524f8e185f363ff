namespace Veltrana.Engine;

/// <summary>Carries one value from where it is when the tween starts to an end value.</summary>
public sealed class ValueTween<T> : Tween
{
    readonly Func<T> get;
    readonly Action<T> set;
    readonly Func<T, T, float, T> blend;
    readonly Func<T, T, T> add;
    T start = default!,
        end;
    bool hasStartValue;

    public ValueTween(Func<T> get, Action<T> set, T end, float seconds, Func<T, T, float, T> blend, Func<T, T, T> add)
        : base(Callbacks.OwnerOf(set))
    {
        (this.get, this.set, this.end, this.blend, this.add) = (get, set, end, blend, add);
        Duration = MathF.Max(0f, seconds);
    }

    /// <summary>Starts from this value, which is set at once.</summary>
    public ValueTween<T> From(T value)
    {
        BeginAt(value);
        set(value);
        return this;
    }

    void BeginAt(T value)
    {
        (start, hasStartValue) = (value, true);
        if (IsRelative)
            end = add(start, end);
    }

    private protected override void Show(float time, int increments, bool callbacks)
    {
        if (!hasStartValue)
            BeginAt(get());
        set(blend(start, end, Eased(time) + increments));
    }

    private protected override void Undo()
    {
        if (hasStartValue)
            set(start);
    }
}
