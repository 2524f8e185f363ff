/*
 * Builds the scrolling road and keeps it in step with the player's progress. DrawRoad is the
 * entry: it calls BuildRoad only when the season differs from the one built, then refreshes rows,
 * exchange, marker, calendar and popup panel. BuildRoad has to come first, since it makes the
 * marker, the exchange and the number layer that the other steps use. Rows, numbers, shade and
 * scroll offsets share the same row measures, so they must change together.
 */
namespace Veltrana.Game.Passes;

// The rows, and all that lies along them. Depths are measured down from the top of the first row.
public sealed partial class PinRoadScreenManager
{
    public const float RowHeight = 400;
    const float ColumnHeadsRoom = 40,
        TransitionRoom = 30;

    readonly List<PinRoadRowUIObject> pinRoadRows = [];
    PinRoadTierLockedWindow? tierLockedWindow;
    PinRoadTierSkipWindow? tierSkipWindow;
    PinExchange pinExchange = null!;
    Widget tierNumberLayer = null!;
    int? builtSeason;

    public static int Rows => Rewards.BasicRewards.Length;
    /// <summary>
    /// currentDay counts from 0, so with 30 rows and day 4, rows 0 to 4 are open and 25 are locked.
    /// A day past the last row makes this negative.
    /// </summary>
    public static int LockedRows => Rows - Road.currentDay - 1;
    /// <summary>
    /// The first row's height plus the room above it: 440, or 470 with a transition sprite.
    /// DepthBelow(-1) is then 40 or 70, where row 0 starts.
    /// </summary>
    public static float RowZeroHeight =>
        RowHeight + ColumnHeadsRoom + (PinRoadAssetsManager.I.IsTransitionSpriteAviable(SeasonId) ? TransitionRoom : 0);
    public static float RowsHeight => DepthBelow(Rows - 1);
    public static float RowsHolderHeight => RowsHeight + PinExchange.BlockHeight;

    public PinRoadTierMarker TierMarker { get; private set; } = null!;
    public IReadOnlyList<PinRoadRowUIObject> PinRoadRows => pinRoadRows;

    /// <summary>The boundary under a row, where its number stands.</summary>
    public static float DepthBelow(int row) => RowZeroHeight + RowHeight * row;

    /// <summary>The offset that puts the middle of a row's own height in the middle of the view, as near as the ends allow.</summary>
    public static float OffsetCentring(int row, float rowZeroHeight, float viewHeight, float maxOffset) =>
        Math.Clamp(rowZeroHeight + (row - 0.5f) * RowHeight - viewHeight / 2, 0, maxOffset);

    /// <summary>
    /// With a RowZeroHeight of 440 and a view of 1600, row 5 has its middle at 2240 and gets offset
    /// 1440, while row 0 would get -560 and is held at 0. MaxOffset must not be negative, or
    /// Math.Clamp throws.
    /// </summary>
    public float OffsetCentring(int row) => OffsetCentring(row, RowZeroHeight, scrollRect.Height, scrollRect.MaxOffset);

    public void ScrollTo(int row)
    {
        scrollRect.StopMovement();
        scrollRect.Offset = OffsetCentring(row);
        OnScroll();
    }

    public void ShowTierUnlockButton() => pinRoadRows.ForEach(row => row.SetTierUnlockButton());

    public void ShowSkipTierConfirmWindow() => (tierSkipWindow ??= MenuWindows.Get<PinRoadTierSkipWindow>()).Show();

    static T Across<T>(T widget, float depth, float height)
        where T : Widget => widget.At(Anchor.Top, 0, -depth).FillX().Height(height);

    void DrawRoad()
    {
        if (builtSeason != SeasonId)
            BuildRoad();
        pinRoadRows.ForEach(row => row.SetRowUI());
        pinExchange.SetPinExchange();
        TierMarker.PlaceBelow(Road.tier - 1);
        DrawCalendar();
        vipPassBtn.Visible = !IsVip;
        vipBadge.Visible = IsVip;
        popupPanel.Init(Rewards.VIPRewards);
        OnScroll();
    }

    void BuildRoad()
    {
        builtSeason = SeasonId;
        SetGraphics(SeasonId);
        pinRoadRows.Clear();
        // VIPRewards needs at least as many entries as BasicRewards, whose length sets the number
        // of rows.
        for (var row = 0; row < Rows; row++)
            pinRoadRows.Add(
                Across(
                    new PinRoadRowUIObject(row, Rewards.VIPRewards[row], Rewards.BasicRewards[row]),
                    DepthBelow(row - 1),
                    RowHeight
                )
            );
        rowsHolder.ClearChildren();
        // The number layer goes in last, so that the shade and the numbers lie over the rows.
        rowsHolder
            .Height(RowsHolderHeight)
            .With(TierMarker = new())
            .With(pinRoadRows)
            .With(
                pinExchange = Across(new PinExchange(), RowsHeight, PinExchange.BlockHeight),
                tierNumberLayer = Ui.Layer()
            );
    }

    // The shade falls on the rows that the calendar has not opened, and on their numbers.
    void DrawCalendar()
    {
        var lastOpen = IsVip ? Rows - 1 : Math.Min(Road.currentDay, Rows - 1);
        var edge = DepthBelow(lastOpen);
        tierNumberLayer.ClearChildren();
        // Locked numbers go under the shade and open ones over it. The number of lastOpen is
        // centred on the edge, so a shade added after it would cover half of it.
        tierNumberLayer.With(Numbers(lastOpen + 1, Rows));
        if (!IsVip)
            tierNumberLayer.Add(Across(LockedRowsFader(), edge, RowsHolderHeight - edge + Overscroll));
        tierNumberLayer.With(Numbers(0, lastOpen + 1));
        tierLockedWindow = WaitsForNextDay
            ? tierNumberLayer.Add(
                new PinRoadTierLockedWindow(
                    Road.currentDay + 1,
                    PinRoadAssetsManager.I.GetOtherUIElementsColor(SeasonId)
                )
            )
            : null;
        // Half a row below the edge is the middle of the first locked row: on day 4, with a
        // RowZeroHeight of 440, that is 2040 + 200.
        tierLockedWindow?.At(Anchor.Top, 0, -edge - RowHeight / 2).Pivot(Anchor.Center);
        ShowTimeToNextDay();

        static IEnumerable<Widget> Numbers(int from, int to) =>
            Enumerable
                .Range(from, to - from)
                .Select(row => new PinRoadTierNumber(row).At(Anchor.Top, 0, -DepthBelow(row)).Pivot(Anchor.Center));
    }

    void SetScroll() => ScrollTo(Road.IsDayLocked(Road.tier, IsVip) ? Road.currentDay : Road.tier - 1);

    /// <summary>
    /// Gives the last row that is wholly in view. Offset 2000 and height 1600 put the view's end at
    /// 3600, and (3600 - 440) / 400 is 7.9, cut to 7: row 7 ends at 3240, row 8 at 3640.
    /// </summary>
    void OnScroll() => popupPanel.OnScroll((int)((scrollRect.Offset + scrollRect.Height - RowZeroHeight) / RowHeight));
}
