using static Veltrana.Contracts.GameGlobals;
using static Veltrana.Game.Tournaments.TournamentScreenManager;

namespace Veltrana.Game.Tournaments;

/// <summary>The end of an entry: its card, medal and prizes, and the way through claiming all that is left.</summary>
public sealed partial class TournamentResultWindow : TournamentStageWindow
{
    const float ButtonText = TextSize.Larger,
        SmallerButtonText = TextSize.Large;

    Queue<TournamentRankReward> rankRewardsToClaim = [];

    /// <summary>Shown by itself when it fell due at the screen's set-up, else at the player's tap.</summary>
    public void Show(bool byItself = false)
    {
        var didntFinishText =
            $"{LocalizationManager.GetString(LocalizationKeys.TournamentDidntFinishByPlayingAllHoles)}.\n\n{LocalizationManager.GetString(LocalizationKeys.TournamentBetterLuckNextTime)}";
        // A tournament that closed during the qualification shows the card that was played, not the final's empty one.
        Open(
            isQualification: tourStatus == TournamenStatus.InQualification,
            verdict: null,
            finishedTour ? RewardPanel() : Kit.Body(size: TextSize.Body).Says(didntFinishText),
            byItself
        );
        SetButtons();
    }

    static Widget? RewardPanel()
    {
        if (PlayFabPlayerData.ActiveTournament!.result is not { rewards.Count: > 0 } result)
            return null;
        var medal = UIAssetsManager.I.GetMedalSprite(result.medalId);
        return Ui.Image(
                TournamentArt.Colors.Surface(TournamentArt.Colors.colorInfoBg),
                Ui.Row(
                        Space.Small,
                        [
                            medal is null
                                ? null
                                : Ui.Stack(Kit.Glow(300, Palette.CoinText), Ui.Image(medal).Size(220), Kit.Sparkles())
                                    .Named("Medal"),
                            .. TournamentRewardPicture.Of(result.rewards, 168),
                        ]
                    )
                    .At(Anchor.Center)
            )
            .Height(270)
            .Stretch();
    }

    void SetButtons()
    {
        window.CloseButton.SetAndShow(CloseWindow);
        window.CloseButton.Show(!tourClosed || IsSettled);
        if (RewardsClaimed() && !FinalRewardsClaimed())
            Offer(LocalizationKeys.Claim, "ClaimPrizes", OnClaimRankRewardsButtonClick);
        else if (tourClosed && !IsSettled)
            Offer(LocalizationKeys.ClaimRewards, "ClaimRewards", ClaimProgressRewards);
        else
            Offer(LocalizationKeys.GotIt, "GotIt", CloseWindow);

        if (IsSettled && (tourClosed || !I.IsToutScreenActive()))
            I.CloseTournament();

        // The longer "claim rewards" has a smaller largest size than the one-word labels.
        void Offer(string key, string name, Action onClick)
        {
            windowBtn.Named(name).Set(TournamentTexts.Word(key), onClick);
            windowBtn.btnTextTMP.FitsAt(key == LocalizationKeys.ClaimRewards ? SmallerButtonText : ButtonText);
        }
    }

    void CloseWindow()
    {
        window.Close();
        if (finishedTour)
            HideTournamentWindow();
    }

    void ClaimProgressRewards()
    {
        window.Close();
        I.ShowScreen();
    }

    void OnClaimRankRewardsButtonClick()
    {
        window.Close();
        rankRewardsToClaim = new(GetNotCollectedRankRewards().Where(IsClaimedHere));
        RewardOpener.showCurrencyPanel = true;
        RewardOpener.I.InitRewardOpening(hideMainScreen: true, animateVC: true);
        RewardOpener.I.StartMultipleRewardOpening(
            ClaimRankRewardFromList,
            rankRewardsToClaim.Select(reward => reward.rewardId)
        );
        ClaimRankRewardFromList();
    }

    /// <summary>This window presents coins, gems and bags; a rank reward of any other class is left to the server.</summary>
    static bool IsClaimedHere(TournamentRankReward reward)
    {
        var kind = EnumNames.TryParse(reward.rewardId, out VirtualCurrency _)
            ? ItemClass.VIRTUAL_CURRENCY
            : PlayFabGameData.GetCatalogItem(reward.rewardId)?.Kind ?? ItemClass.NULL;
        if (kind is ItemClass.VIRTUAL_CURRENCY or ItemClass.LOOT_BOX_ITEM)
            return true;
        Log.Message($"Not good :( {kind}");
        return false;
    }

    void ClaimRankRewardFromList()
    {
        if (rankRewardsToClaim.TryPeek(out var reward))
            PlayFabPlayerData.ClaimTournamentRankReward(reward.id, OnRankRewardClaimSuccess, OnRankRewardClaimError);
    }

    void OnRankRewardClaimSuccess(ScriptResult reply, int rewardID)
    {
        PlayFabPlayerData.AddClaimedTournamentRankReward(rewardID);
        var reward = rankRewardsToClaim.Dequeue();
        if (EnumNames.TryParse(reward.rewardId, out VirtualCurrency currency))
        {
            RewardOpener.I.ShowCurrencyCard(currency, reward.amount);
        }
        else
            RewardOpener.I.ShowLootBoxOpening(
                reply.Read<OpenedLootBoxData>(),
                PlayFabGameData.GetCatalogItem(reward.rewardId)!.BagKind,
                false
            );

        if (IsSettled)
            I.CloseTournament();
        TournamentScreenTourPanel.I?.SetButtons();
    }

    /// <summary>The window stays closed: the stage's button leads back to it, and what is left is queued anew.</summary>
    void OnRankRewardClaimError()
    {
        RewardOpener.I.CloseWindow();
        TournamentScreenTourPanel.I?.SetButtons();
        SetButtons();
    }
}
