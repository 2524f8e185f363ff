namespace Veltrana.Game.Tournaments;

/// <summary>A basic reward beside an empty place, which is ticked off for a holder of the pass.</summary>
public sealed class TrophyRoadZeroRewardRowUIObject : TrophyRoadRewardRowUIObjectBase
{
    readonly Image claimIconImg;

    public TrophyRoadZeroRewardRowUIObject(TrophyRoadData tour, int rowIdx, TrophyRoadBand band)
        : this(tour, rowIdx, band, Ui.Image(UIAssetsManager.I.GetRewardClaimedIcon()).Size(96)) { }

    TrophyRoadZeroRewardRowUIObject(TrophyRoadData tour, int rowIdx, TrophyRoadBand band, Image tick)
        : base(
            band,
            new(new(tour, rowIdx, IsVip: false), band),
            Ui.Image(Skin.EmptySlot, Kit.Icon("crown", 130).Faded(0.2f), tick).Size(240, 200)
        ) => claimIconImg = tick;

    public override void SetRewards()
    {
        base.SetRewards();
        claimIconImg.Visible = PlayFabPlayerData.VIPPass.active;
    }
}
