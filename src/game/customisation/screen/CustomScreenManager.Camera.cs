using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Customisation;

public sealed partial class CustomScreenManager
{
    CamTransfromSettings lerpTarget = MenuCamera.I.customScreenCamSettings;

    /// <summary>Starts from the page's own pose. A body part's is worked out when it is chosen, from how the golfer stands then.</summary>
    public void GetCameraPositions(Action? onComplete)
    {
        lerpTarget = MenuCamera.I.customScreenCamSettings;
        MenuCamera.I.SetCameraStartSettings();
        MenuCamera.I.SetCustomScreenLerpTarget();
        onComplete?.Invoke();
    }

    public void SetCameraLerpTarget(CamTransfromSettings settings) => lerpTarget = settings;

    public void LerpCamera(ItemClass itemClass, Sex sex)
    {
        SetCameraLerpTarget(
            itemClass == ItemClass.C_SKINTONE
                ? MenuCamera.I.customScreenCamSettings
                : GetCameraPosition(ModelOf(sex).BoundsOf(itemClass), CustomScreenCameraSettings.Of(itemClass))
        );
        LerpCamera();
    }

    public void LerpCamera()
    {
        NavigationPanel.I.DisableLerp();
        MenuCamera.I.Lerp(lerpTarget.position, lerpTarget.eulerAngles);
    }

    public void ResetCameraLerpTarget() =>
        MenuCamera.I.ResetCameraLerpTarget(lerpTarget.position, lerpTarget.eulerAngles);

    /// <summary>The pose from which a body part fills the model row, by its height or by its width.</summary>
    CamTransfromSettings GetCameraPosition(Bounds part, CustomScreenCameraSettings settings)
    {
        var row = places.CustomiseModelRow.ScreenRect;
        var height = settings.room * Math.Max(part.Size.Y, part.Size.X * row.Height / row.Width);
        var level = MenuCamera.I.Framing(part.Center, height, row);
        var orbit = Quaternion.Euler(settings.rotOffset);
        return new(part.Center + orbit * (level.position - part.Center), settings.rotOffset);
    }
}
