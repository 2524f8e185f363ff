namespace Veltrana.Engine;

/// <summary>The game's one clock. Times are seconds.</summary>
public static class Time
{
    public const float FixedStep = 0.02f;

    /// <summary>A longer frame slows the game instead of making it jump.</summary>
    public const float LongestFrame = 1f / 3f;

    /// <summary>The source of the time of day, which the headless host replaces with its own.</summary>
    public static TimeProvider Calendar { get; set; } = TimeProvider.System;

    public static DateTime UtcNow => Calendar.GetUtcNow().UtcDateTime;
    public static DateTime LocalNow => Calendar.GetLocalNow().DateTime;

    public static float Scale { get; set; } = 1f;

    /// <summary>The scaled length of this frame, or of the step during a fixed step.</summary>
    public static float Delta { get; internal set; }

    public static float UnscaledDelta { get; private set; }

    /// <summary>Scaled time since the start.</summary>
    public static double Now { get; private set; }

    /// <summary>Time since the start, neither scaled nor clamped.</summary>
    public static double Real { get; private set; }

    public static long Frame { get; private set; }

    internal static void Advance(double elapsed)
    {
        UnscaledDelta = (float)Math.Min(elapsed, LongestFrame);
        Delta = UnscaledDelta * Scale;
        Now += Delta;
        Real += elapsed;
        Frame++;
    }
}
