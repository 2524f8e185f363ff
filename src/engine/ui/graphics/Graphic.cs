namespace Veltrana.Engine.Widgets;

/// <summary>A widget that shows something in a colour.</summary>
public abstract class Graphic : Widget
{
    const int FramesToSettle = 4;
    const float ScaleSteps = 32;

    float rasterScale;
    float lastScale;
    int steadyFrames;

    /// <summary>Affects this widget alone; <see cref="Widget.Alpha"/> fades its children too.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The colour's alpha.</summary>
    public float Opacity
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    /// <summary>
    /// Real pixels to a unit to rasterise at. While the widget is being scaled it keeps the picture that it has;
    /// once it rests it gets one of exactly its size.
    /// </summary>
    private protected float RasterScale(UiDrawList list)
    {
        var scale = list.Scale / list.CanvasScale;
        steadyFrames = Math.Abs(scale - lastScale) < 1e-4f ? steadyFrames + 1 : 0;
        lastScale = scale;
        if (steadyFrames >= FramesToSettle)
            rasterScale = Math.Max(1, MathF.Round(scale * ScaleSteps)) / ScaleSteps;
        else if (scale > rasterScale * 1.5f)
            rasterScale = Math.Max(1, MathF.Round(scale));
        return rasterScale * list.CanvasScale;
    }
}
