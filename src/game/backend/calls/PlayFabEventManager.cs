namespace Veltrana.Game.Backend;

/// <summary>Writes a test event, to see that the backend records them.</summary>
public static class PlayFabEventManager
{
    public static void WriteEvent() =>
        Online.Backend.WriteEvent(
            "BallPotted",
            null,
            () => Log.Message("Event Success"),
            _ => Log.Message("Event Fail")
        );
}
