/*
 * Gives one button its current role in a row of tabs. Each public role method first calls Take,
 * which wipes what the last role left, and then adds a title, a lock or an unlock offer, so Take
 * has to come first. In the main view the role follows from the unlock state that
 * PlayFabPlayerData reports at that moment, and a later change shows once the role is set again.
 * Clicks end in CustomScreenManager or in the unlock window.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Customisation;

/// <summary>One tab of the window: an outfit slot in the main view, a category in the others.</summary>
public sealed partial class CustomScreenWindowTabButton : UIButton
{
    const float TitleWidth = 285;

    public readonly int id;

    readonly Image icon = Ui.Image().Size(54).Hidden();
    readonly UIShine shine = new(duration: 1.2f);
    readonly NotificationUIObject badge = Kit.Badge();
    bool notificationAdded;

    /// <summary>
    /// The tour bound is inclusive: a set with unlocking tour 3 is ready once the player's highest
    /// tour is 3. A set that can be purchased is never ready, so the free offer and the purchase
    /// lock exclude each other.
    /// </summary>
    public static bool IsReadyToUnlock(int setId) =>
        !PlayFabPlayerData.IsCustomItemsSetUnlocked(setId)
        && !PlayFabPlayerData.CanPurchaseItemSet(setId)
        && PlayFabPlayerData.GetPlayerMaxTour() >= PlayFabPlayerData.CustomItemSetUnlockingTour(setId);

    public void SetAsMainWindowTabButton(int activeBtnId)
    {
        var isChosen = activeBtnId == id;
        Take($"Slot{id}", isChosen, isTitled: isChosen, OnMainWindowTabBtnClick);
        // The plain number stands for a slot that is unlocked and not chosen. The chosen slot
        // replaces it with a title, and a locked one hides it. Ids count from 0, so slot 0 reads
        // 1.
        btnTextTMP.Text = $"{id + 1}";
        if (isChosen)
            Title(LocalizationKeys.Set, suffix: $" {id + 1}");
        else if (IsReadyToUnlock(id))
            OfferUnlock();
        else if (PlayFabPlayerData.CanPurchaseItemSet(id))
            ShowLock("plus", () => MenuWindows.Get<CustomScreenSetUnlockWindow>().ShowPurchase(id));
        else if (!PlayFabPlayerData.IsCustomItemsSetUnlocked(id))
            ShowLock("lock", () => MenuWindows.Get<CustomScreenSetUnlockWindow>().ShowLocked(id));
    }

    public void SetAsItemsWindowTabButton(ItemClass itemClass, Sex sex, int activeTabId)
    {
        var key = GetItemsWindowTabButtonText(itemClass, sex);
        Take($"Tab {key}", activeTabId == id, isTitled: true, () =>
            CustomScreenManager.I.window.OnItemsWindowTabBtnClick(itemClass, sex)
        );
        Title(key);
    }

    public void SetAsOutfitsWindowTabButton()
    {
        // The tab is its own chosen page, so it is not interactable and can do without a click
        // action.
        Take("Tab outfits", isChosen: true, isTitled: true, null);
        Title(LocalizationKeys.Outfits);
    }

    /// <summary>The key of a category's name; empty for a class that names no category.</summary>
    public static string GetItemsWindowTabButtonText(ItemClass itemClass, Sex sex) =>
        itemClass switch
        {
            ItemClass.C_CAP => LocalizationKeys.Caps,
            ItemClass.C_SHIRT => LocalizationKeys.Shirts,
            ItemClass.C_GLOVES => LocalizationKeys.Gloves,
            ItemClass.C_PANTS => LocalizationKeys.Pants,
            ItemClass.C_SHOES => LocalizationKeys.Shoes,
            ItemClass.C_SKINTONE => sex == Sex.female ? LocalizationKeys.Female : LocalizationKeys.Male,
            ItemClass.C_HAIRSTYLE => LocalizationKeys.Hair,
            ItemClass.C_MISC => LocalizationKeys.Misc,
            _ => "",
        };

    /// <summary>Drops the last role. A titled tab has a fixed width, and the others share the rest of the row.</summary>
    void Take(string name, bool isChosen, bool isTitled, Action? onClick)
    {
        activeBtnSpr = Skin.Tab(isChosen);
        SetAndShow(onClick);
        Interactable = !isChosen;
        btnTextTMP.Color = isChosen ? Palette.Pine : Palette.Mint;
        (btnTextTMP.Visible, icon.Visible, shine.Visible) = (true, false, false);
        // Clears the count that OfferUnlock may have set, since the same button can go from an
        // offer to another role.
        badge.ShowCount(0);
        this.Named(name).Width(isTitled ? TitleWidth : Auto).Flex(isTitled ? 0 : 1);
    }

    void Title(string key, string suffix = "")
    {
        // An empty key, which GetItemsWindowTabButtonText returns for a class without a category,
        // blanks the label and skips the localisation.
        if (key == "")
        {
            btnTextTMP.Text = "";
            return;
        }
        var follower = btnTextTMP.Localized(key).Node.Get<AutoLocalizeText>()!;
        follower.suffix = suffix;
        follower.SetText();
    }

    void ShowLock(string iconName, Action onClick)
    {
        // Replaces the action that Take set, so a click on a locked slot opens the unlock window
        // instead of choosing the slot.
        SetAndEnable(onClick);
        (icon.Sprite, icon.Visible, btnTextTMP.Visible) = (Sprites.Get($"icons/{iconName}"), true, false);
    }

    void OfferUnlock()
    {
        SetAndEnable(OnUnlockBtnClick);
        shine.Visible = true;
        shine.Shine();
        badge.ShowCount(1);
        // The role can be set many times while the offer stands; the flag makes this button count
        // once in the notification manager.
        if (!notificationAdded)
            CustomScreenNotificationManager.I.AddNotification();
        notificationAdded = true;
    }

    void OnMainWindowTabBtnClick() => CustomScreenManager.I.OnMainWindowTabBtnClick(id);

    /// <summary>
    /// The three unlock calls come before the ordinary tab click, so whatever that click runs comes
    /// after them.
    /// </summary>
    void OnUnlockBtnClick()
    {
        shine.Stop();
        PlayFabPlayerData.UnlockCustomItemsSet_PlayFab(id);
        PlayFabPlayerData.UnlockCustomItemsSet(id);
        PlayFabPlayerData.AddBaseCustomItemsSet(id);
        OnMainWindowTabBtnClick();
        CustomScreenNotificationManager.I.RemoveNotification();
    }
}
