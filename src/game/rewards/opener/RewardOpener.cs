/*
 * Runs the reward window from opening to close. A caller may open it ahead of the reward, and a
 * Show method then calls BeginPresentation, which clears the last reward and opens the window if
 * it is still closed. When the cards are finished, EndPresentation offers the next reward of a
 * series or the close button. CloseWindow undoes what opening changed: it returns the header and
 * the main menu, resets the static flags and deletes the saved bag.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Rewards;

/// <summary>The full-screen presentation of whatever the server has granted. It never calls the server itself.</summary>
public sealed partial class RewardOpener : View
{
    public enum RewardOpenerContent
    {
        Empty,
        Multiple,
        VirtualCurrency,
        Card,
        LootBox,
    }

    /// <summary>Set before opening when the reward holds coins, gems or a bag. Every close resets it.</summary>
    public static bool showCurrencyPanel;

    /// <summary>Cleared before opening when the header's buttons must stay disabled afterwards. Every close resets it.</summary>
    public static bool enableCurrencyBtnsOnClose = true;

    /// <summary>One-shot.</summary>
    public readonly Signal OnInit = new(),
        RewardOpenerCloseStarted = new();

    /// <summary>
    /// Raised for each later reward of a series, so unlike the public signals it keeps its handler
    /// until EndMultipleOpening.
    /// </summary>
    readonly Signal OnRewardOpened = new();
    /// <summary>
    /// The last field holds the state of the header's buttons from before the lift, for CloseWindow
    /// to hand back.
    /// </summary>
    bool multipleRewardOpening,
        isHeaderLifted,
        currencyBtnsEnableState;

    public static RewardOpener I
    {
        get => Live(field);
        private set;
    } = null!;

    /// <summary>
    /// Names what is on show now: Multiple lasts until the first reward of the series sets its own
    /// kind.
    /// </summary>
    public static RewardOpenerContent Content { get; private set; }

    public bool IsActive => window.Visible;

    /// <summary>
    /// The static values outlive an instance, so they are put back to their defaults for the new
    /// one.
    /// </summary>
    public static void Install(MenuPlaces places)
    {
        (Content, showCurrencyPanel, enableCurrencyBtnsOnClose) = (RewardOpenerContent.Empty, false, true);
        I = places.Windows.Add(new RewardOpener());
        Window.HoldsBack(I.window);
    }

    /// <summary>Counts received cards for the daily tasks.</summary>
    public static void CountCardTasks(IReadOnlyList<(CardRarity Rarity, int Amount)> received)
    {
        DailyTasksManager.I?.UpdateTask(DailyTaskKind.CollectCards, received.Sum(cards => cards.Amount));
        Count(CardRarity.common, DailyTaskKind.CollectCommons);
        Count(CardRarity.rare, DailyTaskKind.CollectRares);
        Count(CardRarity.epic, DailyTaskKind.CollectEpics);

        // Two common entries of 3 and 2 report 5. A rarity that was not received sums to 0 and is
        // not reported.
        void Count(CardRarity rarity, DailyTaskKind task)
        {
            if (received.Where(cards => cards.Rarity == rarity).Sum(cards => cards.Amount) is > 0 and var tally)
                DailyTasksManager.I?.UpdateTask(task, tally);
        }
    }

    /// <summary>Opens the empty screen, which covers the menu while the server works.</summary>
    public void InitRewardOpening(bool hideMainScreen, bool animateVC)
    {
        ClearScreen();
        MainScreenManager.I.StopCurrencyAnimation();
        TakeHeader(showCurrencyPanel, animateVC);
        OpenWindow(hideMainScreen);
        // Raised last, so handlers find the window open and the header in place.
        OnInit.RaiseAndClear();
    }

    /// <summary>Call it before adding the cards to the registry. Without <paramref name="show"/> the card lands face down.</summary>
    public void ShowItemCard(string itemID, int newAmount, bool show)
    {
        BeginPresentation(RewardOpenerContent.Card);
        if (InventoryScreenManager.I.GetCard(itemID) is not { } item)
        {
            Log.Warning($"Reward {itemID} is no card");
            // Ends the presentation at once, so the player still gets a button to go on with.
            EndPresentation();
            return;
        }
        var card = new RewardOpeningItemCard(item, newAmount, serverCashback: 0, RewardLayout.CardScale(1));
        ShowSingleCard(card, show);
        CountCardTasks([(card.rarity, newAmount)]);
    }

    /// <summary>The balance came with the server's reply.</summary>
    public void ShowCurrencyCard(VirtualCurrency vc, int amount)
    {
        BeginPresentation(RewardOpenerContent.VirtualCurrency);
        ShowSingleCard(new RewardOpeningCurrencyCard(vc, amount, RewardLayout.CardScale(1)), show: true);
    }

    /// <summary>The caller shows the first reward itself, and each later one from its handler.</summary>
    public void StartMultipleRewardOpening(Action onRewardOpened, IEnumerable<string> itemList)
    {
        Content = RewardOpenerContent.Multiple;
        ClearScreen();
        itemListPanel.Fill(itemList);
        // Must follow ClearScreen, which hides the strip.
        itemListPanel.Visible = multipleRewardOpening = true;
        OnRewardOpened.Set(onRewardOpened);
        OpenWindow(hideMainScreen: false);
    }

    /// <summary>
    /// Content is reset even when the window is already closed; the rest needs an open one.
    /// </summary>
    public void CloseWindow()
    {
        Content = RewardOpenerContent.Empty;
        if (!IsActive)
            return;
        MainScreenManager.I.StopCurrencyAnimation();
        ClearScreen();
        EndMultipleOpening();
        // Handlers run while the window still counts as active and the static flags still hold the
        // opener's values.
        RewardOpenerCloseStarted.RaiseAndClear();
        if (isHeaderLifted)
            MainScreenManager.I.PlaceCurrencyPanelToPrevParent(enableCurrencyBtnsOnClose, currencyBtnsEnableState);
        MainScreenManager.I.HideMainMenu(false);
        (enableCurrencyBtnsOnClose, showCurrencyPanel, isHeaderLifted, window.Visible) = (true, false, false, false);
        DeleteSavedLootboxData();
    }

    /// <summary>
    /// Does nothing when the header is already lifted, since a second pass would record the buttons
    /// as disabled and CloseWindow would hand that back. The trophy road returns the header before
    /// its state is read.
    /// </summary>
    void TakeHeader(bool lift, bool animate)
    {
        if (isHeaderLifted)
            return;
        var main = MainScreenManager.I;
        TrophyRoadScreenManager.I?.ReturnHeader();
        currencyBtnsEnableState = main.GetCurrencyBtnsEnabledState();
        // An assignment, not a comparison: it records the lift and tests it in one step.
        if (isHeaderLifted = lift)
            main.PlaceCurrencyPanelOnTop(window, enableCurrencyBtns: false, animate);
    }

    void OpenWindow(bool hideMainScreen)
    {
        Node.SetAsLastSibling();
        window.Visible = true;
        if (hideMainScreen)
            MainScreenManager.I.HideMainMenu(true);
    }

    /// <summary>
    /// The spinner is hidden after ClearCardHolder because that call turns it on. In a series the
    /// strip advances here, for the first reward too.
    /// </summary>
    void BeginPresentation(RewardOpenerContent content)
    {
        Content = content;
        ClearCardHolder();
        waitingSpinner.Visible = false;
        if (!IsActive)
            OpenWindow(hideMainScreen: true);
        if (multipleRewardOpening)
            itemListPanel.Advance();
    }

    /// <summary>
    /// While a series has rewards left, the saved bag and the series handler are kept and only the
    /// next button appears.
    /// </summary>
    void EndPresentation()
    {
        HideSkip();
        if (multipleRewardOpening && itemListPanel.Remaining > 0)
        {
            nextRewardButton.Show(true);
            return;
        }
        EndMultipleOpening();
        DeleteSavedLootboxData();
        closeButton.Show(true);
    }

    /// <summary>
    /// Leaves the spinner on for the wait; the handler's next Show call turns it off through
    /// BeginPresentation.
    /// </summary>
    void OpenNextReward()
    {
        ClearCardHolder();
        bag.Hide();
        OnRewardOpened.Raise();
    }

    void EndMultipleOpening()
    {
        OnRewardOpened.Clear();
        itemListPanel.Visible = multipleRewardOpening = false;
    }

    /// <summary>
    /// Leaves the new-card panel first, so that a hidden currency panel comes back. It also resets
    /// cardRevealingStarted; otherwise the next reward would go on turning cards without a press.
    /// </summary>
    void ClearCardHolder()
    {
        LeaveNewCardPanel();
        newCardPanel.Clear();
        cardsHolder.ClearChildren();
        cards.Clear();
        trophyRoadCards.Clear();
        closeButton.Visible = revealAllButton.Visible = nextRewardButton.Visible = cardRevealingStarted = false;
        HideSkip();
        waitingSpinner.Visible = true;
        Tween.KillAll(waitingSpinner);
        // Stays unseen for 0.6 seconds and is full at 0.9, so a quick reply shows no spinner.
        waitingSpinner.Faded(0f).TweenAlpha(1f, 0.3f).SetDelay(0.6f);
    }

    void ClearScreen()
    {
        ClearCardHolder();
        trophyRoadSelectText.Visible = itemListPanel.Visible = false;
        bag.Hide();
    }
}
