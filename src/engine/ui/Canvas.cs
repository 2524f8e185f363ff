namespace Veltrana.Engine.Widgets;

/// <summary>The root of a tree of widgets. It covers the screen and scales its units to a reference resolution.</summary>
public class Canvas : Widget
{
    public Canvas(int sortingOrder)
    {
        SortingOrder = sortingOrder;
        FitScreen();
    }

    public Vector2 ReferenceResolution { get; set; } = new(1080, 1920);

    /// <summary>0 keeps the reference width, 1 the reference height. Null keeps the whole reference on screen.</summary>
    public float? MatchHeight { get; set; } = 0;

    /// <summary>
    /// Chooses the match from the screen's shape, its height over its width, again at every resize. Where it gives
    /// null, <see cref="MatchHeight"/> holds.
    /// </summary>
    public Func<float, float?>? MatchByAspect { get; set; }

    /// <summary>Screen pixels to one canvas unit.</summary>
    public float ScaleFactor
    {
        get
        {
            var ratio = Screen.Size / ReferenceResolution;
            return (MatchByAspect?.Invoke(Screen.Height / Screen.Width) ?? MatchHeight) is { } match
                ? MathF.Pow(ratio.X, 1 - match) * MathF.Pow(ratio.Y, match)
                : Math.Min(ratio.X, ratio.Y);
        }
    }

    internal void FitScreen()
    {
        var scale = ScaleFactor;
        SizeDelta = Screen.Size / scale;
        var nodeScale = new Vector3(scale / Ui.PixelsPerUnit);
        if (Node.LocalScale != nodeScale)
            Node.LocalScale = nodeScale;
    }
}
