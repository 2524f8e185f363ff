/*
 * Holds one tour's place on the road, its rows and its header picture. BuildRoad constructs a
 * block at the top of the previous one, calls SetTourUIObject to create the rows and then reads
 * Bands. Colours and rewards come later through SetGradient and SetRowRewards, and the picture
 * through LoadPicture when the block is near the view. Derived classes supply the rows through
 * NewRow and may extend Bands and SetTexts.
 */
namespace Veltrana.Game.Tournaments;

/// <summary>One tour of the road: its picture, and above it a row for each reward.</summary>
public abstract partial class TrophyRoadUIObjectBase : Widget
{
    const float EdgeWidth = 6,
        PictureFadeSeconds = 0.3f;

    protected readonly TrophyRoadData tourData;
    protected readonly Widget headerRT = Ui.Stack().At(Anchor.Bottom).FillX().Height(TrophyRoadLayout.HeaderHeight);
    protected readonly Label tourNameText = Kit.Headline(size: TextSize.Display).OneLine().Align(Anchor.Left);

    readonly Image gradientBasicImg = Ui.Solid(Color.White).Fill(),
        gradienVIPImg = Ui.Solid(Color.White).Fill();
    /// <summary>
    /// Starts transparent and is faded in once the photos are in place.
    /// </summary>
    readonly Row tourBgImg = Ui.Row(0).Fill().Faded(0);
    bool hasPicture;

    public float markerMinYPos { get; }
    /// <summary>
    /// Counted from the data, so it is right before the rows exist.
    /// </summary>
    public float markerMaxYPos => markerMinYPos + RowBottom(tourData.basicRewards.Length);

    /// <summary>Lowest first.</summary>
    public List<TrophyRoadRewardRowUIObjectBase> rows { get; } = [];

    /// <summary>The tour's stretches of track, lowest first.</summary>
    public virtual IEnumerable<TrophyRoadBand> Bands => rows.Select(row => row.Band);

    /// <summary>
    /// To be called once, as a second call would add every row again.
    /// </summary>
    public void SetTourUIObject()
    {
        for (var rowIdx = 0; rowIdx < tourData.basicRewards.Length; rowIdx++)
        {
            // A row spans from its threshold to the next, so requiredTrophies must reach one entry
            // beyond the last row's.
            var first = TrophyRoadRules.ThresholdIndex(tourData, rowIdx);
            var band = new TrophyRoadBand(
                tourData.requiredTrophies[first],
                tourData.requiredTrophies[first + 1],
                markerMinYPos + RowBottom(rowIdx),
                TrophyRoadLayout.RowHeight
            );
            rows.Add(
                this.Add(
                    NewRow(rowIdx, band)
                        .At(Anchor.Bottom, 0, RowBottom(rowIdx))
                        .FillX()
                        .Height(TrophyRoadLayout.RowHeight)
                )
            );
        }
    }

    public void SetRowRewards() => rows.ForEach(row => row.SetRewards());

    public void SetGradient()
    {
        var assets = TrophyRoadAssetsManager.I;
        var colors = assets.GetTourColors(tourData.tourId);
        gradientBasicImg.Gradient = (colors.basicTopColor, colors.basicBotCol);
        gradienVIPImg.Gradient = PlayFabPlayerData.VIPPass.active
            ? (assets.GetVIPPassGradientColor(bottom: false), assets.GetVIPPassGradientColor(bottom: true))
            : (colors.vipTopCol, colors.vipBotCol);
    }

    public async Task LoadPicture()
    {
        if (hasPicture)
            return;
        // Set before the await, because ShowNearBlocks can call this each frame and would
        // otherwise start another load.
        hasPicture = true;
        // A divider goes before each photo but the first, so three photos get two.
        foreach (
            var (index, photo) in (await Owned(TrophyRoadAssetsManager.I.GetHeaderSprites(tourData.tourId))).Index()
        )
            tourBgImg.With(
                index > 0 ? Ui.Solid(Palette.Ink).Width(EdgeWidth).Stretch() : null,
                Ui.Stack(Ui.Image(photo).Fit(ImageFit.Cover).Fill()).Clipped().Width(0).Flex().Stretch()
            );
        _ = tourBgImg.TweenAlpha(1, PictureFadeSeconds);
    }

    protected abstract TrophyRoadRewardRowUIObjectBase NewRow(int rowIdx, TrophyRoadBand band);

    protected virtual void SetTexts() => tourNameText.Text = TrophyRoadLayout.TourName(tourData.tourId);

    protected override void OnWake() => LocalizationManager.OnLanguageChange.Add(SetTexts, this);

    protected override void OnEnable() => SetTexts();

    /// <summary>
    /// Row 0 starts on top of the header; the number of rows, passed as an index, gives the top of
    /// the block.
    /// </summary>
    static float RowBottom(int rowIdx) => TrophyRoadLayout.HeaderHeight + rowIdx * TrophyRoadLayout.RowHeight;

    static Image Shade(Color top, Color bottom) =>
        Ui.Solid(Color.White).Configure(image => image.Gradient = (top, bottom));

    static Image Edged(Image column) => column.With(Ui.Solid(Palette.Ink).At(Anchor.Left).FillY().Width(EdgeWidth));
}
