/*
 * Builds the panel for setting spin and choosing balls and tees: a title band with a back and a
 * done button, over three pages that share one clipped area. BuildView and its page methods assign
 * the widget fields, so handlers can use them only after it has run. Slots, grids and texts start
 * empty; the handlers fill them and call TurnTo to change the page. The purchase window stands
 * beside the panel in the same DesignLayer, so both shrink alike on a squat screen.
 */
namespace Veltrana.Game.Hud;

public partial class BallRotationPanel
{
    const float PanelWidth = 1045;
    /// <summary>
    /// Wide enough to carry a page out of sight: shifted by 1080, a centred page of 1000 begins 580
    /// from the middle, while the clipped area ends at (1045 - 12) / 2 = 516.5.
    /// </summary>
    const float PageStep = 1080;

    /// <summary>The band of the title and its buttons, above the pages.</summary>
    const float BandHeight = 120;

    /// <summary>The panel's lower corners stay below the screen.</summary>
    const float Sunk = 40;

    /// <summary>
    /// The three page fields hold the outer widget that Page returns, so moving or hiding one takes
    /// its content along.
    /// </summary>
    Widget trPanel = null!,
        trBallRotation = null!,
        trSetupOverview = null!,
        trEquipInfo = null!,
        objSecondPlayerBlocker = null!;
    Label titleText = null!,
        txtCurrentGems = null!,
        txtEquipKind = null!;
    UIButton objHideButton = null!,
        btnClose = null!,
        btnChangeSetup = null!,
        btnEquipSelect = null!;
    SpinPad pad = null!;
    /// <summary>
    /// The cards go into ballCards and teeCards, which are cleared on each fill. objSelectionTees
    /// is the section around teeCards, so hiding it removes the heading as well as the cards.
    /// </summary>
    Widget ballSlot = null!,
        teeSlot = null!,
        ballCards = null!,
        teeCards = null!,
        objSelectionTees = null!;
    /// <summary>
    /// objBuyMorePanel encloses both buyMoreCards and the gem balance, so its visibility governs
    /// the two together.
    /// </summary>
    Widget cardBonuses = null!,
        buyMoreCards = null!,
        objBuyMorePanel = null!;
    CardFace equipFace = null!;
    Image imgEquipBrand = null!;
    /// <summary>
    /// A sibling of trPanel rather than a child, so it is neither sized by the panel nor hidden
    /// with it.
    /// </summary>
    ConsumableCardGameplayConfirmPurchase buyPurchaseWindow = null!;

    /// <summary>
    /// The page area starts below the band of 120 and stops 40 short of the panel's lower edge,
    /// which keeps content out of the part that stays below the screen. The blocker is the panel's
    /// last child so that it covers the title, the buttons and the pages alike. The done button
    /// looks up GameUI.i when clicked, not while the view is being built.
    /// </summary>
    protected override Widget BuildView() =>
        Ui.Layer(
            new DesignLayer(
                trPanel = Ui.Image(
                        Skin.Panel,
                        titleText = Kit.Headline(size: TextSize.Title).OneLine().Size(720, 90).At(Anchor.Top, 0, -20),
                        objHideButton = Kit.IconButton("chevron-left", OnHideArrowClicked, ButtonTone.Secondary, 96)
                            .Named("SpinBack")
                            .At(Anchor.TopLeft, Space.Medium, -20),
                        btnClose = Kit.IconButton(
                                "tick",
                                () => GameUI.i.GameOnBallRotationClicked(),
                                ButtonTone.Confirm,
                                96
                            )
                            .Named("SpinDone")
                            .At(Anchor.TopRight, -Space.Medium, -20),
                        Ui.Layer(
                                trBallRotation = SpinPage(),
                                trSetupOverview = OverviewPage(),
                                trEquipInfo = DetailPage()
                            )
                            .Fill(6, BandHeight, 6, Sunk)
                            .Clipped(),
                        objSecondPlayerBlocker = Ui.Blocker()
                    )
                    .Size(PanelWidth, SpinHeight)
                    .At(Anchor.Bottom)
                    .Blocking()
                    .Hidden(),
                buyPurchaseWindow = new()
            )
        );

