namespace Veltrana.Game.Opponents;

public static class NetEvents
{
    public static void RaisePlayerLeft() { }
}
