namespace Veltrana.Game.Devtools;

/// <summary>The latest lines of the log, behind a small button that the C key shows and hides.</summary>
public sealed class DebugConsole : View
{
    const int LinesShown = 30,
        LongestLine = 90;

    readonly Queue<string> lines = new();
    Widget popup = null!,
        sheet = null!;
    Label text = null!;
    volatile bool hasNews;

    public bool PopupEnabled
    {
        get => popup.Visible;
        set => (popup.Visible, sheet.Visible) = (value, false);
    }

    protected override Widget BuildView() =>
        Ui.Layer(
            sheet = Kit.Panel(
                    text = Kit.Caption(size: TextSize.Least)
                        .Plain()
                        .Configure(label => label.Alignment = Anchor.TopLeft)
                )
                .Size(1040, 1100)
                .Blocking()
                .Hidden(),
            popup = Kit.IconButton("document", () => sheet.Visible = !sheet.Visible)
                .Named("DebugConsole")
                .At(Anchor.TopRight, -16, -260)
        );

    protected override void OnWake() => EngineLog.Logged += Remember;

    protected override void OnDestroy() => EngineLog.Logged -= Remember;

    protected override void OnUpdate()
    {
        if (Input.WasPressed(Key.C))
            PopupEnabled = !PopupEnabled;
        if (!hasNews || !sheet.Visible)
            return;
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
