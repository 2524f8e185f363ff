namespace Veltrana.Game.Tournaments;

/// <summary>The measures of the road. Heights run upwards from its start.</summary>
static class TrophyRoadLayout
{
    public const float HeaderHeight = 520,
        RowHeight = 400,
        SummitHeight = 420,
        LaneWidth = 216;

    /// <summary>The track is drawn half a row up, so that each threshold stands level with the rewards that it unlocks.</summary>
    public const float TrackLift = RowHeight / 2;

    /// <summary>Shares the width beside the lane between the basic and the VIP column.</summary>
    public static Widget Columns(Widget basic, Widget vip) =>
        Ui.Row(0, Ui.Stack(basic).Width(0).Flex().Stretch(), Ui.Stack(vip).Width(0).Flex().Stretch())
            .Fill(left: LaneWidth);

    public static string TourName(int tourId) => LocalizationManager.GetString($"trophy_road_tour_{tourId}_name");

    public static string TourCaption(int tourId) =>
        $"{LocalizationManager.GetString(LocalizationKeys.Tour).Capitalize()} {tourId}";
}
