using System.Collections;
using System.Globalization;

namespace Veltrana.Game.Shell;

/// <summary>The one-second tick that every countdown follows, and how a remaining time is written.</summary>
public sealed class GameTimeManager : Component
{
    public enum TimeFormat
    {
        dhm,
        dhms,
        hms,
        hm,
    }

    public const int oneMinuteDelay = 60;
    public const int halfMinuteDelay = 30;

    /// <summary>Raised with 1 every second, and with the whole time away after a short absence.</summary>
    public static readonly Signal<int> SecondsCall = new();

    bool timerRunning;

    public static GameTimeManager I
    {
        get => Live(field);
        private set;
    } = null!;

    public static void CallSeconds(int seconds) => SecondsCall.Raise(seconds);

    public static string GetTimeSpanString(TimeSpan timeSpan, TimeFormat format)
    {
        var pattern = (timeSpan, format) switch
        {
            ({ TotalDays: >= 1 }, TimeFormat.dhm) => @"d\d\ h\h\ m\m",
            ({ TotalDays: >= 1 }, TimeFormat.dhms) => @"d\d\ h\h\ m\m\ s\s",
            ({ TotalHours: >= 1 }, TimeFormat.hm) => @"h\h\ m\m",
            ({ TotalHours: >= 1 }, _) => @"h\h\ m\m\ s\s",
            ({ TotalMinutes: >= 1 }, _) => @"m\m\ s\s",
            ({ Ticks: >= 0 }, _) => @"s\s",
            _ => null,
        };
        return pattern is null ? "" : timeSpan.ToString(pattern, CultureInfo.InvariantCulture);
    }

    public static string GetTimeSpanString(double seconds, TimeFormat format) =>
        GetTimeSpanString(TimeSpan.FromSeconds(seconds), format);

    public void StartTimer()
    {
        if (timerRunning)
            return;
        timerRunning = true;
        StartRoutine(Tick());
    }

    public void StopTimer() => timerRunning = false;

    protected override void OnWake()
    {
        if (I != null)
            return;
        I = this;
        Scenes.Kept.Add(Node);
        SecondsCall.Clear();
        StartTimer();
    }

    // Carries each frame's surplus over, or a three-hour timer would end minutes after the server's.
    IEnumerator Tick()
    {
        for (var counted = 0f; timerRunning; )
        {
            yield return null;
            // The time in the background is passed on in one piece on coming back.
            if (!App.IsPaused)
                counted += Time.Delta;
            if (counted < 1f || !timerRunning)
                continue;
            counted -= 1f;
            CallSeconds(1);
        }
    }
}
