/*
 * Lays out a tour block: header at the bottom, two gradient columns above it. This constructor
 * runs before the derived one, which can add its own content to headerRT.
 */
namespace Veltrana.Game.Tournaments;

partial class TrophyRoadUIObjectBase
{
    protected TrophyRoadUIObjectBase(TrophyRoadData tourData, float prevMaxYPos)
    {
        (this.tourData, markerMinYPos) = (tourData, prevMaxYPos);
        var colors = TrophyRoadAssetsManager.I.GetTourColors(tourData.tourId);
        headerRT.With(
            Shade(colors.basicTopColor, colors.basicBotCol).Fill(),
            tourBgImg,
            Shade(Palette.Ink.WithAlpha(0), Palette.Ink.WithAlpha(0.5f)).At(Anchor.Bottom).FillX().Height(160),
            Ui.Solid(Palette.Ink).At(Anchor.Top).FillX().Height(EdgeWidth),
            Ui.Solid(Palette.Ink).At(Anchor.Bottom).FillX().Height(EdgeWidth)
        );
        // markerMinYPos, set above, places the block on the road, and the difference of both marks
        // is its height.
        this.With(
                Ui.Layer(TrophyRoadLayout.Columns(Edged(gradientBasicImg), Edged(gradienVIPImg)))
                    .Fill(bottom: TrophyRoadLayout.HeaderHeight),
                headerRT
            )
            .At(Anchor.Bottom, 0, markerMinYPos)
            .FillX()
            .Height(markerMaxYPos - markerMinYPos);
    }
}
