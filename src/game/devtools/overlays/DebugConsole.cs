/*
 * Keeps the newest log lines in a queue and copies them to the sheet on demand. Remember may run
 * on a worker thread, so it touches only the locked queue and the hasNews flag, and OnUpdate does
 * the work on the label.
 */
namespace Veltrana.Game.Devtools;

/// <summary>The latest lines of the log, behind a small button that the C key shows and hides.</summary>
public sealed partial class DebugConsole : View
{
    const int LinesShown = 30,
        LongestLine = 90;

    readonly Queue<string> lines = new();
    volatile bool hasNews;

    public bool PopupEnabled
    {
        get => popup.Visible;
        set => (popup.Visible, sheet.Visible) = (value, false);
    }

    protected override void OnWake() => EngineLog.Logged += Remember;

    protected override void OnDestroy() => EngineLog.Logged -= Remember;

    protected override void OnUpdate()
    {
        if (Input.WasPressed(Key.C))
            PopupEnabled = !PopupEnabled;
        // News waits while the sheet is hidden and is drawn once it opens.
        if (!hasNews || !sheet.Visible)
            return;
        // Cleared before the queue is read: a line that arrives during the join sets it again and
        // is drawn next frame.
        hasNews = false;
        lock (lines)
            text.Text = string.Join('\n', lines);
    }

    // Worker threads log too.
    void Remember(LogLevel level, string line)
    {
        line = (level == LogLevel.Info ? line : $"{level}: {line}").ReplaceLineEndings(" ");
        lock (lines)
        {
            lines.Enqueue(line[..Math.Min(line.Length, LongestLine)]);
            if (lines.Count > LinesShown)
                lines.Dequeue();
        }
        hasNews = true;
    }
}
