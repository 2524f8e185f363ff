namespace Veltrana.Desktop;

/// <summary>
/// Where the device keeps its things: its data (the player, the embedded server's database, the log), its settings
/// and its caches. On Linux these are the user's data, config and cache folders; a folder given with --data holds all
/// three, and so does the one folder of an earlier version that already holds a player.
/// </summary>
public sealed record DeviceFolders(string Data, string Config, string Cache)
{
    const string Name = "Veltrana";

    public static DeviceFolders Together(string folder) => new(folder, folder, folder);

    /// <summary>The folders of this user, given the process's environment.</summary>
    public static DeviceFolders ForUser(Func<string, string?> environment)
    {
        var applicationData = Environment.GetFolderPath(
            Environment.SpecialFolder.ApplicationData,
            Environment.SpecialFolderOption.DoNotVerify
        );
        if (!OperatingSystem.IsLinux())
            return Together(Path.Combine(applicationData, Name));
        var home = environment("HOME") ?? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var separate = new DeviceFolders(
            Path.Combine(Base(environment("XDG_DATA_HOME"), home, ".local/share"), Name),
            Path.Combine(Base(environment("XDG_CONFIG_HOME"), home, ".config"), Name),
            Path.Combine(Base(environment("XDG_CACHE_HOME"), home, ".cache"), Name)
        );
        return HoldsPlayer(separate.Config) && !HoldsPlayer(separate.Data) ? Together(separate.Config) : separate;
    }

    // Only an absolute path counts; anything else is ignored, as if unset.
    static string Base(string? variable, string home, string fallback) =>
        variable is { Length: > 0 } && Path.IsPathRooted(variable) ? variable : Path.Combine(home, fallback);

    static bool HoldsPlayer(string folder) => Directory.Exists(Path.Combine(folder, "credentials"));
}
