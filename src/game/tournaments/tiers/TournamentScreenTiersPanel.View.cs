/*
 * Builds the tab strip from the tiers and an empty holder below it. OnTabButtonClick fills
 * tabsHolder, so the view has to be built before a tab can be shown.
 */
namespace Veltrana.Game.Tournaments;

public sealed partial class TournamentScreenTiersPanel
{
    Widget tabsHolder = null!;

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
}
