/*
 * Builds the tour card with two faces laid over each other, a locked one and an unlocked one, both
 * hidden at first. SetLocked or SetUnlocked later shows one of them. The fields keep the widgets
 * whose text, picture or visibility changes after building, and they are assigned inside the
 * BuildView expression, so nothing may touch them before it has run.
 */
namespace Veltrana.Game.Tournaments;

public sealed partial class TrophyRoadMainScreenButton
{
    /// <summary>
    /// The card starts this far below the top of its area, and the pennant is raised by the same
    /// amount, so it sticks out above the card without leaving the area.
    /// </summary>
    const float PennantRoom = 26,
        LeftWidth = 450;

    /// <summary>
    /// Shared by all instances, as the golden card does not depend on the tour. The tour's own card
    /// is fetched when there is nothing to claim.
    /// </summary>
    static readonly Sprite goldenBtnSprite = Card(Palette.Legendary);

    UIButton btn = null!;
    /// <summary>
    /// progbarGO and claimText sit in the same lower left corner, so only one may be visible at a
    /// time. SetClaimStatus switches them together.
    /// </summary>
    Widget lockedPanelGO = null!,
        unlockedPanelGO = null!,
        progbarGO = null!,
        claimText = null!;
    /// <summary>
    /// lockedBtnText belongs to the locked face. The other three change only when ShowCount meets a
    /// new tour.
    /// </summary>
    Label lockedBtnText = null!,
        tourNameText = null!,
        prizeText = null!,
        winText = null!;
    Labelled tourText = null!;
    ProgressBar progbar = null!;
    UIShine shine = null!;
    NotificationUIObject notificationUIObj = null!;

    /// <summary>
    /// TrophyRoadAssetsManager draws its tour cards through this too, so golden and tour-coloured
    /// cards keep the same shape when one replaces the other.
    /// </summary>
    public static Sprite Card(Ramp ramp) => Skin.Surface(ramp, 32, cut: 44);

    /// <summary>
    /// The sprite and activeBtnSpr start out alike and have to be changed as a pair, as
    /// SetClaimStatus does. A locked card keeps this plain scorecard.
    /// </summary>
    protected override Widget BuildView() =>
        btn = Kit.Pressable(
                null,
                lockedPanelGO = Ui.Row(
                        Space.Medium,
                        Kit.Icon("lock", 110),
                        lockedBtnText = Kit.Heading(size: TextSize.Larger).Flex(),
                        Kit.Icon("trophy", 120)
                    )
                    .Fill(Space.Huge, Space.Medium)
                    .Hidden(),
                unlockedPanelGO = Ui.Layer(
                        shine = new UIShine(cornerRadius: 44),
                        tourNameText = Kit.Heading(size: TextSize.Title)
                            .OneLine()
                            .Align(Anchor.Left)
                            .At(Anchor.TopLeft, 40, -48)
                            .Size(LeftWidth, 76),
                        progbarGO = Ui.Stack(
                                progbar = Kit.Bar(Palette.Legendary, 46).Fill(right: 40),
                                Kit.Icon("trophy", 70).At(Anchor.Right, 0, 2)
                            )
                            .At(Anchor.BottomLeft, 36, 28)
                            .Size(LeftWidth, 46),
                        claimText = Kit.Plate(
                                Palette.Gain,
                                Kit.Label(LocalizationKeys.ClaimRewards, TextSize.Label).Caps().OneLine()
                            )
                            .At(Anchor.BottomLeft, 36, 22)
                            .Size(LeftWidth, 60),
                        Ui.Column(
                                12,
                                Stake(LocalizationKeys.Prize, prizeText = Kit.Label(size: TextSize.Larger)),
                                Stake(LocalizationKeys.Win, winText = Kit.Strong(size: TextSize.Body))
                            )
                            .At(Anchor.Right, -44)
                            .Width(390),
                        tourText = Kit.Pennant()
                            .At(Anchor.TopLeft, -20, PennantRoom)
                            .Configure(pennant => pennant.Label.Caps()),
                        notificationUIObj = Kit.Badge()
                    )
                    .Hidden()
            )
            .Configure(card => card.Sprite = card.activeBtnSpr = Skin.Scorecard)
            .Fill(top: PennantRoom)
            .Named("TrophyRoad");

    /// <summary>
    /// The caption flexes and the value keeps its own width, so the value ends at the right edge
    /// however long the caption is.
    /// </summary>
    static Image Stake(string key, Label value) =>
        Kit.PaperWell(
                Ui.Row(Space.Tiny, Kit.Body(key, TextSize.Caption).OneLine().Align(Anchor.Left).Flex(), value.OneLine())
            )
            .Pad(Space.Medium, 0)
            .Height(68)
            .Stretch();
}
