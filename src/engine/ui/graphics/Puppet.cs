namespace Veltrana.Engine.Widgets;

/// <summary>A 2D figure that plays an act once, or stands still at any moment of it. Each pose is one picture.</summary>
public class Puppet : Graphic
{
    Pose? drawn;

    /// <summary>Raised when playing has reached the end of the act.</summary>
    public Signal Completed { get; } = new();

    public PuppetAct? Act { get; set; }

    /// <summary>The moment shown. Setting it seeks, and completes nothing.</summary>
    public float Seconds
    {
        get;
        set => field = Math.Clamp(value, 0, Act?.Length ?? 0);
    }

    public bool IsPlaying { get; set; }

    protected internal override void OnUpdate()
    {
        if (!IsPlaying || Act is null)
            return;
        Seconds += Time.Delta;
        if (Seconds < Act.Length)
            return;
        IsPlaying = false;
        Completed.Raise();
    }

    internal override void Draw(UiDrawList list)
    {
        var box = new Box(Corner, Corner + LaidOutSize);
        if (Act is not { } act || box.IsEmpty || !list.Shows(box))
            return;
        var pixels = box.Size * (IsPlaying ? list.Scale : RasterScale(list));
        var pose = new Pose(act, Seconds, Raster.PixelsFor(pixels), IsPlaying ? this : null);
        if (drawn is { Player: not null } passed && passed != pose)
            RasterCache<Pose>.Release(passed, list);
        drawn = pose;
        var raster = RasterCache<Pose>.Find(pose) ?? RasterCache<Pose>.Add(pose, Paint(act, pixels));
        list.SetTint(Color);
        list.Use(raster, null);
        list.Quad(list.SnapToPixels(box, raster), Raster.Upright);
    }

    // Apart from Draw, so that a pose already painted costs no closure.
    Raster Paint(PuppetAct act, Vector2 pixels)
    {
        var seconds = Seconds;
        return new(pixels, (canvas, size) => act.Paint(canvas, size, seconds));
    }

    /// <summary>Still poses are shared. One in motion belongs to its player, who gives it back at the next frame.</summary>
    readonly record struct Pose(PuppetAct Act, float Seconds, (int, int) Pixels, Puppet? Player);
}
