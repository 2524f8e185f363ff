namespace Veltrana.Engine.Widgets;

/// <summary>Fills its parent, less the parts of the screen that the device covers.</summary>
public class SafeArea : Widget
{
    public SafeArea() => this.Fill();

    protected override void OnEnable()
    {
        var safe = Screen.SafeArea;
        Margins = new(safe.X, Screen.Height - safe.Y - safe.Height, Screen.Width - safe.X - safe.Width, safe.Y);
    }
}
