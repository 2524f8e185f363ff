/*
 * Claims hole rewards through the server, one cell by ClaimSingle or all by a queue that
 * ClaimRewardFromList works through one request at a time. Either way a reply ends in
 * OnClaimSuccess, which releases the screen, marks the cells claimed, presents the grant and
 * chooses the buttons anew. A failure goes to OnRequestFailed.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Tournaments;

// Claiming hole rewards, singly or all in turn.
public sealed partial class TournamentScreenTourPanel
{
    readonly Queue<TournamentRowRewardUIObject> rewardsToClaim = [];

    /// <summary>
    /// Claiming all follows this order: from the first hole up, with the VIP reward ahead of the
    /// basic one.
    /// </summary>
    IEnumerable<TournamentRowRewardUIObject> Cells => rows.SelectMany(row => new[] { row.vipReward, row.basicReward });

    public void ClaimSingle(TournamentRowRewardUIObject cell)
    {
        // Currency claimed singly opens no reward screen; Receive can then pass it to the main
        // screen with the cell's position.
        if (cell.ItemClass != ItemClass.VIRTUAL_CURRENCY)
            OpenRewardScreen([cell]);
        ClaimReward(cell);
    }

    // A bag's coins and gems fly into the header, so a bag shows it too, in a claim of all as in a claim of one.
    static void OpenRewardScreen(IEnumerable<TournamentRowRewardUIObject> cells)
    {
        RewardOpener.showCurrencyPanel = cells.Any(cell =>
            cell.ItemClass is ItemClass.VIRTUAL_CURRENCY or ItemClass.LOOT_BOX_ITEM
        );
        RewardOpener.I.InitRewardOpening(hideMainScreen: true, animateVC: true);
    }

    /// <summary>Mirrors what the server has granted, and presents it.</summary>
    static void Receive(TournamentRowRewardUIObject cell, ScriptResult reply)
    {
        // The item class decides how the reply is read: a loot box answers with OpenedLootBoxData,
        // the others with ClaimedTournamentReward, so this case must be handled first.
        if (cell.ItemClass == ItemClass.LOOT_BOX_ITEM)
        {
            RewardOpener.I.ShowLootBoxOpening(reply.Read<OpenedLootBoxData>(), cell.CatalogItem!.BagKind, true);
            return;
        }
        var granted = reply.Read<ClaimedTournamentReward>();
        if (cell.ItemClass != ItemClass.VIRTUAL_CURRENCY)
        {
            RewardOpener.I.ShowItemCard(
                granted.itemId,
                granted.amount,
                show: cell.ItemClass != ItemClass.DROP_TABLE_ITEM
            );
            InventoryScreenManager.I.UpdateCardQuantity(granted.itemId, granted.amount);
            return;
        }
        // For currency, itemId has to name a VirtualCurrency value, since Enum.Parse throws on
        // anything else.
        var currency = Enum.Parse<VirtualCurrency>(granted.itemId);
        if (RewardOpener.I.IsActive)
            RewardOpener.I.ShowCurrencyCard(currency, granted.amount);
        else
            MainScreenManager.I.Receive(currency, granted.amount, cell.WorldPosition);
    }

    void OnClaimAllButtonClick()
    {
        // A failed request breaks the chain and can leave cells queued, so the queue starts empty
        // each time.
        rewardsToClaim.Clear();
        // Only what the server adds up goes once for all its equals: a second equal bag or card queued behind the
        // first would otherwise be left unclaimed.
        foreach (var cell in Cells.Where(cell => cell.CanClaim()))
            if (
                !TournamentRules.IsClaimedTogether(cell.ItemClass)
                || rewardsToClaim.All(queued => queued.CatalogItem != cell.CatalogItem)
            )
                rewardsToClaim.Enqueue(cell);
        OpenRewardScreen(rewardsToClaim);
        RewardOpener.I.StartMultipleRewardOpening(
            ClaimRewardFromList,
            rewardsToClaim.Select(cell => cell.Reward!.rewardId)
        );
        // Sends the first request; RewardOpener holds the same method as its callback for the
        // rest.
        ClaimRewardFromList();
    }

    void ClaimRewardFromList()
    {
        if (!rewardsToClaim.TryDequeue(out var next))
            return;
        if (!TournamentRules.IsClaimedTogether(next.ItemClass))
        {
            ClaimReward(next);
            return;
        }
        // Collected before the request, so that one reply can mark all equal cells. If holes 1 and
        // 4 both offer the same item of such a class, one queued cell stands for both: both are
        // marked claimed, and the grant is presented once, through the first.
        List<TournamentRowRewardUIObject> same =
        [
            .. Cells.Where(cell => cell.CanClaim() && cell.CatalogItem == next.CatalogItem),
        ];
        AwaitServer(true);
        PlayFabPlayerData.ClaimSameTournamentRewards(
            next.Reward!.rewardId,
            $"{next.ItemClass}",
            reply => OnClaimSuccess(same, reply),
            OnRequestFailed
        );
    }

    void ClaimReward(TournamentRowRewardUIObject cell)
    {
        AwaitServer(true);
        cell.ShowLoading();
        PlayFabPlayerData.ClaimTournamentReward(
            cell.Reward!.id,
            reply => OnClaimSuccess([cell], reply),
            OnRequestFailed
        );
    }

    void OnClaimSuccess(List<TournamentRowRewardUIObject> claimed, ScriptResult reply)
    {
        AwaitServer(false);
        foreach (var cell in claimed)
            cell.SetRewardAfterClaim();
        Receive(claimed[0], reply);
        // Comes after the cells are marked, so that the buttons follow from the new claims.
        SetButtons();
    }
}
