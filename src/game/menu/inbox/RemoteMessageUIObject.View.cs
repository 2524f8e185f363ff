/*
 * Builds the one layout that messages and gifts share. The private constructor fills in the texts,
 * icon and button label, so the tree must exist before its body runs. The public constructors then
 * set the button's action, and ShowAsDone swaps button and reward for the tick.
 */
using System.Globalization;
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Menu;

sealed partial class RemoteMessageUIObject
{
    Image imgBg = null!,
        icon = null!;
    Label tmpHeader = null!,
        tmpMsg = null!,
        tmpDate = null!,
        tmpReward = null!;
    /// <summary>
    /// Both start hidden: the reward appears only for a gift of PC or GM, the tick only when the
    /// entry is done.
    /// </summary>
    Widget rtRewardPanel = null!,
        goCheckedPanel = null!;
    UIButton btn = null!;

    protected override Widget BuildView() =>
        Ui.Stack(
                imgBg = Ui.Image(Skin.PaperWell).Fill(),
                Ui.Column(
                    Space.Small,
                    Ui.Row(
                        Space.Small,
                        icon = Ui.Image().Size(72),
                        tmpHeader = Kit.Heading(size: TextSize.Large).Align(Anchor.Left).Flex(),
                        tmpDate = Kit.Body(size: TextSize.Least).OneLine().Faded(0.7f)
                    ),
                    tmpMsg = Kit.Body(size: TextSize.Label).Align(Anchor.TopLeft),
                    Ui.Row(
                        Space.Medium,
                        Ui.Spacer(),
                        rtRewardPanel = Kit.Chip(tmpReward = Kit.Label(size: TextSize.Large).OneLine())
                            .Pad(RewardMargin, 12)
                            .Hidden(),
                        btn = Kit.SmallButton(ButtonTone.Confirm),
                        goCheckedPanel = Kit.Icon("tick", 84).Hidden()
                    )
                )
            )
            .Pad(Space.Medium)
            .Width(856);
}
