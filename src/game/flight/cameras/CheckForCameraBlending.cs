/*
 * Compares the brain's state with that of the frame before and runs a static callback on each
 * change, so a blend that starts and ends between two updates goes unreported.
 */
namespace Veltrana.Game.Flight;

/// <summary>Tells when the brain on its node starts and stops blending.</summary>
public sealed class CheckForCameraBlending : Component
{
    public static Action? onCameraBlendStarted,
        onCameraBlendFinished;
    CameraBrain cineMachineBrain = null!;
    bool wasBlendingLastFrame;

    protected override void OnWake() => cineMachineBrain = Node.Get<CameraBrain>()!;

    protected override void OnUpdate()
    {
        if (cineMachineBrain.IsBlending == wasBlendingLastFrame)
            return;
        wasBlendingLastFrame = cineMachineBrain.IsBlending;
        Callbacks.Run(wasBlendingLastFrame ? onCameraBlendStarted : onCameraBlendFinished);
    }
}
