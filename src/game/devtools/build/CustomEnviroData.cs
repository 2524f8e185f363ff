namespace Veltrana.Game.Devtools;

/// <summary>The names and numbers that a build of the game carries, as its About window shows them, and its icon.</summary>
/// <remarks>
/// A phone build also carries a layered launcher icon, its push-messaging configuration and its platform sign-in's
/// resources. Here one picture serves the window and the desktop entry at every size, and notifications and social
/// accounts are this server's own stand-ins, which need no configuration of a build, so the record holds none of them.
/// </remarks>
/// <param name="legacyIcon">The content file of the icon that the window and the desktop entry show.</param>
public sealed record CustomEnviroData(
    string companyName,
    string productName,
    string version,
    string packageName,
    int bundleVersionCode,
    string legacyIcon
)
{
    /// <summary>This build, as the program describes itself.</summary>
    public static CustomEnviroData Current { get; } =
        new("Veltrana", "Veltrana", App.Version, App.Identifier, App.BuildNumber, "window-icon.svg");
}
