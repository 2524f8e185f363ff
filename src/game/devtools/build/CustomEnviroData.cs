namespace Veltrana.Game.Devtools;

/// <summary>The names and numbers that a build of the game carries, as its About window shows them.</summary>
/// <remarks>
/// A phone build also carries its launcher icons, its push-messaging configuration and its platform sign-in's
/// resources. Here the icon is the packaging's (the desktop entry beside the program), and notifications and social
/// accounts are this server's own stand-ins, which need no configuration of a build, so the record holds none of them.
/// </remarks>
public sealed record CustomEnviroData(
    string companyName,
    string productName,
    string version,
    string packageName,
    int bundleVersionCode
)
{
    /// <summary>This build, as the program describes itself.</summary>
    public static CustomEnviroData Current { get; } =
        new("Veltrana", "Veltrana", App.Version, App.Identifier, App.BuildNumber);
}
