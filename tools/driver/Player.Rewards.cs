/*
 * Clears the reward screen by pressing, at each check, the first listed control that takes a tap,
 * until CloseReward is pressed or the screen goes inactive.
 */
using Veltrana.Game.Rewards;

namespace Veltrana.Tools;

public sealed partial class Player
{
    /// <summary>
    /// The order is a priority: CloseReward is tried only once the four before it have refused a
    /// tap.
    /// </summary>
    static readonly string[] RewardControls =
    [
        "NewCardContinue",
        "RevealAll",
        "NextReward",
        "SkipReward",
        "CloseReward",
    ];

    /// <summary>Waits for the reward screen, skips through all that it shows, and closes it.</summary>
    public void CollectRewards(bool choosing = false)
    {
        WaitFor(() => RewardOpener.I is { IsActive: true }, "the reward screen");
        string[] controls = choosing ? [.. RewardControls, "RewardCard"] : RewardControls;
        WaitFor(
            () => controls.FirstOrDefault(TryTap) == "CloseReward" || !RewardOpener.I.IsActive,
            "the last reward",
            120
        );
        Wait(0.6);
    }
}
