namespace Veltrana.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
    Exception,
}

/// <summary>Where every log line and every caught exception goes.</summary>
public static class EngineLog
{
    /// <summary>Whether lines are printed. Exceptions always are.</summary>
    public static bool Enabled { get; set; } = true;

    public static TextWriter Output { get; set; } = Console.Error;

    /// <summary>Hears every line, printed or not.</summary>
    public static event Action<LogLevel, string>? Logged;

    public static void Info(string text) => Write(LogLevel.Info, text);

    public static void Warning(string text) => Write(LogLevel.Warning, text);

    public static void Error(string text) => Write(LogLevel.Error, text);

    /// <summary>Reports a fault. Cancellation is how owned work ends, so it is no fault.</summary>
    public static void Exception(Exception exception)
    {
        if (exception is not OperationCanceledException)
            Write(LogLevel.Exception, exception.ToString());
    }

    public static void Write(LogLevel level, string text)
    {
        if (Enabled || level == LogLevel.Exception)
            Output.WriteLine(level == LogLevel.Info ? text : $"[{level}] {text}");
        Logged?.Invoke(level, text);
    }
}
