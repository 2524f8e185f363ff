/*
 * Presents an opened loot bag, either straight from the server's reply or again from the copy kept
 * in the player prefs. Both ways meet in PresentBag, which builds the cards, adds their counts to
 * the inventory screen and starts the bag's animation. From there the card callbacks lead on to
 * EndPresentation, which deletes the copy once no further reward waits. A replay goes round
 * ShowLootBoxOpening, so it counts nothing for the daily tasks a second time.
 */
using System.Text.Json;
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Rewards;

public sealed partial class RewardOpener
{
    public const string savedLootboxPlayerPrefsKey = "saved_lootbox";
    const float CardInterval = 0.2f;

    /// <summary>
    /// Presents an opened bag, whose coins and gems the server's reply brought. With <paramref name="saveLootbox"/>
    /// it also counts for the daily tasks, and is shown again at the next start if the player leaves before its end.
    /// </summary>
    public void ShowLootBoxOpening(OpenedLootBoxData lbData, LootBox lb, bool saveLootbox)
    {
        var contents = SavedLootbox.Of(lbData, lb);
        // Written before any card is built, so leaving during the animation still finds the copy
        // at the next start.
        if (saveLootbox)
            Prefs.SetString(savedLootboxPlayerPrefsKey, Json.Write(contents));
        var itemCards = PresentBag(contents);
        if (!saveLootbox)
            return;
        CountCardTasks([.. itemCards.Select(card => (card.rarity, card.newCards))]);
        DailyTasksManager.I?.UpdateTask(DailyTaskKind.OpenBags, 1);
    }

    public bool IsLootboxSaved() => Prefs.Has(savedLootboxPlayerPrefsKey);

    public void DeleteSavedLootboxData() => Prefs.Delete(savedLootboxPlayerPrefsKey);

    /// <summary>The balances hold the bag already, so only the header and the cards' counts are wound back.</summary>
    public void ShowSavedLootboxOpening()
    {
        if (ReadSavedBag() is not { } saved)
            return;
        // Must be set before InitRewardOpening, which passes it to TakeHeader as the sign to lift
        // the header.
        showCurrencyPanel = true;
        InitRewardOpening(hideMainScreen: true, animateVC: false);

        var main = MainScreenManager.I;
        // A balance of 1000, with 100 coins in the bag and cashbacks of 20 and 5, starts the
        // header at 875.
        var coins =
            PlayFabPlayerData.GetVirtualCurrency(VirtualCurrency.PC)
            - saved.coins
            - saved.cards.Sum(card => card.cashback);
        var gems = PlayFabPlayerData.GetVirtualCurrency(VirtualCurrency.GM) - saved.gems;
        main.UpdateCurrency(VirtualCurrency.PC, coins);
        main.UpdateCoinsText(coins);
        main.UpdateCurrency(VirtualCurrency.GM, gems);
        main.UpdateGemsText(gems);
        // PresentBag adds the cards' counts again, so without this step a replayed bag would count
        // twice.
        foreach (var item in saved.cards)
            InventoryScreenManager.I.UpdateCardQuantity(item.itemId, -item.amount);
        PresentBag(saved);
    }

    /// <summary>
    /// Gives null when there is no copy, when its JSON cannot be read or when a card is not in the
    /// inventory. The last two also delete the copy, so it is not tried again. A bag without cards
    /// passes the check.
    /// </summary>
    SavedLootbox? ReadSavedBag()
    {
        if (!IsLootboxSaved())
            return null;
        try
        {
            var saved = Json.Read<SavedLootbox>(Prefs.GetString(savedLootboxPlayerPrefsKey));
            // A bag saved under another account holds cards that this one never got.
            if (saved.cards.All(item => PlayFabPlayerData.GetItemFromInventory(item.itemId) is not null))
                return saved;
        }
        catch (JsonException exception)
        {
            Log.Warning($"The saved bag cannot be read: {exception.Message}");
        }
        DeleteSavedLootboxData();
        return null;
    }

    List<RewardOpeningItemCard> PresentBag(SavedLootbox contents)
    {
        BeginPresentation(RewardOpenerContent.LootBox);
        var itemCards = CreateLootboxCards(contents);
        foreach (var card in itemCards)
            InventoryScreenManager.I.UpdateCardQuantity(card.ItemId, card.newCards);
        AnimateLootboxOpening(contents.lootbox);
        return itemCards;
    }

    /// <summary>
    /// Items the registry does not know are dropped. The 2 stands for the coin and gem cards: three
    /// items are sized as five cards, at 1.28.
    /// </summary>
    List<RewardOpeningItemCard> CreateLootboxCards(SavedLootbox contents)
    {
        var registry = InventoryScreenManager.I;
        var items = Array.FindAll(contents.cards, item => registry.GetCard(item.itemId) is not null);
        var size = RewardLayout.CardScale(items.Length + 2);
        var itemCards = items
            .Select(item => new RewardOpeningItemCard(registry.GetCard(item.itemId)!, item.amount, item.cashback, size))
            .ToList();
        RewardOpeningCard[] all =
        [
            new RewardOpeningCurrencyCard(VirtualCurrency.PC, contents.coins, size),
            new RewardOpeningCurrencyCard(VirtualCurrency.GM, contents.gems, size),
            .. itemCards,
        ];
        // The shuffled order becomes the order of places, of flight and of reveal-all.
        foreach (var card in all.Shuffle(new Random()))
            AddCard(card);
        return itemCards;
    }

    /// <summary>
    /// Needs the cards to be added already, since the places are worked out here once for both the
    /// flight and the skip. Card i leaves i * 0.2 seconds after the bag opens, the fourth at 0.6.
    /// </summary>
    void AnimateLootboxOpening(LootBox lb)
    {
        var cardPositions = GetCardPositions();
        bag.Set(lb);
        bag.Show(() =>
        {
            foreach (var (i, card) in cards.Index())
            {
                card.WorldPosition = bag.CardsPosition;
                card.MoveFromLootbox(cardPositions[i], i * CardInterval, bag.Recoil, OnCardMoveCompleted);
            }
        });
        // Skipping the bag cancels its callback, so cards that have not left yet must be put in
        // place here.
        OfferSkip(() =>
        {
            bag.SkipAnimation();
            foreach (var (i, card) in cards.Index())
                card.SkipLootboxMove(cardPositions[i]);
            OnAllCardsOnScreen();
        });
    }
}
