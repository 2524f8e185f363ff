/*
 * Builds one window that holds the parts of all four faces in a single tree; Wear later shows the
 * ones a face needs, which is why the parts are kept in fields. The buy button gets no action
 * here: SetOffer gives it the price and Buy, SetRenewRewardPopup the claim text and
 * ClaimRenewReward. Closing goes through Close, not straight to the window, so that it is refused
 * during a purchase and the second tick is dropped.
 */
namespace Veltrana.Game.Passes;

public sealed partial class VIPPassPopupWindow
{
    /// <summary>
    /// Shared by the lone pass and the tournament row, whose pieces of 280 and 290 fit inside it.
    /// </summary>
    const float ArtHeight = 360;

    readonly SeasonRewardPicture imgRenewReward = new(280);
    /// <summary>
    /// Kept apart from its list because Wear shows it for TournamentOffer alone.
    /// </summary>
    readonly Widget tournamentBonusRow = VIPPassArt.TournamentBenefit();
    Widget goVIPPanel = null!,
        goTournamentPanel = null!,
        goRenewRewardPanel = null!,
        vipPassBonusTexts = null!,
        tournamentBonusTexts = null!;
    Label topPanelText = null!,
        vipPassPurchasedText = null!,
        seasonEndsText = null!,
        tmpRenewReward = null!;
    Image imgTournamentLogo = null!;
    UIButton infoBtn = null!,
        purchaseBtn = null!,
        tournamentBtn = null!;

    public Window window { get; private set; } = null!;

    protected override Widget BuildView() =>
        window = Kit.Window(
            LocalizationKeys.VipPass,
            Close,
            BuildShowcase(),
            vipPassBonusTexts = VIPPassArt.Benefits(tournamentBonusRow),
            tournamentBonusTexts = VIPPassArt.List(
                VIPPassArt.Benefit("coin", LocalizationKeys.VipEntryFee),
                VIPPassArt.Benefit("refresh", LocalizationKeys.FreeRetry),
                VIPPassArt.Benefit("gift", LocalizationKeys.VipRewards)
            ),
            Ui.Column(
                Space.Medium,
                vipPassPurchasedText = Kit.Strong(size: TextSize.Large),
                purchaseBtn = Kit.Button(ButtonTone.Confirm).Width(480).Named("BuyPass"),
                tournamentBtn = Kit.Button(ButtonTone.Action, LocalizationKeys.Tournament, ShowTournament)
                    .Named("PassTournament"),
                seasonEndsText = Kit.Body(size: TextSize.Caption).OneLine()
            )
        );

    /// <summary>
    /// The info button is a sibling of the column, so it sits in the corner without pushing the
    /// stacked art.
    /// </summary>
    Widget BuildShowcase() =>
        VIPPassArt.Stage(
            Ui.Column(
                Space.Tiny,
                topPanelText = Kit.Headline().OneLine().FitsAt(TextSize.Title, TextSize.Large).Max(width: 780),
                goVIPPanel = VIPPassArt.Pass(ArtHeight),
                goTournamentPanel = Ui.Row(Space.Tiny, VIPPassArt.Pass(280), imgTournamentLogo = Ui.Image().Size(290))
                    .Align(Anchor.Center)
                    .Height(ArtHeight),
                goRenewRewardPanel = Ui.Column(
                    0,
                    imgRenewReward,
                    tmpRenewReward = Kit.Headline(size: TextSize.Heading).OneLine()
                )
            ),
            infoBtn = Kit.IconButton("info", ShowInfo, ButtonTone.Secondary, 84)
                .At(Anchor.BottomRight, -Space.Medium, Space.Medium)
                .Named("PassInfo")
        );
}
