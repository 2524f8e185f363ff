/*
 * Lays out the stage panel: the tier plate and prizes button, the standing, the scrolling table
 * under its heading, and the foot with its note and buttons. BuildView only creates the widgets
 * and keeps those that change later in fields. SetWindow then adds the rows, OnVIPPassChange
 * switches the VIP heading, and SetButtons decides which foot buttons show and how tall the foot
 * is.
 */
using static Veltrana.Game.Tournaments.TournamentScreenManager;

namespace Veltrana.Game.Tournaments;

public sealed partial class TournamentScreenTourPanel
{
    /// <summary>
    /// These fields, and the widgets declared after them, are assigned inside the BuildView
    /// expression, partly through TableHeader. Using one before the view is built fails on null.
    /// </summary>
    UIButton playBtn = null!,
        claimAllBtn = null!,
        proceedBtn = null!,
        giveUpBtn = null!,
        retryBtn = null!,
        vipPassButton = null!;
    Label vipRewardsText = null!,
        buttonPanelNoteText = null!;
    ScrollView scrollRect = null!;
    /// <summary>
    /// The holder is created empty; SetWindow puts the rows in, last hole first, and SetButtons
    /// changes its bottom padding.
    /// </summary>
    Widget rowsHolder = null!,
        buttonPanel = null!;

    /// <summary>Below the last row while the buttons stand under the list.</summary>
    const float RowsBottomRoom = 22;

    static TournamentColors Colors => TournamentArt.Colors;

    /// <summary>
    /// Of the parts stacked here only the table flexes in height, so it takes up what the foot
    /// leaves: when ButtonPanelHeight goes from 185 to 0, the list has that much more room. The
    /// tier and IsQualifying are read once, for the plate's title, so tier must be set before the
    /// view is built.
    /// </summary>
    protected override Widget BuildView() =>
        Ui.Image(
                Colors.Surface(Colors.colorTournamentPanelB, radius: 36),
                Ui.Column(
                        Space.Small,
                        Ui.Row(
                            Space.Small,
                            TournamentArt.TierPlate(tier!.id, TournamentTexts.StageKey(tier.id, IsQualifying)).Flex(),
                            Kit.IconButton("podium", ShowRewardsWindow, ButtonTone.Secondary, 104)
                                .Named("TournamentPrizes")
                        ),
                        Standing(),
                        Ui.Rounded(Colors.colorTournamentPanelA, 26)
                            .With(
                                Ui.Column(0, TableHeader(), scrollRect = Ui.Scroll(rowsHolder = Ui.Column(Space.Tiny)))
                                    .Fill(Space.Tiny)
                            )
                            .Stretch()
                            .Flex(),
                        buttonPanel = Ui.Column(
                            Space.Tiny,
                            buttonPanelNoteText = Kit.Label(size: TextSize.Label).OneLine().Max(width: 940),
                            Ui.Row(
                                    Space.Medium,
                                    claimAllBtn = FootButton(
                                        ButtonTone.Confirm,
                                        "ClaimAll",
                                        LocalizationKeys.ClaimAll,
                                        OnClaimAllButtonClick
                                    ),
                                    giveUpBtn = FootButton(
                                        ButtonTone.Danger,
                                        "GiveUp",
                                        LocalizationKeys.GiveUp,
                                        ShowGiveUpWindow
                                    ),
                                    proceedBtn = FootButton(ButtonTone.Action, "Proceed"),
                                    retryBtn = FootButton(ButtonTone.Action, "Retry"),
                                    playBtn = FootButton(ButtonTone.Action, "PlayHole").Width(620)
                                )
                                .Align(Anchor.Center)
                        )
                    )
                    .Fill(Space.Medium)
            )
            .Fill();

    /// <summary>
    /// Proceed, Retry and PlayHole are made without text or action, because SetButtons and
    /// OfferWayOn supply both through Set according to the state of the stage. ClaimAll and GiveUp
    /// always do the same thing, so they get theirs here and are later only shown or hidden.
    /// </summary>
    static UIButton FootButton(ButtonTone tone, string name, string? key = null, Action? onClick = null) =>
        Kit.Button(tone, key, onClick).Size(460, 132).Named(name);

    /// <summary>
    /// The hole count is composed by a function, so 3 completed holes out of 9 read as 3/9 after
    /// the word for hole. The total on the right is worked out once, when the view is built. Both
    /// read tourProg, which must be set by then.
    /// </summary>
    static Widget Standing() =>
        Ui.Row(
                Space.Small,
                Ui.Column(
                        0,
                        Kit.Label(size: TextSize.Large)
                            .Composed(() =>
                                $"{TournamentTexts.Word(LocalizationKeys.Hole)} {tourProg!.completedHoles.Count}/{StageHoles.Length}"
                            )
                            .OneLine()
                            .Align(Anchor.Left),
                        Target()?.OneLine().Align(Anchor.Left)
                    )
                    .Flex(),
                Kit.Label(LocalizationKeys.TotalScore, TextSize.Strong).OneLine().Max(width: 300),
                TournamentArt.Score(TournamentRules.Total(tourProg), 104)
            )
            .Pad(left: Space.Small);

    /// <summary>
    /// Null outside qualification, and the column then gets no second line. During qualification
    /// the line gives the score limit from pointsRequiredToQualify, and it keeps doing so after the
    /// player has qualified; only a finished qualification that was missed replaces it with the
    /// failure text.
    /// </summary>
    static Label? Target() =>
        !IsQualifying ? null
        : finishedQualification && !qualifiedToTour
            ? Kit.Label(LocalizationKeys.TournamentYouDidntQualify, TextSize.Strong).Tint(Palette.Danger.Top)
        : Kit.Label(size: TextSize.Strong)
            .Localized(LocalizationKeys.RequiredXOrLess, tier!.pointsRequiredToQualify)
            .Tint(Colors.GetTextColor(tier.id));

    /// <summary>
    /// Uses the same Columns as the rows, so headings stand over their cells at widths 140, 140,
    /// 322 and 322. The last column stacks the VIP label and the pass button in one place;
    /// OnVIPPassChange shows the label to a VIP and the button to anyone else, so they don't cover
    /// each other.
    /// </summary>
    Widget TableHeader() =>
        TournamentRowUIObject
            .Columns(
                Heading(LocalizationKeys.Hole),
                Heading(LocalizationKeys.Score),
                Heading(LocalizationKeys.Rewards),
                Ui.Stack(
                    vipRewardsText = Heading(LocalizationKeys.VipRewards).Tint(Palette.CoinText),
                    vipPassButton = Kit.SmallButton(ButtonTone.Gold, LocalizationKeys.VipPass, () =>
                            OfferVIPPass(Analytics.VIPPassPurchaseOrigin.TournamentPanel)
                        )
                        .Size(290, 76)
                        .Named("TournamentVipPass")
                )
            )
            .Height(88);

    static Label Heading(string key) => Kit.Label(key, TextSize.Caption).Tint(Colors.textColor).OneLine();
}
