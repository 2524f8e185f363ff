namespace Veltrana.Game.Passes;

/// <summary>The line of light across the road, under the last row passed.</summary>
public sealed class PinRoadTierMarker : Widget
{
    const float RestingSpeed = PinRoadScreenManager.RowHeight / 5,
        TravellingSpeed = PinRoadScreenManager.RowHeight * 0.6f;

    readonly UiParticles ps = Kit.Sparkles(14);

    public PinRoadTierMarker()
    {
        var light = Palette.Legendary.Top;
        var trail = Ui.Solid(Color.White).At(Anchor.Bottom).FillX().Height(260);
        trail.Gradient = (light.WithAlpha(0), light.WithAlpha(0.45f));
        (ps.Direction, ps.Speed) = ((80, 100), (0, RestingSpeed));
        this.With(trail, Ui.Solid(light).Fill(), ps).At(Anchor.Top).Pivot(Anchor.Center).FillX().Height(8);
    }

    public void PlaceBelow(int row)
    {
        AnchoredY = -PinRoadScreenManager.DepthBelow(row);
        ps.Speed = (0, RestingSpeed);
    }

    public Tween TravelBelow(int row, float seconds) =>
        this.TweenAnchoredY(-PinRoadScreenManager.DepthBelow(row), seconds)
            .OnStart(() => ps.Speed = (RestingSpeed, TravellingSpeed))
            .OnComplete(() => PlaceBelow(row));
}
