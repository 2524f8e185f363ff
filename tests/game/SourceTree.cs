namespace Veltrana.Game.Tests;

/// <summary>The game's source, for the tests that hold the house rules over it.</summary>
static class SourceTree
{
    public static string Game { get; } = Path.Combine(Root(), "src", "game");

    static string Root()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder != null && !File.Exists(Path.Combine(folder.FullName, "Veltrana.slnx")))
            folder = folder.Parent;
        return folder?.FullName ?? throw new DirectoryNotFoundException("Veltrana.slnx");
    }
}
