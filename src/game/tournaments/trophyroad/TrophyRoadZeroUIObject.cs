namespace Veltrana.Game.Tournaments;

/// <summary>The tour before the career proper, which has no VIP rewards. The track starts at its first row.</summary>
public sealed class TrophyRoadZeroUIObject : TrophyRoadUIObjectBase
{
    public TrophyRoadZeroUIObject(TrophyRoadData tourData, float prevMaxYPos)
        : base(tourData, prevMaxYPos) =>
        headerRT.Add(tourNameText.Align(Anchor.Center).At(Anchor.Top, 0, -Space.Large).FillX(Space.Margin));

    protected override TrophyRoadRewardRowUIObjectBase NewRow(int rowIdx, TrophyRoadBand band) =>
        new TrophyRoadZeroRewardRowUIObject(tourData, rowIdx, band);
}
