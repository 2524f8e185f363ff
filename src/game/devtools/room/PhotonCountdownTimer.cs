/*
 * Starts when a room property change brings a double under CountdownStartTime, then shows the time
 * left at each update and raises CountdownTimerHasExpired once as it runs out.
 */
namespace Veltrana.Game.Devtools;

/// <summary>Counts down from the start time that the master wrote into the room.</summary>
public sealed partial class PhotonCountdownTimer : View
{
    public const string CountdownStartTime = "StartTime";
    const float Countdown = 5;

    public static readonly Signal CountdownTimerHasExpired = new();

    bool isTimerRunning;
    double startTime;

    protected override void OnWake() => Online.Rooms.OnRoomProperties.Add(OnRoomProperties);

    protected override void OnUpdate()
    {
        if (!isTimerRunning)
            return;
        // Measured on the network clock, not in local frames: a start at 100 read at 102 leaves
        // 3.00 seconds.
        var remaining = Countdown - (Online.Rooms.NetworkTime - startTime);
        isTimerRunning = remaining > 0;
        Text.Text = isTimerRunning ? $"Game starts in {remaining:n2} seconds" : "";
        if (!isTimerRunning)
            CountdownTimerHasExpired.Raise();
    }

    void OnRoomProperties(Dictionary<string, object?> changes)
    {
        if (changes.GetValueOrDefault(CountdownStartTime) is double time)
            (isTimerRunning, startTime) = (true, time);
    }
}
