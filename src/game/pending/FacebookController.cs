/*
 * Holds the process-wide account link flag, with separate signals for linking and unlinking.
 */
namespace Veltrana.Game.Shell;

public static class FacebookController
{
    public static bool IsFacebookLinked;
    public static readonly Signal OnLinkAccountSuccess = new(),
        OnUnlinkAccountSuccess = new();

    public static void SetAppId(string appId) { }
}
