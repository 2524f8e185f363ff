/*
 * Sends a claim to the server and shows what it answers. ClaimReward prepares the reward screen,
 * except for currency, and sends the request; OnClaimSuccess stores the collected rewards and
 * passes the result on by the kind of reward, while OnClaimError closes what was opened. Both
 * replies end the wait that ShowWaiting began, which redraws the button and icon from the stored
 * state.
 */
namespace Veltrana.Game.Tournaments;

// Claiming: the reward screen opens first, and covers the road while the server works.
public sealed partial class TrophyRoadRewardUIObject
{
    void ClaimReward()
    {
        // Only one choice can be open, so one that was left undecided comes first.
        if (!canClaim || (tourReward.canSelect && TrophyRoadScreenManager.ShowPendingSelection()))
            return;
        // Disables the button before the request leaves, so a second press cannot send the same
        // claim again.
        ShowWaiting(true);
        if (tourReward.canSelect)
            RewardOpener.I.InitTrophyRoadCardSelection(tourReward.items);
        else if (!IsCurrency)
        {
            RewardOpener.showCurrencyPanel = IsBag;
            RewardOpener.I.InitRewardOpening(hideMainScreen: true, animateVC: !CurrencyAnimationController.IsAnimating);
        }
        PlayFabPlayerData.ClaimTrophyRoadReward(place.Tour.tourId, tourReward.rewardId, OnClaimSuccess, OnClaimError);
    }

    void OnClaimSuccess(ScriptResult reply)
    {
        var claimed = reply.Read<ClaimedTrophyRoadRewards>();
        // Stored first, because OfferChoice writes into the stored collection and ShowWaiting
        // redraws by it.
        PlayFabPlayerData.SetClaimedTrophyRoadRewards(claimed.collectedRewards);
        if (tourReward.canSelect)
            OfferChoice(claimed.claimedItems);
        else if (IsBag)
            RewardOpener.I.ShowLootBoxOpening(
                reply.Read<ClaimedTrophyRoadRewardLootbox>().lootboxResult,
                catItem!.BagKind,
                saveLootbox: true
            );
        else if (IsCurrency)
            ReceiveCurrency();
        else
            ReceiveCards(claimed.claimedItems[0]);
        ShowWaiting(false);
        TrophyRoadMainScreenButton.I.SetClaimStatus();
    }

    void OnClaimError()
    {
        ShowWaiting(false);
        // A currency claim opened no window here, so there is none to close.
        if (!IsCurrency)
            RewardOpener.I.CloseWindow();
    }

    void ShowWaiting(bool waiting)
    {
        claimBtn.ShowLoadingAnimation(isWaiting = waiting);
        SetClaimed();
    }

    static void OfferChoice(TrophyRoadItem[] items)
    {
        // Stays pending until decided, which lets ShowPendingSelection bring the choice back.
        PlayFabPlayerData.CollectedTrophyRoadRewards!.pendingSelection = items;
        RewardOpener.I.ShowTrophyRoadCards(showCards: !items[0].isRandom);
    }

    void ReceiveCurrency()
    {
        // An open reward screen gets only the new balance, without a flight from the road.
        if (RewardOpener.I.IsActive)
        {
            MainScreenManager.I.ShowBalance(Currency);
            return;
        }
        TrophyRoadScreenManager.I.LiftHeader();
        MainScreenManager.I.Receive(Currency, Item.quantity, picture.WorldPosition);
    }

    void ReceiveCards(TrophyRoadItem cards)
    {
        RewardOpener.I.ShowItemCard(cards.id, cards.quantity, show: !Item.isRandom);
        InventoryScreenManager.I.UpdateCardQuantity(cards.id, cards.quantity);
    }
}
