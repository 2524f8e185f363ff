using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Social;

/// <summary>Last week's place in the league, and its reward. It stays until the reward has been asked for.</summary>
public sealed class LeaderboardRewardWindow(WeeklyLeaderboardClientData result, WeeklyLeaderboardReward reward)
    : CardWindow
{
    Widget rewardImg = null!;
    UIButton claimBtn = null!;

    VirtualCurrency Currency => EnumNames.ParseOrDefault<VirtualCurrency>(reward.rewardId);

    public void Show()
    {
        Open(enableCurrencyBtns: false);
        CanClose(false);
    }

    protected override Widget BuildView() =>
        window = Kit.Window(
            LocalizationKeys.WeeklyLeagueRewardWindowHeader,
            CloseWindow,
            Kit.Stage(
                    Kit.Rays(700).At(Anchor.Center),
                    Ui.Column(
                        0,
                        rewardImg = Ui.Image(UIAssetsManager.I.GetSmallCurrencyPack(Currency)).Size(340),
                        Kit.Price(reward.quantity, Currency, TextSize.Display)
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
                        Kit.Chip(Kit.Price(result.statValue, VirtualCurrency.PC))
                    )
                )
                .Stretch(),
            claimBtn = Kit.Button(ButtonTone.Confirm, LocalizationKeys.Claim, ClaimReward)
                .Width(440)
                .Named("ClaimLeague")
        );

    void ClaimReward()
    {
        claimBtn.Interactable = false;
        claimBtn.ShowLoadingAnimation(true);
        PlayFabPlayerData.ClaimWeeklyLeaderboardReward_New(
            () =>
            {
                Answered(canRetry: false);
                MainScreenManager.I.Receive(Currency, reward.quantity, rewardImg.WorldPosition, CloseWindow);
            },
            () => Answered(canRetry: true)
        );
    }

    void Answered(bool canRetry)
    {
        claimBtn.ShowLoadingAnimation(false);
        claimBtn.Enable(canRetry);
        CanClose(true);
    }

    void CanClose(bool canClose) => window.CloseButton.Visible = window.CloseButton.Interactable = canClose;
}
