namespace Veltrana.Game.Shell;

public static class FacebookController
{
    public static bool IsFacebookLinked;
}
