/*
 * Draws a thin line across the row behind its two columns. Only a VIP widget that is a reward cell
 * joins Cells; any other is shown but left out of refreshes and unlock animations.
 */
namespace Veltrana.Game.Tournaments;

partial class TrophyRoadRewardRowUIObjectBase
{
    protected TrophyRoadRewardRowUIObjectBase(TrophyRoadBand band, TrophyRoadRewardUIObject basic, Widget vip)
    {
        Band = band;
        Cells = vip is TrophyRoadRewardUIObject vipCell ? [basic, vipCell] : [basic];
        this.With(
            Ui.Solid(Palette.Ink.WithAlpha(0.55f)).At(Anchor.Center).FillX(TrophyRoadLayout.LaneWidth / 2, 0).Height(6),
            TrophyRoadLayout.Columns(basic, vip)
        );
    }
}
