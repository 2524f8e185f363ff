/*
 * Builds the window for last week's league result: the reward's picture and quantity on a stage,
 * the player's place, name and score below, and the claim button. It keeps the picture and the
 * button in fields, because ClaimReward and Answered work with them later.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Social;

public sealed partial class LeaderboardRewardWindow
{
    /// <summary>
    /// Its place on the screen is where MainScreenManager is told the claimed currency comes from.
    /// </summary>
    Widget rewardImg = null!;
    UIButton claimBtn = null!;

    /// <summary>
    /// Also stores the window, whose close button CanClose switches. Positions count from 0, so a
    /// result at position 2 reads "3.".
    /// </summary>
    protected override Widget BuildView() =>
        window = Kit.Window(
            LocalizationKeys.WeeklyLeagueRewardWindowHeader,
            CloseWindow,
            Kit.Stage(
                    Kit.Rays(700).At(Anchor.Center),
                    Ui.Column(
                        0,
                        rewardImg = Ui.Image(UIAssetsManager.I.GetSmallCurrencyPack(Currency)).Size(340),
                        Kit.Label(null, TextSize.Display)
                            .OneLine()
                            .Says($"{reward.quantity}")
                            .Tint(Palette.TextOf(Currency))
                            .Named("LeagueRewardQuantity")
                    )
                )
                .Clipped(24),
            Kit.PaperWell(
                    Ui.Row(
                        Space.Medium,
                        Kit.Plate(Palette.Legendary, Kit.Label(null, TextSize.Heading).Says($"{result.position + 1}."))
                            .Min(96, 96),
                        Kit.Strong(null, TextSize.Larger)
                            .Plain()
                            .OneLine()
                            .Says(PlayFabPlayerData.AccountInfo.DisplayName)
                            .Flex(),
                        Kit.Chip(Kit.Label(null, TextSize.Larger).OneLine().Says($"{result.statValue}"))
                            .Named("LeagueScore")
                    )
                )
                .Stretch(),
            claimBtn = Kit.Button(ButtonTone.Confirm, LocalizationKeys.Claim, ClaimReward)
                .Width(440)
                .Named("ClaimLeague")
        );
}
