/*
 * Puts the marker below a given row, at once or through a tween.
 */
namespace Veltrana.Game.Passes;

/// <summary>The line of light across the road, under the last row passed.</summary>
public sealed partial class PinRoadTierMarker : Widget
{
    const float RestingSpeed = PinRoadScreenManager.RowHeight / 5,
        TravellingSpeed = PinRoadScreenManager.RowHeight * 0.6f;

    readonly UiParticles ps = Kit.Sparkles(14);

    public void PlaceBelow(int row)
    {
        AnchoredY = -PinRoadScreenManager.DepthBelow(row);
        ps.Speed = (0, RestingSpeed);
    }

    /// <summary>
    /// The sparkles speed up for the ride; completion goes through PlaceBelow, which sets the exact
    /// depth and calms them again.
    /// </summary>
    public Tween TravelBelow(int row, float seconds) =>
        this.TweenAnchoredY(-PinRoadScreenManager.DepthBelow(row), seconds)
            .OnStart(() => ps.Speed = (RestingSpeed, TravellingSpeed))
            .OnComplete(() => PlaceBelow(row));
}
