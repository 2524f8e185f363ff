/*
 * Holds two asset flags and a callback for the tutorial, while the methods that show or hide
 * phases and texts have empty bodies, so calling them changes nothing on screen.
 */
namespace Veltrana.Game.Match;

public sealed class TutorialGameUI
{
    public bool ASSETS_NEED_DOWNLOAD,
        AssetsFinishedDownload;
    /// <summary>
    /// The handler receives a function and calls it with a parameterless callback.
    /// </summary>
    public Action<Action<Action>>? onRemoteDataCheck;

    public void HidePhase3Things() { }

    public void ShowPhaseOne(bool show) { }

    public void ShowPhaseTwo(bool show) { }

    public void ShowPhaseThree(bool show) { }

    public void ShowPhaseFour(bool show) { }

    public void ShowPhaseTwoPowerText() { }

    public void ShowPhaseTwoReleaseText() { }

    public void ShowPhaseTwoMarginsText(bool overpowered) { }

    public void HidePhaseTwoPanel() { }

    public void HidePhaseThreePanel() { }

    public void PhaseThreeCallback(PUTT_EVENT state) { }

    public void ShowPhaseThreeAimingText(bool show) { }

    public void ShowPhaseThreeHand(bool show) { }

    public void ShowPhaseThreeUnlucky() { }
}
