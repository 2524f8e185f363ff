using Veltrana.Engine.Widgets;
using Veltrana.Game.Core;
using Veltrana.Game.Menu;

namespace Veltrana.Desktop;

/// <summary>
/// The desktop's way out of the game. A phone leaves by its home button; here the back key on the uncovered home page
/// asks whether to quit, and the same key takes the question back.
/// </summary>
public sealed partial class QuitOffer : View
{
    static QuitOffer? instance;
    Window window = null!;

    public static void Install()
    {
        _ = FaderManager.I;
        FaderManager.OnBackWithoutWindow.Add(OfferOnHomePage);
    }

    static bool IsOnHomePage =>
        NavigationPanel.I is { CurrentPageIdx: NavigationPanel.MainPage }
        && MainScreenManager.I is { IsMenuHidden: false }
        && SplashController.I is not { IsActive: true }
        && TutorialMenuManager.I is not { isTutorialActive: true };

    static void OfferOnHomePage()
    {
        if (!IsOnHomePage)
            return;
        instance = Live(instance) ?? Scenes.Kept.Add(Kit.Canvas(CanvasOrder.Message)).Add(new QuitOffer());
        instance.window.Open();
    }

    void Stay() => window.Close();
}
