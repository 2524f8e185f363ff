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

    /// <summary>
    /// A remaining time in the language's own short units, such as 1d 2h 0m or 6T 23h 59min: the largest unit that the
    /// format shows first, each part without leading zeros, an empty text for a negative span.
    /// </summary>
    public static string GetTimeSpanString(TimeSpan timeSpan, TimeFormat format)
    {
        var parts = (timeSpan, format) switch
        {
            ({ TotalDays: >= 1 }, TimeFormat.dhm) => Part.Days | Part.Hours | Part.Minutes,
            ({ TotalDays: >= 1 }, TimeFormat.dhms) => Part.Days | Part.Hours | Part.Minutes | Part.Seconds,
            ({ TotalHours: >= 1 }, TimeFormat.hm) => Part.Hours | Part.Minutes,
            ({ TotalHours: >= 1 }, _) => Part.Hours | Part.Minutes | Part.Seconds,
            ({ TotalMinutes: >= 1 }, _) => Part.Minutes | Part.Seconds,
            ({ Ticks: >= 0 }, _) => Part.Seconds,
            _ => Part.None,
        };
        var written = new List<string>(4);
        if (parts.HasFlag(Part.Days))
            written.Add(Unit(timeSpan.Days, LocalizationKeys.TimeUnitDays));
        if (parts.HasFlag(Part.Hours))
            written.Add(Unit(timeSpan.Hours, LocalizationKeys.TimeUnitHours));
        if (parts.HasFlag(Part.Minutes))
            written.Add(Unit(timeSpan.Minutes, LocalizationKeys.TimeUnitMinutes));
        if (parts.HasFlag(Part.Seconds))
            written.Add(Unit(timeSpan.Seconds, LocalizationKeys.TimeUnitSeconds));
        return string.Join(' ', written);
    }

    [Flags]
    enum Part
    {
        None = 0,
        Days = 1,
        Hours = 2,
        Minutes = 4,
        Seconds = 8,
    }

    static string Unit(int count, string unitKey) =>
        count.ToString(CultureInfo.InvariantCulture) + LocalizationManager.GetString(unitKey);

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
