/*
 * Runs the customisation page from installation to each change of slot or sex. Set shows the
 * locked or the open page, dresses both golfers, and when open loads the store, builds the item
 * list and fills the window before reporting to the menu. Later taps on a slot or a sex change the
 * player data first, then redraw through ShowNewLook, and FollowSexChange updates what depends on
 * the golfer's sex. The active slot in PlayFabPlayerData is the shared state that these steps read
 * back.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Customisation;

/// <summary>The customisation page: the menu's two golfers, the outfit slots, and what the player owns and wears.</summary>
public sealed partial class CustomScreenManager : View
{
    const string playerPrefsKey = "showNewOutfitNotificationKey";

    /// <summary>The page's report to the menu. Raised once, and then cleared.</summary>
    public static readonly Signal OnCustomScreenSet = new();

    /// <summary>Raised whenever an item becomes owned.</summary>
    public static readonly Signal<CustomItem> OnItemPurchased = new();

    public readonly CustomScreenTutorialManager tutorial;

    readonly MenuPlaces places;
    readonly MaleModelController maleMC = new();
    readonly FemaleModelController femaleMC = new();
    List<StoreListingItem> playFabStoreItems = [];

    CustomScreenManager(MenuPlaces places)
    {
        (I, this.places) = (this, places);
        tutorial = Node.Add(new CustomScreenTutorialManager(places));
        foreach (var golfer in new UIModelController[] { maleMC, femaleMC })
            places.ModelsHolder.AddChild(golfer).SetModelRotation(180);
        places.ModelsHolder.AddChild(new ProjectedShadow { Target = places.ModelsHolder });
        SwitchModels(Sex.male);
    }

    public static CustomScreenManager I
    {
        get => Live(field);
        private set;
    } = null!;

    public static void Install(MenuPlaces places)
    {
        places.Scene.Add(
            new CustomScreenNotificationManager(NavigationPanel.I.navBtns[NavigationPanel.CustomisationPage].Badge)
        );
        places.CustomisationPage.Add(new CustomScreenManager(places));
    }

    /// <summary>
    /// Meant for one call per page, since window.Init adds a tab for each slot every time. The
    /// golfers are dressed before the report on both paths; a failed dressing is logged and shown
    /// but does not stop it.
    /// </summary>
    public async Task Set()
    {
        var isUnlocked = PlayFabPlayerData.GetPlayerMaxTour() > 0;
        ShowPage(isUnlocked);
        await DressModels();
        if (!isUnlocked)
        {
            Report();
            return;
        }
        GetOutfitBundles();
        // Without the store, the player can still wear what they own.
        PlayFabGameData.GetStore(PlayFabGameData.customItemStore?.storeID, OnStoreItemsFetched, () =>
            OnStoreItemsFetched(null)
        );
    }

    /// <summary>
    /// Sex.NULL leaves whichever golfer is out, so one of the two stays visible after the
    /// constructor's first call.
    /// </summary>
    public void SwitchModels(Sex sex)
    {
        if (sex == Sex.NULL)
            return;
        maleMC.ShowModel(sex == Sex.male);
        femaleMC.ShowModel(sex == Sex.female);
    }

    public void OnMainWindowTabBtnClick(int setId)
    {
        var sexBefore = PlayFabPlayerData.GetActiveCustomItemsSetSex();
        PlayFabPlayerData.ChangeCustomItemsSet(setId);
        window.SetMainWindow(setId);
        ShowNewLook();
        FollowSexChange(sexBefore, MembershipsScreenManager.I.ShowSexChangeWarningSlot);
    }

    public void ChangeSex(Sex sex)
    {
        var sexBefore = PlayFabPlayerData.GetActiveCustomItemsSetSex();
        PlayFabPlayerData.ChangeActiveSetSex(sex);
        ShowNewLook();
        FollowSexChange(sexBefore, MembershipsScreenManager.I.ShowSexChangeWarningSex);
    }

    /// <summary>
    /// Only the key's presence counts, not its value: no key means not seen yet, so the false
    /// stored below turns the notification off.
    /// </summary>
    public bool IsOutfitNotificationActive(string outfitId) => !Prefs.Has(NotificationKey(outfitId));

    public void DisableOutfitNotification(string outfitId)
    {
        if (IsOutfitNotificationActive(outfitId))
            Prefs.SetBool(NotificationKey(outfitId), false);
    }

    public bool IsNew(OutfitBundle bundle) =>
        bundle is { isOwned: false, isComingSoon: false } && IsOutfitNotificationActive(bundle.BundleId);

    public int NewOutfitNoticiationsCount() => OutfitBundles.Count(IsNew);

    protected override void OnWake() => MainScreenManager.I.OnGoToStore.Add(window.HideWindowExternal);

    static string NotificationKey(string outfitId) => LocalDataManager.GetHashedString($"{playerPrefsKey}_{outfitId}");

    static void Report()
    {
        Log.UI("Custom screen set");
        OnCustomScreenSet.RaiseAndClear();
    }

    /// <summary>
    /// A null store gives an empty listing, and the items and window are still built, so Report is
    /// reached.
    /// </summary>
    void OnStoreItemsFetched(StoreListing? store)
    {
        playFabStoreItems = store?.Store ?? [];
        CreateCustomItems();
        window.Init(Report);
    }

    /// <summary>
    /// Any sex but male, Sex.NULL included, gets the female model.
    /// </summary>
    UIModelController ModelOf(Sex sex) => sex == Sex.male ? maleMC : femaleMC;

    /// <summary>Puts the active slot's clothes on both golfers, and shows the one that the slot is for.</summary>
    async Task DressModels()
    {
        if (PlayFabPlayerData.GetActiveCustomItemsSet() is not { } slot)
            return;
        SwitchModels(slot.sex);
        // Cancellation is let through to the caller, which in Set ends the run before Report;
        // other errors stop here.
        try
        {
            // Both golfers are dressed, not just the visible one, so a later SwitchModels has only
            // to show the other.
            await Owned(Task.WhenAll(maleMC.SetModelAsync(slot.male), femaleMC.SetModelAsync(slot.female)));
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            Log.Error($"The golfer cannot be dressed: {error.Message}");
            ErrorHandler.Show(error.Message, $"{error}");
        }
    }

    /// <summary>
    /// Call after the player data has changed: the window and DressModels both read the active slot
    /// anew.
    /// </summary>
    void ShowNewLook()
    {
        window.SetItemsSet(PlayFabPlayerData.GetActiveCustomItemSetId());
        ProfilePictureManager.I.SetInGameAvatarImg().Forget();
        DressModels().Forget();
    }

    // A membership counts only the clothes of the golfer who is out.
    void FollowSexChange(Sex before, Func<bool> isWarningDue)
    {
        // A change from male to female goes on; male to male returns, so switching between slots
        // of one sex brings no warning.
        if (before == PlayFabPlayerData.GetActiveCustomItemsSetSex())
            return;
        window.outfitsCard.Set();
        MembershipsScreenManager.I.SetMenuPanelBenefits();
        if (isWarningDue())
            MembershipsScreenManager.I.ShowWarningWindow();
    }
}
