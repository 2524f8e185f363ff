/*
 * Common error callback that matches the shape of Action over BackendError.
 */
namespace Veltrana.Game.Backend;

public static class PlayFabBridge
{
    public static void PlayFabExecuteErrorCallback(BackendError error) { }
}
