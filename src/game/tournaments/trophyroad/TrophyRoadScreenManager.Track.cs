/*
 * Builds the road once and keeps marker, scroll position and visible blocks in step. BuildRoad
 * stacks a block for each tour on top of the last and collects their bands in Bands, which
 * SetTrophiesMarker searches for the marker's place. OnLateUpdate compares the scroll offset with
 * the last frame's to show nearby blocks and load their pictures. Heights count from the bottom of
 * the road.
 */
namespace Veltrana.Game.Tournaments;

// The blocks, the marker, and the view that follows it.
public sealed partial class TrophyRoadScreenManager
{
    const float ScrollToStartSeconds = 1.5f,
        MarkerBrightening = 0.15f;

    /// <summary>Headers that pass faster, in units a second, are not worth a photograph.</summary>
    const float BrowsingSpeed = 2500;

    readonly List<TrophyRoadUIObjectBase> tourUIObjects = [];
    float lastOffset;

    /// <summary>Every stretch of track, lowest first.</summary>
    public List<TrophyRoadBand> Bands { get; } = [];
    public IEnumerable<TrophyRoadRewardRowUIObjectBase> Rows => tourUIObjects.SelectMany(block => block.rows);

    /// <summary>
    /// Offset counts from the top of the road, so this turns it into a height from the bottom.
    /// </summary>
    float ViewBottom => scrollRect.MaxOffset - scrollRect.Offset;

    public void OnTrophyRoadAnimationUpdate(float trophies)
    {
        SetTrophiesMarker(trophies);
        CentreOnMarker();
    }

    public void SetScreenAfterAnimation() => OnTrophyRoadAnimationUpdate(Trophies);

    protected override void OnLateUpdate()
    {
        if (!screen.Visible)
            return;
        SetFloatingBtn();
        ShowNearBlocks(isBrowsing: Math.Abs(scrollRect.Offset - lastOffset) <= BrowsingSpeed * Time.UnscaledDelta);
        lastOffset = scrollRect.Offset;
    }

    // Built at the first opening: most visits to the menu never need it.
    void BuildRoad()
    {
        if (tourUIObjects.Count > 0)
            return;
        var top = 0f;
        foreach (var tour in PlayFabGameData.trophyRoadData)
        {
            TrophyRoadUIObjectBase block =
                tour.VIPRewards.Length > 0 ? new TrophyRoadUIObject(tour, top) : new TrophyRoadZeroUIObject(tour, top);
            // Creates the rows, so it has to run before block.Bands is read.
            block.SetTourUIObject();
            tourUIObjects.Add(tourObjectsHolder.Add(block.Hidden()));
            Bands.AddRange(block.Bands);
            top = block.markerMaxYPos;
        }
        // The closing band has no length and starts where the last one ends, so the marker's
        // search picks it once the final threshold is reached.
        var end = Bands[^1].NextTrophies;
        tourObjectsHolder.Add(Summit());
        Bands.Add(new TrophyRoadBand(end, end, top, length: 0));
        track.With(Bands);
        scrollRect.Content.Height(top + TrophyRoadLayout.SummitHeight);
        OnVIPPassChange();
    }

    void SetTrophiesMarker(float trophies)
    {
        Bands.ForEach(band => band.SetProgressbar(trophies));
        // On a shared threshold the upper band wins: with bands 100 to 200 and 200 to 300, a count
        // of 200 falls in the second. Below every band the first is used.
        var holding = Bands.FindLast(band => band.RequiredTrophies <= trophies) ?? Bands[0];
        var color = TrophyRoadAssetsManager.I.GetColorByTrophies((int)trophies, isLeft: true, isVIP: false);
        trophiesMarker.AnchoredY = holding.MarkerYPos(trophies);
        markerFace.Color = MarkerColor(color);
        trophiesMarkerText.Text = $"{(int)trophies}{UIUtils.GetTMProTrophyIcon()}";
    }

    /// <summary>The marker is a shade brighter than the road under it, and never see-through.</summary>
    public static Color MarkerColor(Color road) =>
        Color.From(
            Vector4.Min(
                road.Vector + new Vector4(MarkerBrightening, MarkerBrightening, MarkerBrightening, 1),
                Vector4.One
            )
        );

    /// <summary>
    /// A 1000-high view with 4000 to scroll and the marker at 2500 gives (2500 - 500) / 4000 = 0.5.
    /// The clamp holds the view within the road near its ends.
    /// </summary>
    void CentreOnMarker() =>
        scrollRect.NormalizedPosition = Math.Clamp(
            (trophiesMarker.AnchoredY - scrollRect.Height / 2) / scrollRect.MaxOffset,
            0,
            1
        );

    void ScrollToStart() => scrollRect.TweenScroll(0, ScrollToStartSeconds).SetEase(Ease.OutQuad);

    void SetFloatingBtn()
    {
        var markerAbove = trophiesMarker.AnchoredY - (ViewBottom + scrollRect.Height / 2);
        floatingBtn.Visible = Math.Abs(markerAbove) > scrollRect.Height / 2 + trophiesMarker.Height;
        floatingBtnArrow.Rotated(markerAbove > 0 ? 180 : 0);
    }

    void ShowNearBlocks(bool isBrowsing)
    {
        // One screen of margin on each side: a 1000-high view at 2000 keeps blocks between 1000
        // and 4000.
        var (low, high) = (ViewBottom - scrollRect.Height, ViewBottom + 2 * scrollRect.Height);
        foreach (var block in tourUIObjects)
        {
            block.Visible = block.markerMaxYPos > low && block.markerMinYPos < high;
            // The header is at the block's bottom, so a block whose bottom lies below the range
            // needs no picture yet.
            if (isBrowsing && block.Visible && block.markerMinYPos > low)
                block.LoadPicture().Forget();
        }
    }
}
