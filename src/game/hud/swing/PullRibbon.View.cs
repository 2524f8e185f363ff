/*
 * Nests the chevron column in a band and a clipped root of no height, so that Set reveals it by
 * height alone.
 */
namespace Veltrana.Game.Hud;

partial class PullRibbon
{
    public PullRibbon()
    {
        run = Ui.Column(Pitch - SwingSkin.Chevron.NativeSize.Y, chevrons).At(Anchor.Top);
        this.With(Ui.Image(SwingSkin.Band, run).Size(76, Longest).At(Anchor.Top, 0, -Gap).Clipped())
            .Size(100, 0)
            .At(Anchor.Center)
            .Pivot(Anchor.Top)
            .Clipped();
    }
}
