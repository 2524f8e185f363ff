/*
 * Shows a camera's target texture as an image sprite: enabling and each late update run the same
 * fit, which replaces the target when its pixel size no longer matches and turns the camera off
 * while the widget lies outside the screen.
 */
namespace Veltrana.Engine.Widgets;

/// <summary>Shows what a camera sees, at the widget's own size. The camera draws only while the widget is shown.</summary>
public class CameraView : Image
{
    public CameraView(Camera camera)
    {
        (Camera, Fit) = (camera, ImageFit.Stretch);
        camera.Enabled = false;
    }

    public Camera Camera { get; }

    protected override void OnEnable() => FitTarget();

    protected override void OnDisable() => Camera.Enabled = false;

    protected internal override void OnLateUpdate() => FitTarget();

    /// <summary>
    /// Zero, because the sprite's size comes from Size; measuring the sprite would feed the layout
    /// its own result.
    /// </summary>
    internal override float MeasureWidth() => 0;

    internal override float MeasureHeight(float width) => 0;

    void FitTarget()
    {
        var (width, height) = Raster.PixelsFor(Size);
        if (Camera.Target is not { } target || (target.Width, target.Height) != (width, height) || Sprite == null)
        {
            if (Camera.Target is { } outgrown)
                IGraphicsDevice.Current?.Release(outgrown);
            Sprite = new(Camera.Target = new(width, height) { FollowsScreen = true });
        }
        Camera.Enabled = ScreenRect.Overlaps(new(0, 0, Screen.Width, Screen.Height));
    }
}
