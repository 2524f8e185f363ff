/*
 * Pins the marker colour that TrophyRoadScreenManager derives from a road colour: 0.15 is added to
 * red, green and blue, and alpha comes out as 1 even from a translucent road.
 */
using Veltrana.Engine;
using Veltrana.Game.Tournaments;

namespace Veltrana.Game.Tests;

public sealed class TrophyRoadMarkerTests
{
    /// <summary>
    /// The last row covers the cap: 0.9 and 0.95 both end at 1, while 0 becomes 0.15.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0.4f, 0.6f, 1f, 0.35f, 0.55f, 0.75f)]
    [InlineData(0.2f, 0.4f, 0.6f, 0.5f, 0.35f, 0.55f, 0.75f)]
    [InlineData(0.9f, 0.95f, 0f, 0f, 1f, 1f, 0.15f)]
    public void The_marker_is_brighter_than_the_road_and_opaque(
        float r,
        float g,
        float b,
        float a,
        float markerR,
        float markerG,
        float markerB
    )
    {
        var marker = TrophyRoadScreenManager.MarkerColor(new Color(r, g, b, a));
        Assert.Equal(markerR, marker.R, 0.001f);
        Assert.Equal(markerG, marker.G, 0.001f);
        Assert.Equal(markerB, marker.B, 0.001f);
        Assert.Equal(1f, marker.A, 0.001f);
    }
}
