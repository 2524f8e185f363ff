namespace Veltrana.Engine;

/// <summary>The read-only content that ships beside the program, by paths such as "sprites/icons/coin.svg".</summary>
public static class Resources
{
    public static string Root { get; } = Path.Combine(AppContext.BaseDirectory, "content");

    public static bool Exists(string path) => File.Exists(Path.Combine(Root, path));

    public static string ReadText(string path) => File.ReadAllText(Path.Combine(Root, path));

    public static byte[] ReadBytes(string path) => File.ReadAllBytes(Path.Combine(Root, path));

    /// <summary>The paths of the matching files in and below a folder, sorted.</summary>
    public static string[] List(string folder, string pattern = "*")
    {
        var directory = Path.Combine(Root, folder);
        if (!Directory.Exists(directory))
            return [];
        var files = Directory.EnumerateFiles(directory, pattern, SearchOption.AllDirectories);
        return
        [
            .. files.Select(file => Path.GetRelativePath(Root, file).Replace('\\', '/')).Order(StringComparer.Ordinal),
        ];
    }
}
