/*
 * Ties a row's reward cells to the band whose threshold unlocks them, and refreshes them together
 * through SetRewards.
 */
namespace Veltrana.Game.Tournaments;

/// <summary>The rewards that one threshold unlocks.</summary>
public abstract partial class TrophyRoadRewardRowUIObjectBase : Widget
{
    public TrophyRoadBand Band { get; }
    public List<TrophyRoadRewardUIObject> Cells { get; }

    public virtual void SetRewards() => Cells.ForEach(cell => cell.SetReward());
}
