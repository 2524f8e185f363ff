namespace Veltrana.Game.Menu;

// After the first match: open its bag, find the new driver, upgrade it and put it into the bag.
// Each step looks at the screen as it is, so a refused request only brings the same step round again.
public sealed partial class TutorialMenuManager
{
    const string FirstDriver = "d2_common_t1";

    /// <summary>A window has its own fader, and should stay readable.</summary>
    const float DarknessOverWindow = 0.45f;

    bool hasOfferedUnlock;

    /// <summary>The stored values of the main track: what is to be done next.</summary>
    enum Step
    {
        FirstMatch,
        OpenBag,
        Upgrade,
        Equip,
        Done,
    }

    static Step MainStep
    {
        get => (Step)PlayFabPlayerData.GetTutorialProgress(TutorialProgress.Main);
        set
        {
            if (value != MainStep)
                PlayFabPlayerData.SetTutorialProgress(TutorialProgress.Main, (int)value);
        }
    }

    async Task ShowBagAndCard()
    {
        // The slots may report after the inventory.
        await Until(() => SplashController.I is { IsActive: false } or { Alpha: < 1 });
        // A first match lost brings no bag: the guide waits for the one that a later match brings, and ends only
        // once it has shown the bag and the card.
        if (MainStep == Step.OpenBag && !await ShowFirstBag())
            return;
        await ShowFirstDriver();
        MainStep = Step.Done;
        Analytics.Tutorial3Finished();
    }

    /// <summary>False when there is no bag to open.</summary>
    async Task<bool> ShowFirstBag()
    {
        if (LootBoxManager.I.slotLootBoxes.Find(slot => slot.lootBox is not null) is not { } lbObj)
            return false;
        var (slotId, isPresenting) = (lbObj.lootBox!.slotId, false);
        var closeButton = LootBoxInfoWindowManager.I.slotLootBoxInfoWindow.closeBtn;
        try
        {
            while (!BagRules.IsEmpty(PlayFabPlayerData.LootBox.lootBoxes[slotId]))
            {
                RewardOpener.I.OnInit.Add(() => isPresenting = true, this);
                RewardOpener.I.RewardOpenerCloseStarted.Add(() => isPresenting = false, this);
                await Keep(() => ShineOnBag(lbObj, slotId), until: () => isPresenting);
                MainStep = Step.Upgrade;
                await Keep(spotlight.StepAside, until: () => !isPresenting);
            }
        }
        finally
        {
            ShowCloseButton(closeButton);
        }
        return true;
    }

    // A close button that the darkness keeps from answering would only puzzle the player.
    static void HideCloseButton(UIButton button) => button.Visible = false;

    static void ShowCloseButton(UIButton button)
    {
        if (!button.IsDestroyed)
            button.Visible = true;
    }

    void ShineOnBag(LootBoxSlotUIObject lbObj, int slotId)
    {
        var window = LootBoxInfoWindowManager.I.slotLootBoxInfoWindow;
        if (!window.IsActiveWithCurentLootbox(slotId))
        {
            hasOfferedUnlock = false;
            ShineInMenu(lbObj);
            return;
        }
        HideCloseButton(window.closeBtn);
        hasOfferedUnlock |= window.startUnlockBtn.IsActive;
        var button = window.startUnlockBtn.IsActive ? window.startUnlockBtn : window.openNowBtn;
        // Once the unlock runs, or when the gems are short, the countdown is watched in the slot.
        if (button == window.openNowBtn && (hasOfferedUnlock || !CanAfford(lbObj)))
        {
            window.ForceClose();
            button = null;
        }
        spotlight.Shine(button is { Interactable: true } ? button : null, DarknessOverWindow);
    }

    static bool CanAfford(LootBoxSlotUIObject lbObj) =>
        PlayFabPlayerData.GetVirtualCurrency(GameGlobals.VirtualCurrency.GM) >= lbObj.gemPrice;

    async Task ShowFirstDriver()
    {
        var card = InventoryScreenManager.I.GetClubCardUIObject(GameGlobals.ItemClass.ITEM_DRIVER, FirstDriver);
        if (card is not { isUnlocked: true, isEquipped: false })
            return;
        await ShowWayToCard(card);

        var (compare, side) = (ClubCardCompareWindow.I, ClubCardCompareWindow.I.rightCard);
        var closeButton = compare.window.CloseButton;
        try
        {
            if (MainStep == Step.Upgrade)
            {
                if (!side.UpgradeBtn.IsActiveInHierarchy || !side.UpgradeBtn.Interactable)
                    return;
                HideCloseButton(closeButton);
                await ShowUpgrade(side);
            }
            MainStep = Step.Done;
            HideCloseButton(closeButton);
            await Keep(
                () => spotlight.Shine(side.EquipBtn, DarknessOverWindow),
                until: () => card.isEquipped || !compare.IsOpen
            );
            compare.CloseWindow();
        }
        finally
        {
            ShowCloseButton(closeButton);
        }
    }

    async Task ShowWayToCard(ClubCardUIObject card)
    {
        var (bar, inventory) = (NavigationPanel.I, InventoryScreenManager.I);
        var list = inventory.screenScrollRect;
        // The card's section comes to the middle of the page, so that the guide can point at the card within it.
        list.Offset = list.OffsetCentring(inventory.GetInvWindow(card.itemClass) ?? (Widget)card);
        UIManager.I.EnableScroll(true);
        await Keep(
            () => ShineInMenu(bar.navBtns[NavigationPanel.InventoryPage]),
            until: () => bar.CurrentPageIdx == NavigationPanel.InventoryPage
        );
        await Keep(() => spotlight.Shine(null), until: () => !places.Pager.IsMoving);

        // A drag that starts on the card must not carry it away.
        UIManager.I.EnableScroll(list.Enabled = false);
        await Keep(() => spotlight.Shine(card), until: () => ClubCardCompareWindow.I.IsOpen);
        list.Enabled = true;
    }

    async Task ShowUpgrade(ClubCompareWindowCardUIObject side)
    {
        var hasWatched = false;
        CardUpgradeController.I.OnUpgadeScreenClosed.Add(() => hasWatched = true, this);
        var level = side.card.level;
        await Keep(
            () => spotlight.Shine(side.UpgradeBtn, DarknessOverWindow),
            until: () => side.IsUpgrading || side.card.level > level
        );
        MainStep = Step.Equip;
        await Keep(spotlight.StepAside, until: () => hasWatched);
        await Keep(() => spotlight.Shine(null, DarknessOverWindow), until: () => !side.IsUpgrading);
    }
}
