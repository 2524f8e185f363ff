namespace Veltrana.Game.Tournaments;

/// <summary>A tab for each tier, shown until the player has entered one.</summary>
public sealed class TournamentScreenTiersPanel : View
{
    Widget tabsHolder = null!;

    public TournamentScreenTiersPanel() => OnTabButtonClick(0);

    static TournamentTier[] Tiers => PlayFabGameData.tournamentData!.tiers;

    protected override Widget BuildView() =>
        Kit.TabbedPaper(
                Kit.Tabs(OnTabButtonClick, Tiers.Select(tier => TournamentTexts.TierKey(tier.id))),
                tabsHolder = Ui.Stack()
                    .Fill(
                        left: Space.Large,
                        top: TabButton.TabHeight + Space.Small,
                        right: Space.Large,
                        bottom: Space.Large
                    )
            )
            .Fill();

    void OnTabButtonClick(int id)
    {
        tabsHolder.ClearChildren();
        tabsHolder.Add(new TournamentTabUIObject(Tiers[id]).Fill());
    }
}
