namespace Veltrana.Game.Devtools;

/// <summary>The names and numbers that a build of the game carries, as its About window shows them.</summary>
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
