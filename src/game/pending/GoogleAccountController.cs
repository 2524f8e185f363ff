namespace Veltrana.Game.Shell;

public static class GoogleAccountController
{
    public static bool IsGoogleAccountLinked;
}
