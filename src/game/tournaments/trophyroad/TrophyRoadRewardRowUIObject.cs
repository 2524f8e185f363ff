namespace Veltrana.Game.Tournaments;

/// <summary>A basic reward and a VIP reward.</summary>
public sealed class TrophyRoadRewardRowUIObject(TrophyRoadData tour, int rowIdx, TrophyRoadBand band)
    : TrophyRoadRewardRowUIObjectBase(
        band,
        new(new(tour, rowIdx, IsVip: false), band),
        new TrophyRoadRewardUIObject(new(tour, rowIdx, IsVip: true), band)
    );
