namespace Veltrana.Game.Opponents;

/// <summary>One recorded shot: its wind, the player's gestures in order, and the path that the ball took.</summary>
public sealed class OneReplay
{
    /// <summary>The index of a shot that stands outside a hole's list, as a shootout's does.</summary>
    public const int Singular = -1;

    public string name = "";
    public float windSpeed,
        windAngle;
    public int windPreset,
        startingBall,
        startingTee;
    public List<ReplayEvent> events = null!;
    public BallFlightData? ballFlightData,
        ballRollData,
        ballPuttData;

    double _lastTime;

    /// <summary>For the loader: even the list of events is absent.</summary>
    public OneReplay() { }

    public OneReplay(int index)
    {
        name = index == Singular ? "Singular Replay shot" : $"Replay shot no. {index + 1}";
        events = [];
    }

    public OneReplay(OneReplay orig)
    {
        (name, windSpeed, windAngle, windPreset) = (orig.name, orig.windSpeed, orig.windAngle, orig.windPreset);
        (startingBall, startingTee) = (orig.startingBall, orig.startingTee);
        events = orig.events?.ConvertAll(recorded => new ReplayEvent(recorded)) ?? [];
        ballFlightData = new(orig.ballFlightData);
        ballRollData = new(orig.ballRollData);
        ballPuttData = new(orig.ballPuttData);
    }

    internal bool HasPlayableEvents =>
        events is { Count: > 0 } && events.All(recorded => recorded is { IsPlayable: true });

    /// <summary>Appends an event, after a delay that stands for the time since the last one ended.</summary>
    public ReplayEvent LogReplayEvent(ReplayEvent replayEvent)
    {
        if (events.Count > 0)
            events.Add(new ReplayDelay { delay = (float)(Time.Now - _lastTime) - GetLastEvent().eventTime });
        events.Add(replayEvent);
        _lastTime = Time.Now;
        return replayEvent;
    }

    public ReplayEvent GetLastEvent() => events[^1];
}
