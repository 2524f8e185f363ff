/*
 * Adds to the plain tour block a header with the tour's icon or number, its name and its three
 * stakes, and a stretch of track beside that header. The base constructor lays out the block
 * first, then this one fills headerRT. BuildRoad chooses it for tours that have VIP rewards, and
 * NewRow supplies the matching rows.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Tournaments;

/// <summary>A tour with VIP rewards. Its header names it and tells what its matches are played for.</summary>
public sealed class TrophyRoadUIObject : TrophyRoadUIObjectBase
{
    readonly TrophyRoadBand headerBand;
    readonly Labelled tourNumberText;

    public TrophyRoadUIObject(TrophyRoadData tourData, float prevMaxYPos)
        : base(tourData, prevMaxYPos)
    {
        var (assets, tourId, trophy) = (TrophyRoadAssetsManager.I, tourData.tourId, UIUtils.GetTMProTrophyIcon());
        var isWorldTour = assets.IsIconAviable(tourId);
        // Covers the header's height from the first threshold to the second, so requiredTrophies
        // needs at least two entries: with 100 and 200, the marker passes the header between those
        // counts.
        headerBand = new(
            tourData.requiredTrophies[0],
            tourData.requiredTrophies[1],
            prevMaxYPos,
            TrophyRoadLayout.HeaderHeight
        );
        // A tour with its own icon shows that in place of the number.
        tourNumberText = Kit.Pennant(ramp: assets.GetTourRamp(tourId)).Hidden(isWorldTour);
        headerRT.With(
            Ui.Row(
                    Space.Medium,
                    isWorldTour ? Ui.Image(assets.GetIconSprite(tourId)).Size(150) : null,
                    tourNumberText,
                    tourNameText.Flex()
                )
                .At(Anchor.Top, 0, -Space.Large)
                .FillX(TrophyRoadLayout.LaneWidth, Space.Margin),
            Ui.Row(
                    Space.Small,
                    Stake(
                        LocalizationKeys.Prize,
                        UIUtils.PriceText(tourData.winPrize, VirtualCurrency.PC),
                        Palette.CoinText
                    ),
                    Stake(LocalizationKeys.Win, $"{tourData.trophiesForWin.FormatNumber()}{trophy}", Palette.GainText),
                    Stake(
                        LocalizationKeys.Lose,
                        $"{tourData.trophiesForLose.FormatNumber()}{trophy}",
                        Palette.Danger.Top
                    )
                )
                .At(Anchor.Bottom, 0, Space.Medium)
                .FillX(TrophyRoadLayout.LaneWidth, Space.Margin)
        );
    }

    /// <summary>
    /// The header lies below the rows, so its band goes first; the search in SetTrophiesMarker
    /// relies on this order.
    /// </summary>
    public override IEnumerable<TrophyRoadBand> Bands => base.Bands.Prepend(headerBand);

    protected override TrophyRoadRewardRowUIObjectBase NewRow(int rowIdx, TrophyRoadBand band) =>
        new TrophyRoadRewardRowUIObject(tourData, rowIdx, band);

    protected override void SetTexts()
    {
        base.SetTexts();
        tourNumberText.Text = TrophyRoadLayout.TourCaption(tourData.tourId);
    }

    /// <summary>
    /// Zero width with Flex shares the row evenly among the three chips, whatever their texts.
    /// </summary>
    static Image Stake(string key, string value, Color color) =>
        Kit.Chip(
                Ui.Column(
                    0,
                    Kit.Caption(key, TextSize.Least).OneLine(),
                    Kit.Label(size: TextSize.Large).Says(value).OneLine().Tint(color)
                )
            )
            .Size(0, 108)
            .Flex();
}
