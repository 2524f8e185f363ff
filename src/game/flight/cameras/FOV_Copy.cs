/*
 * Copies the field of view in the late update, after the frame's ordinary updates may have changed
 * it; without a model camera it only logs an error.
 */
namespace Veltrana.Game.Flight;

/// <summary>Gives one camera the lens of another.</summary>
public sealed class FOV_Copy : Component
{
    public Camera? thisCam,
        copyCam;

    protected override void OnWake()
    {
        if (copyCam is null)
            Log.Error("Missing model camera");
        thisCam ??= Node.Get<Camera>();
    }

    protected override void OnLateUpdate()
    {
        if (copyCam is not null)
            thisCam?.FieldOfView = copyCam.FieldOfView;
    }
}
