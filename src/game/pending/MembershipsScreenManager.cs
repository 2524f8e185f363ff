/*
 * Shares one memberships screen component and answers whether the warnings about changing sex are
 * to be shown.
 */
namespace Veltrana.Game.Passes;

public partial class MembershipsScreenManager : Component
{
    public static MembershipsScreenManager I { get; } = new();

    public static void Install(MenuPlaces places) { }

    public void Set() { }

    /// <summary>
    /// Nullable and null on each read, so callers must check it.
    /// </summary>
    public Button? MenuPanelBtn => null;

    public void SetMenuPanelBenefits() { }

    /// <summary>
    /// The slot, sex and outfit checks each answer false, so no warning is called for.
    /// </summary>
    public bool ShowSexChangeWarningSlot() => false;

    public bool ShowSexChangeWarningSex() => false;

    public bool ShowSexChangeWarningOutfits() => false;

    public void ShowWarningWindow() { }
}
