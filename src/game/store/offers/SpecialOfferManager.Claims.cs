/*
 * Hands bought items over one by one on the reward screen. StartSpecialOfferItemsOpening queues
 * the pending items, opens the screen and makes the first claim; the screen is given
 * ClaimPurchasedItemFromList for the following ones. A successful claim presents the item and
 * drops it from the pending list, while a failed one closes the screen.
 */
namespace Veltrana.Game.Store;

// A bought item stays with the server until its turn on the reward screen, so quitting midway loses nothing.
public sealed partial class SpecialOfferManager
{
    Queue<BundleItem> purchasedItemsToClaim = [];

    public void StartSpecialOfferItemsOpening()
    {
        // Covers both no offer data and an empty pending list.
        if (PlayFabPlayerData.SpecialOffer?.pendingItems is not [_, ..] pending)
            return;
        // Bags are opened singly: a bag with quantity 3 makes three entries, while 500 coins make
        // one entry shown as a whole.
        purchasedItemsToClaim = new(
            pending.SelectMany(item => Enumerable.Repeat(item, OfferGoods.Of(item).IsBag ? item.quantity : 1))
        );
        RewardOpener.showCurrencyPanel = pending.Select(OfferGoods.Of).Any(goods => goods.IsBag || goods.IsCurrency);
        RewardOpener.I.InitRewardOpening(true, true);
        // The ids are copied before the first claim takes an entry off the queue, so the screen
        // gets the full list.
        RewardOpener.I.StartMultipleRewardOpening(
            ClaimPurchasedItemFromList,
            [.. purchasedItemsToClaim.Select(item => item.itemID)]
        );
        ClaimPurchasedItemFromList();
    }

    public void OnSpecialOfferItemsOpeningError() => GiveUp(nameof(OnSpecialOfferItemsOpeningError));

    static void GiveUp(string reason)
    {
        Log.PlayFab(reason);
        RewardOpener.I.CloseWindow();
    }

    // An interrupted bag is shown again at this same moment, and goes first.
    void ResumeItemsOpening() => ResumeItemsOpeningAsync().Forget();

    async Task ResumeItemsOpeningAsync()
    {
        // Gives an interrupted bag a frame to open the screen; otherwise the check below could
        // pass too early.
        await NextFrame();
        await Until(() => !RewardOpener.I.IsActive);
        StartSpecialOfferItemsOpening();
    }

    void ClaimPurchasedItemFromList()
    {
        // With the queue empty, a further call does nothing.
        if (purchasedItemsToClaim.TryDequeue(out var item))
            PlayFabPlayerData.ClaimPurchasedSpecialOfferBundleItem(
                item.id,
                OnBundleItemClaimSuccess,
                OnBundleItemClaimError
            );
    }

    void OnBundleItemClaimSuccess(ScriptResult result, int bundleID)
    {
        // The item is looked up before it is removed below, and one no longer pending is treated
        // as a failed claim.
        if (PlayFabPlayerData.GetSpecialOfferPendingBundleItem(bundleID) is not { } item)
        {
            OnBundleItemClaimError();
            return;
        }
        OfferGoods.Of(item).Present(result.ReadOrDefault<OpenedLootBoxData>());
        PlayFabPlayerData.RemoveClaimedSpecialOfferBundleItem(bundleID);
    }

    void OnBundleItemClaimError() => GiveUp(nameof(OnBundleItemClaimError));
}
