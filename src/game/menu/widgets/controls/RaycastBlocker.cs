namespace Veltrana.Game.Menu;

/// <summary>An invisible sheet that stops every touch on what lies under it.</summary>
public sealed class RaycastBlocker : Widget
{
    public RaycastBlocker() => this.Fill().Blocking();

    public void Set() => this.Fill().Scaled(1).Node.SetAsLastSibling();
}
