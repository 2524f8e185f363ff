using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Customisation;

/// <summary>The sheet under the golfer. It shows one of three views: an outfit slot, a list of clothes, or the whole outfits.</summary>
public sealed partial class CustomScreenWindow : View
{
    readonly List<CustomScreenWindowTabButton> tabButtons = [];
    readonly List<CustomItemUICard> customItemUICards = [];
    readonly List<CustomItemOutfitBunleUICard> outfitBundleCards = [];
    WardrobeCard? focusedCard;

    IEnumerable<WardrobeCard> ShownCards =>
        customItemUICards.Concat<WardrobeCard>(outfitBundleCards).Where(card => card.Node.ActiveInHierarchy);

    public void Init(Action onComplete)
    {
        for (var id = 0; id < PlayFabPlayerData.CustomItemsSets.setUnlocked.Length; id++)
            tabButtons.Add(tabRow.Add(new CustomScreenWindowTabButton(id)));
        SetMainWindow(PlayFabPlayerData.GetActiveCustomItemSetId());
        SetItemsSet(PlayFabPlayerData.GetActiveCustomItemSetId());
        outfitsCard.Set();
        onComplete();
    }

    public void SetMainWindow(int activeBtn) => tabButtons.ForEach(tab => tab.SetAsMainWindowTabButton(activeBtn));

    public void SetItemsSet(int setId) => itemsSet.SetItemsSet(setId);

    public void SetItemsWindow(ItemClass itemClass, Sex sex)
    {
        var categories = CategoriesBeside(itemClass, sex);
        var activeTabId = Array.IndexOf(categories, (CustomScreenManager.CategoryOf(itemClass), sex));
        foreach (var tab in tabButtons)
            if (tab.Visible = tab.id < categories.Length)
                tab.SetAsItemsWindowTabButton(categories[tab.id].Class, categories[tab.id].Sex, activeTabId);
        ShowView(itemsCardScrollRect);
        ShowCustomItems(itemClass, sex);
    }

    public void OnItemsWindowTabBtnClick(ItemClass itemClass, Sex sex)
    {
        if (itemClass == ItemClass.C_SKINTONE)
            CustomScreenManager.I.ChangeSex(sex);
        SetItemsWindow(itemClass, sex);
    }

    public void SetOutfitsWindow()
    {
        tabButtons.ForEach(tab => tab.Visible = tab.id == 0);
        tabButtons[0].SetAsOutfitsWindowTabButton();
        ShowView(outfitCardsScrollRect);
        var bundles = CustomScreenManager.I.OutfitBundles.FindAll(bundle =>
            bundle.isOwned || bundle.specialOffer is not { remainingTime: <= 0 }
        );
        Fill(outfitCardsScrollRect, outfitBundleCards, bundles.Count, bundleCards);
        foreach (var (card, bundle) in outfitBundleCards.Zip(bundles))
            card.Set(bundle);
    }

    public void BackToMainWindow()
    {
        ShowView(mainWindowCardsHolder);
        SetMainWindow(PlayFabPlayerData.GetActiveCustomItemSetId());
    }

    /// <summary>Leaves a preview and a list, whichever is open.</summary>
    public void HideWindowExternal()
    {
        if (focusedCard is not null)
            CustomScreenManager.I.OnCardSelectSkipBtnClick();
        if (!mainWindowCardsHolder.Visible)
            BackToMainWindow();
    }

    public CustomScreenWindowTabButton GetMainWindowTabButton(int setId) => tabButtons[setId];

    public void OnCustomItemClaimed(string itemId) =>
        customItemUICards
            .Find(card => card.Visible && card != focusedCard && card.item.id == itemId)
            ?.SetTextAndButton();

    /// <summary>Scrolls a card wholly into view, enlarges it away from the nearest edges and dims the others.</summary>
    public void FocusOn(WardrobeCard card)
    {
        focusedCard = card;
        var list = card.Node.GetInParents<ScrollView>()!;
        var gap = (card is CustomItemUICard ? itemCards : bundleCards).Gap;
        var (x, offset) = (card.AnchoredX, list.Offset);
        var side = FocusSide(x, card.Width * card.SideRoomScale / 2, gap, offset, list.Width);
        list.StopMovement();
        list.Offset = Math.Clamp(OffsetShowing(x, card.Width / 2 + gap, offset, list.Width), 0, list.MaxOffset);
        list.Enabled = false;
        card.Focus(new(side, card.WorldPosition.Y > list.WorldPosition.Y + 0.1f ? 1 : 0));
        foreach (var other in ShownCards.Where(other => other != card))
            other.FadeIn();
    }

