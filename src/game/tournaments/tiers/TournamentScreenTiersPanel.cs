namespace Veltrana.Game.Tournaments;

/// <summary>A tab for each tier, shown until the player has entered one.</summary>
public sealed partial class TournamentScreenTiersPanel : View
{
    public TournamentScreenTiersPanel() => OnTabButtonClick(0);

    static TournamentTier[] Tiers => PlayFabGameData.tournamentData!.tiers;

    void OnTabButtonClick(int id)
    {
        tabsHolder.ClearChildren();
        tabsHolder.Add(new TournamentTabUIObject(Tiers[id]).Fill());
    }
}
