namespace Veltrana.Game.Shell;

/// <summary>A window on a canvas of its own, which answers once and then takes the canvas with it.</summary>
abstract class StandInSheet : View
{
    protected Window window = null!;

    public void Open() => window.Open();

    protected void Finish(Action answer)
    {
        if (!window.IsOpen)
            return;
        window.Close(Node.Root.Destroy);
        answer();
    }

    /// <summary>The line by which a sheet says that it is a stand-in.</summary>
    protected static Widget Notice(Label text) =>
        Kit.PaperWell(
                Ui.Row(Space.Medium, Kit.Icon("info", 64), text.FontSize(TextSize.Caption).Align(Anchor.Left).Flex())
            )
            .Stretch();
}
