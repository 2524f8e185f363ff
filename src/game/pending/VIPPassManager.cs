/*
 * Holds a menu button and three shared signals; the window methods do nothing and IsPopupActive
 * stays false, so callers find no popup open.
 */
namespace Veltrana.Game.Passes;

public partial class VIPPassManager : Component
{
    public static VIPPassManager I { get; } = new();

    public static void Install(MenuPlaces places) { }

    public void Set() { }

    public MainMenuVIPPassButton menuVIPPassBtn = new();

    public void SetPopupWindow() { }

    public void ShowWindow() { }

    public bool IsPopupActive => false;

    public static readonly Signal OnVIPPassExpired = new(),
        OnVIPPassPurchase = new(),
        OnSeasonReaload = new();
}