    /// <summary>
    /// The page spans the full height of the clipped area, while its content hangs from the top at
    /// its own height and takes only the width from the page.
    /// </summary>
    static Widget Page(Widget content) =>
        new Widget().Width(1000).At(Anchor.Top).FillY().With(content.At(Anchor.Top, 0, -Space.Tiny).FillX());

    /// <summary>
    /// The pad's 620 and the column's 356 make 976, leaving 24 of the page's 1000 for the gap. In
    /// the column the setup button has a fixed height of 100, and the two wells stretch over what
    /// remains.
    /// </summary>
    Widget SpinPage() =>
        Page(
            Ui.Row(
                Space.Medium,
                Ui.Stack(pad = new SpinPad()).Size(620, 640),
                Ui.Column(
                        Space.Small,
                        ballSlot = Kit.Well().Pad(Space.Small).Stretch(),
                        teeSlot = Kit.Well().Pad(Space.Small).Stretch(),
                        btnChangeSetup = Kit.SmallButton(
                                ButtonTone.Secondary,
                                LocalizationKeys.ChangeSetup,
                                OnChangeSetupClicked
                            )
                            .Size(350, 100)
                            .Named("ChangeSetup")
                    )
                    .Width(356)
            )
        );

    /// <summary>
    /// The ball section needs no field of its own, as only the tee section is switched on and off;
    /// for balls just the inner grid is kept, to be filled.
    /// </summary>
    Widget OverviewPage() =>
        Page(
            Ui.Column(
                Space.Small,
                Kit.Section(LocalizationKeys.Balls, ballCards = Ui.Grid(4, 12)),
                objSelectionTees = Kit.Section(LocalizationKeys.Tees, teeCards = Ui.Grid(4, 12))
            )
        );

    /// <summary>
    /// Built once and reused for whichever card is opened: SetAndShowEquipInfoScreen replaces the
    /// kind, brand, bonuses and packs, and UpdateEquipInfoScreen the face, the select button's
    /// state and the gem balance. A new element that depends on the item has to be set in one of
    /// these two, or it keeps showing the previous item.
    /// </summary>
    Widget DetailPage() =>
        Page(
            Ui.Column(
                Space.Small,
                Kit.Well(
                        Ui.Row(
                            Space.Large,
                            equipFace = new CardFace(1.2f),
                            Ui.Column(
                                    Space.Small,
                                    txtEquipKind = Kit.Headline(null, TextSize.Heading, TextStyles.Mint)
                                        .OneLine()
                                        .Width(600),
                                    imgEquipBrand = Ui.Image().Size(280, 110),
                                    btnEquipSelect = Kit.Button(
                                            ButtonTone.Confirm,
                                            LocalizationKeys.Select,
                                            SelectNewEquipment
                                        )
                                        .Named("SelectEquipment")
                                )
                                .Flex()
                        )
                    )
                    .Stretch(),
                cardBonuses = Ui.Column(Space.Tiny),
                objBuyMorePanel = Kit.Section(LocalizationKeys.BuyMore, buyMoreCards = Ui.Row(Space.Large))
                    .With(
                        Kit.Chip(txtCurrentGems = Kit.Label(size: TextSize.Large).OneLine())
                            .At(Anchor.TopRight, -Space.Medium, -4)
                    )
            )
        );

    /// <summary>The ball or tee in use, over a line for each bonus that it has.</summary>
    // The bonus lines stand close under the item's picture and name, in the kit's well, rather than 100 apart from 80
    // down: the ball's and the tee's wells share the 640-high column beside the pad with the setup button, and five
    // lines spaced so would leave the tee's well no room.
    static Widget Summary(Sprite? picture, string name, params (string Icon, string Key, float Value)[] bonuses) =>
        Ui.Column(
                2,
                [
                    Ui.Row(
                        Space.Tiny,
                        Ui.Image(picture).Size(72),
                        Kit.Headline(size: TextSize.Body).Says(name).OneLine().Align(Anchor.Left).Flex()
                    ),
                    .. from bonus in bonuses
                    where bonus.Value != 0
                    select Ui.Row(
                        Space.Tiny,
                        Kit.Icon(bonus.Icon, 44),
                        Kit.Caption(size: TextSize.Small)
                            .Says($"{LocalizationManager.GetString(bonus.Key)} {bonus.Value}")
                            .OneLine()
                            .Align(Anchor.Left)
                            .Flex()
                    ),
                ]
            )
            .Width(324);
}
