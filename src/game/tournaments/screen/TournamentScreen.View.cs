/*
 * Lays out the tournament screen: a backdrop over everything, and inside the safe area a flexible
 * top part with emblem, countdown and buttons above a panel of fixed size. The panel holder stays
 * empty until ShowPanel fills it.
 */
namespace Veltrana.Game.Tournaments;

public sealed partial class TournamentScreen
{
    UIButton closeBtn = null!;
    Labelled timerText = null!;
    Widget tourClosedPanel = null!,
        panelHolder = null!;

    /// <summary>
    /// The countdown and the closed tag share a place in the column, and ShowTimeLeft makes one of
    /// them visible at a time. The top part takes the height that the 1370 of the panel leaves. The
    /// close handler is bound to the manager's instance while the view is built, so that instance
    /// must exist by then.
    /// </summary>
    protected override Widget BuildView() =>
        Ui.Layer(
            TournamentArt.Backdrop(glowHeight: 900).Blocking(),
            Ui.SafeArea(
                Ui.Column(
                        Space.Small,
                        Ui.Stack(
                                Ui.Column(
                                        0,
                                        TournamentArt.Emblem(EmblemSize),
                                        timerText = Kit.Timer(TextSize.Label),
                                        tourClosedPanel = Kit.Tag(LocalizationKeys.TournamentClosed).Height(60)
                                    )
                                    .At(Anchor.Center),
                                Kit.IconButton(
                                        "info",
                                        TournamentScreenManager.ShowRulesWindow,
                                        ButtonTone.Secondary,
                                        104
                                    )
                                    .Named("TournamentRules")
                                    .At(Anchor.TopLeft, 0, -Space.Medium),
                                closeBtn = Kit.CloseButton(TournamentScreenManager.I.HideScreen)
                                    .Named("CloseTournament")
                                    .At(Anchor.TopRight, 0, -Space.Medium)
                            )
                            .Width(PanelWidth)
                            .Flex(),
                        panelHolder = Ui.Stack().Size(PanelWidth, PanelHeight)
                    )
                    .Fill(top: Space.Header, bottom: Space.Margin)
            )
        );
}
