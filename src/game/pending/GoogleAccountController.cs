/*
 * Keeps the process-wide Google link flag apart from the sign-in state, which reads false.
 */
namespace Veltrana.Game.Shell;

public static class GoogleAccountController
{
    public static bool IsGoogleAccountLinked;
    public static bool IsSignedIn => false;

    public static void SignOut() { }

    public static void Init() { }
}
