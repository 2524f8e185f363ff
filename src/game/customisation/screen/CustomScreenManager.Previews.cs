/*
 * Runs the wardrobe previews: a card tap dresses a golfer on trial, and skipping or equipping both
 * leave the card through LeaveCard before the golfers are dressed again from the active slot.
 */
namespace Veltrana.Game.Customisation;

public sealed partial class CustomScreenManager
{
    public void OnCustomItemUICardClick(CustomItem item)
    {
        LerpCamera(item.itemClass, item.sex);
        ModelOf(item.sex).PreviewItemAsync(item).Forget();
    }

    public async Task OnOutfitBundleUICardClick(OutfitBundle bundle)
    {
        // Switching waits for the outfit, so a hidden golfer comes out already wearing it.
        await Owned(ModelOf(bundle.sex).ShowOutfitAsync(bundle.customItems));
        SwitchModels(bundle.sex);
    }

    /// <summary>Ends a preview, and puts back what the golfer wears.</summary>
    public void OnCardSelectSkipBtnClick()
    {
        LeaveCard();
        DressModels().Forget();
    }

    public void OnCustomItemEquippedUnequipped()
    {
        LeaveCard();
        ShowNewLook();
    }

    public void EquipOutfit(OutfitBundle bundle)
    {
        // Read before EquipOutfit changes the active slot, or FollowSexChange would have nothing
        // to compare.
        var sexBefore = PlayFabPlayerData.GetActiveCustomItemsSetSex();
        PlayFabPlayerData.EquipOutfit(bundle);
        OnCustomItemEquippedUnequipped();
        window.outfitsCard.Set();
        FollowSexChange(sexBefore, MembershipsScreenManager.I.ShowSexChangeWarningOutfits);
    }

    void LeaveCard()
    {
        window.StopFocusing();
        cardSelectPanel.Hide();
        SetCameraLerpTarget(MenuCamera.I.customScreenCamSettings);
        LerpCamera();
    }
}
