using Veltrana.Engine.Widgets;
using Veltrana.Game.Core;
using Veltrana.Game.Match;
using Veltrana.Game.Shell;

namespace Veltrana.Tools;

// The guided first hole, step by step.
public sealed partial class Player
{
    /// <summary>From a new player's start-up until the guide's last Play has been pressed.</summary>
    public void PlayTutorialHole()
    {
        Tap("TutorialPlay", patience: 90);
        Swing();
        WaitForTutorialPutt();
        HoleTutorialPutt();
        Tap("TutorialFinish");
    }

    /// <summary>
    /// Whether the tutorial hole has come in through all its fades: the splash has darkened and gone, the camera
    /// has faded in from black, and the guide has stepped in and her first hint has faded in.
    /// </summary>
    public bool IsTutorialHoleFadedIn =>
        Scenes.Get(SceneController.LOADING) is null
        && GameManager.I is TutorialGameManager { CurrentCameras.imgFadeToBlack.Opacity: <= Clear }
        && UiSystem
            .ListVisible()
            .Exists(shown =>
                shown.Widget is Label label
                && label.ShownText.Contains(Worded(LocalizationKeys.TutorialTextGamePhase1A), StringComparison.Ordinal)
                && label.Opacity * AlphaWithParents(label) >= Opaque
            );

    public void WaitForTutorialPutt()
    {
        Sees(LocalizationKeys.TutorialTextGamePhase3A, patience: 60);
        Wait(1);
    }

    const float Clear = 0.001f,
        Opaque = 0.999f;

    static float AlphaWithParents(Widget? widget) =>
        widget is null ? 1 : widget.Alpha * AlphaWithParents(widget.ParentWidget);

    /// <summary>Putts until the ball drops and the guide comes back.</summary>
    public void HoleTutorialPutt()
    {
        for (var tries = 0; tries < MostShots; tries++)
        {
            Putt(Skill.Best);
            WaitFor(
                () =>
                    CanSee(LocalizationKeys.TutorialTextGamePhase4A)
                    || CanSee(LocalizationKeys.TutorialTextGamePhase3Unlucky),
                "the putt to end"
            );
            if (CanSee(LocalizationKeys.TutorialTextGamePhase4A))
                return;
            WaitForTutorialPutt();
        }
        throw Failure("The tutorial's putt does not drop.");
    }
}
