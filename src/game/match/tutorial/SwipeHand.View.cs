/*
 * Starts hand and trail as centred, zero-sized overlays that let pointer input through.
 */
namespace Veltrana.Game.Match;

partial class SwipeHand
{
    public SwipeHand(float pull)
    {
        this.pull = pull;
        trail.Gradient = (Color.White.WithAlpha(0), Color.White.WithAlpha(0.85f));
        this.With(trail, hand).Size(0).At(Anchor.Center).IgnoresPointer = true;
    }
}
