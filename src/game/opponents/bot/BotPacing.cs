/*
 * Rewrites the times of a shot's events in place. Shorten first scales them all down if the turn
 * is too long, then gives the first pause and the pause before each stroke their recorded length
 * back, up to a cap, and finally caps the strokes themselves.
 */
namespace Veltrana.Game.Opponents;

/// <summary>Shortens a recorded shot's pauses and gestures, so that the bot's turn never drags. Times are seconds.</summary>
public static class BotPacing
{
    const float LongestTurn = 30,
        TurnMargin = 2;
    const float LongestFirstPause = 2,
        LongestPauseBeforeSwing = 1.5f,
        LongestPauseBeforePutt = 2,
        LongestStroke = 1.5f;

    public static void Shorten(List<ReplayEvent> events)
    {
        var total = Total(events);
        Log.AI($"Total replay step time: {total}");
        var isLong = total > LongestTurn;
        // The margin brings the scaled total below the limit: 38 seconds give 30 / 40 = 0.75, and
        // so 28.5 seconds. Shorter turns keep a scale of 1, which also makes the division in Cap
        // harmless.
        var scale = isLong ? LongestTurn / (total + TurnMargin) : 1;
        if (isLong)
            Log.AI($"Time is greater than {LongestTurn}, calculated modifier: {scale}");
        foreach (var step in events)
            (step.delay, step.eventTime) = (step.delay * scale, step.eventTime * scale);

        Cap(events.Find(IsPause), LongestFirstPause);
        foreach (var (index, step) in events.Index())
        {
            if (step.eventType is not (REPLAY_TYPE.POWER or REPLAY_TYPE.PUTT))
                continue;
            // A stroke that comes first has index -1 before it, which yields null, and Cap skips
            // that as it skips anything but a pause.
            Cap(
                events.ElementAtOrDefault(index - 1),
                step.eventType == REPLAY_TYPE.POWER ? LongestPauseBeforeSwing : LongestPauseBeforePutt
            );
            step.eventTime = Math.Min(step.eventTime, LongestStroke);
        }
        if (isLong)
            Log.AI($"Replay times modified, new total time: {Total(events)}");

        // These pauses show the player thinking, so they get their recorded length back before the cap.
        void Cap(ReplayEvent? pause, float longest)
        {
            if (pause != null && IsPause(pause))
                pause.delay = Math.Min(pause.delay / scale, longest);
        }
    }

    /// <summary>
    /// A pause keeps its length in delay, other events in eventTime.
    /// </summary>
    static float Total(List<ReplayEvent> events) => events.Sum(step => IsPause(step) ? step.delay : step.eventTime);

    static bool IsPause(ReplayEvent step) => step.eventType == REPLAY_TYPE.DELAY;
}