    /// <summary>The least scroll that shows a card and a gap on each side of it, for a card whose middle is at x.</summary>
    public static float OffsetShowing(float x, float reach, float offset, float view) =>
        x + reach - offset > view ? x + reach - view
        : x - reach - offset <= 0 ? x - reach
        : offset;

    /// <summary>
    /// Which side of a card stays put as it grows, judged where the list stood when the card was chosen: its right when the
    /// grown card would pass the view's right edge, its middle when it keeps clear of the left, else its left.
    /// </summary>
    public static float FocusSide(float x, float half, float gap, float offset, float view) =>
        view < gap + half + x - offset ? 1
        : x - half - gap - offset > 0 ? 0.5f
        : 0;

    public void StopFocusing()
    {
        focusedCard?.StopFocusing();
        focusedCard = null;
        itemsCardScrollRect.Enabled = outfitCardsScrollRect.Enabled = true;
        foreach (var card in ShownCards)
        {
            card.FadeOut();
            card.SetTextAndButton();
        }
    }

    // The back key presses whatever lies where the back button is: the button, or the panel behind a focused card.
    protected override void OnUpdate()
    {
        if (!Input.WasPressed(Key.Escape) || !backBtn.Visible)
            return;
        if (
            UiSystem.PressTargetAt(backBtn.ScreenRect.Center) is Button { CanClick: true } button
            && button.Node.IsChildOf(CustomScreenManager.I.Node)
        )
            button.Clicked.Raise();
    }

    static (ItemClass Class, Sex Sex)[] CategoriesBeside(ItemClass itemClass, Sex sex) =>
        itemClass switch
        {
            ItemClass.C_SKINTONE => [(itemClass, Sex.male), (itemClass, Sex.female)],
            ItemClass.C_SHIRT or ItemClass.C_GLOVES or ItemClass.C_PANTS or ItemClass.C_SHOES => [(itemClass, sex)],
            _ => [(ItemClass.C_HAIRSTYLE, sex), (ItemClass.C_CAP, sex), (ItemClass.C_MISC, sex)],
        };

    /// <summary>Shows so many cards, column by column, and makes only those that are lacking.</summary>
    static void Fill<TCard>(ScrollView list, List<TCard> cards, int count, CardListMeasures measures)
        where TCard : WardrobeCard, new()
    {
        while (cards.Count < count)
        {
            var place = measures.Centre(cards.Count);
            cards.Add(
                list.Content.Add(new TCard())
                    .Size(measures.Card.X, measures.Card.Y)
                    .At(Anchor.TopLeft, place.X, place.Y)
                    .Pivot(Anchor.Center)
            );
        }
        foreach (var (index, card) in cards.Index())
            card.Visible = index < count;
        list.Content.Width = measures.ContentWidth(count);
        list.StopMovement();
        list.Offset = 0;
    }

    void ShowCustomItems(ItemClass itemClass, Sex sex)
    {
        List<CustomItem> items =
        [
            .. CustomScreenManager
                .I.GetCustomItems(itemClass, sex)
                .OrderBy(item => (!item.isOwned, item.rarity, item.price))
                .ThenBy(item => item.id, StringComparer.Ordinal),
        ];
        Fill(itemsCardScrollRect, customItemUICards, items.Count, itemCards);
        foreach (var (card, item) in customItemUICards.Zip(items))
            card.Set(item);
    }

    // In a list the back button takes the place of the bar, and the pages stand still.
    void ShowView(Widget shown)
    {
        foreach (var view in new[] { mainWindowCardsHolder, itemsCardScrollRect, outfitCardsScrollRect })
            view.Visible = view == shown;
        var isMain = shown == mainWindowCardsHolder;
        backBtn.Show(!isMain);
        NavigationPanel.I.Show(isMain);
        UIManager.I.EnableScroll(isMain);
    }
}
