/*
 * Builds the marker as an 8-unit line with a 260-unit trail that fades to nothing, and sparkles
 * that start at the resting speed.
 */
namespace Veltrana.Game.Passes;

partial class PinRoadTierMarker
{
    public PinRoadTierMarker()
    {
        var light = Palette.Legendary.Top;
        var trail = Ui.Solid(Color.White).At(Anchor.Bottom).FillX().Height(260);
        trail.Gradient = (light.WithAlpha(0), light.WithAlpha(0.45f));
        (ps.Direction, ps.Speed) = ((80, 100), (0, RestingSpeed));
        this.With(trail, Ui.Solid(light).Fill(), ps).At(Anchor.Top).Pivot(Anchor.Center).FillX().Height(8);
    }
}
