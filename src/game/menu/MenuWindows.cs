namespace Veltrana.Game.Menu;

/// <summary>Windows that are seldom wanted are built into the menu when they first are.</summary>
public static class MenuWindows
{
    public static T Get<T>()
        where T : View, new() =>
        UIManager
            .I.windowsCvs.Node.Children.Select(child => child.Get<T>())
            .FirstOrDefault(window => window is not null)
        ?? UIManager.I.windowsCvs.Add(new T());
}
