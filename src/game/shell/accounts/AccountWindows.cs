namespace Veltrana.Game.Shell;

/// <summary>The account windows are seldom wanted, so each is built into the menu when it first is.</summary>
public static class AccountWindows
{
    public static T Open<T>()
        where T : View, new() =>
        UIManager.I.windowsCvs.Node.GetInChildren<T>(includeInactive: true) ?? UIManager.I.windowsCvs.Add(new T());
}
