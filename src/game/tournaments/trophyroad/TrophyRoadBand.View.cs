/*
 * Draws one stretch of track as layers and places it on the road. The ink shows as a 7-unit edge
 * on each side of the pine, and the fill covers the pine as trophies grow.
 */
namespace Veltrana.Game.Tournaments;

partial class TrophyRoadBand
{
    public TrophyRoadBand(int requiredTrophies, int nextTrophies, float markerMinYPos, float length)
    {
        (RequiredTrophies, NextTrophies, this.markerMinYPos, this.length) = (
            requiredTrophies,
            nextTrophies,
            markerMinYPos,
            length
        );
        requiredTrophiesText.Text = $"{requiredTrophies}";
        // The pale strip is a highlight 8 units wide: 44 less 11 on the left and 25 on the right.
        // The bottom edge matches MarkerYPos at an empty fill, which keeps the marker level with
        // the fill.
        this.With(
                Ui.Solid(Palette.Ink).Fill(),
                Ui.Solid(Palette.Pine).Fill(TrackEdge, 0),
                progressbarImg,
                Ui.Solid(Color.White.WithAlpha(0.18f)).Fill(left: TrackEdge + 4, right: TrackWidth / 2 + 3),
                requiredTrophiesText.Size(140, 68).At(Anchor.Bottom).Pivot(Anchor.Center)
            )
            .At(Anchor.Bottom, 0, markerMinYPos + TrophyRoadLayout.TrackLift)
            .Size(TrackWidth, length);
    }
}
