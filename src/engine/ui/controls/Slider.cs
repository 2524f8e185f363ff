namespace Veltrana.Engine.Widgets;

/// <summary>A value from 0 to 1, set by pressing or dragging along the widget's width.</summary>
public class Slider : DragArea
{
    readonly Widget fill;
    readonly Widget handle;

    /// <summary>The slider anchors the fill and the handle; their heights are their own.</summary>
    public Slider(Widget track, Widget fill, Widget handle)
    {
        (this.fill, this.handle) = (fill, handle);
        this.With(track.FillX(), fill.FillX(), handle.At(Anchor.Center));
        PointerDown.Add(Follow);
        Dragged.Add(Follow);
        Value = 0;
    }

    /// <summary>Raised when the player changes the value, not when the game does.</summary>
    public Signal<float> Changed { get; } = new();

    public float Value
    {
        get;
        set
        {
            field = Maths.Clamp01(value);
            fill.AnchorMax = fill.AnchorMax with { X = field };
            handle.AnchorMin = handle.AnchorMax = new(field, Anchor.Center.Y);
        }
    }

    void Follow(PointerEvent pointer)
    {
        var value = Maths.InverseLerp(LocalRect.X, LocalRect.XMax, ScreenToLocal(pointer.Position).X);
        if (!CanClick || value == Value || float.IsNaN(value))
            return;
        Value = value;
        Changed.Raise(Value);
    }
}
