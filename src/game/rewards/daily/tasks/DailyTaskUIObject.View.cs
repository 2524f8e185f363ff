/*
 * Builds the four faces of a task row inside one image: locked, task, wait for the next task, and
 * a spinner. They share the same space, and Set and ShowCountdown choose which is visible. Widgets
 * that the row's logic writes to are fields, while the fixed icons and headings are made in place.
 */
namespace Veltrana.Game.Rewards;

public sealed partial class DailyTaskUIObject
{
    const float RowHeight = 196;

    readonly Label unlocksAtTourText = Kit.Body(),
        taskNameText = Kit.Heading(size: TextSize.Body).OneLine().Align(Anchor.Left),
        taskDescriptionText = Kit.Body(size: TextSize.Caption).OneLine().Align(Anchor.Left),
        rewardAmountText = Kit.Label(size: TextSize.Body).OneLine(),
        taskPointsText = Kit.Label(size: TextSize.Body);
    readonly Labelled timerText = Kit.Timer(TextSize.Body);
    readonly Image rewardImg = Ui.Image().Size(68),
        taskPointIcon = Kit.Icon("task-point", 68);
    readonly ProgressBar progressbar = Kit.Bar(height: 48);
    /// <summary>
    /// Both are made without an action: ShowTask binds ClaimTask to the first, and StartTimer gives
    /// the second its price and action.
    /// </summary>
    readonly UIButton claimBtn = Kit.SmallButton(ButtonTone.Confirm, LocalizationKeys.Claim),
        buyNextTaskBtn = Kit.SmallButton(ButtonTone.Confirm).Width(250);
    /// <summary>
    /// Assigned inside BuildView, unlike the readonly widgets above, because its action is an
    /// instance method, which a field initialiser cannot refer to.
    /// </summary>
    UIButton changeTaskBtn = null!;
    /// <summary>
    /// Assigned while BuildView runs. Set toggles them without null checks, so it must not be
    /// called before that.
    /// </summary>
    Widget lockedTaskUI = null!,
        taskUI = null!,
        nextTaskUI = null!,
        reloadPanel = null!;

    protected override Widget BuildView() =>
        Ui.Image(
                Skin.PaperWell,
                lockedTaskUI = Ui.Row(Space.Medium, Kit.Icon("lock", 80), unlocksAtTourText).At(Anchor.Center),
                taskUI = Ui.Row(
                        Space.Medium,
                        Ui.Column(Space.Tiny, taskNameText, taskDescriptionText, progressbar, claimBtn.Stretch())
                            .Flex(),
                        changeTaskBtn = Kit.IconButton("refresh", ShowTaskChangeWindow, ButtonTone.Secondary, 84),
                        Kit.Well(
                                Ui.Column(4, Amount(rewardImg, rewardAmountText), Amount(taskPointIcon, taskPointsText))
                            )
                            .Pad(Space.Small, Space.Tiny)
                            .Width(200)
                    )
                    .Fill(left: Space.Medium, top: Space.Small, right: Space.Small, bottom: Space.Small),
                nextTaskUI = Ui.Row(
                        Space.Medium,
                        Ui.Column(
                                Space.Small,
                                Kit.Heading(LocalizationKeys.NextTaskIn, TextSize.Body).OneLine(),
                                timerText
                            )
                            .Flex(),
                        Ui.Column(
                                Space.Tiny,
                                Kit.Body(LocalizationKeys.GetNextTaskNow, TextSize.Caption).OneLine(),
                                buyNextTaskBtn
                            )
                            .Flex()
                    )
                    .Fill(Space.Medium),
                reloadPanel = Kit.Spinner().Tint(Palette.Teal).At(Anchor.Center)
            )
            .Height(RowHeight);

    /// <summary>
    /// Shared by the two lines of the reward well, the reward and the task points; Flex lets the
    /// label take the width that the icon leaves.
    /// </summary>
    static Widget Amount(Widget icon, Label amount) => Ui.Row(Space.Tiny, icon, amount.Flex());
}
