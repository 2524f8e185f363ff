namespace Veltrana.Engine;

/// <summary>The read-only content that ships beside the program, by paths such as "sprites/icons/coin.svg".</summary>
public static class Resources
{
    public static string Root { get; } = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>Gives the downloaded copy of a file, which is read in place of the shipped one. Any thread may ask.</summary>
    public static Func<string, byte[]?>? Downloaded { get; set; }

    public static bool Exists(string path) =>
        Downloaded?.Invoke(path) is not null || File.Exists(Path.Combine(Root, path));

    public static string ReadText(string path) =>
        Downloaded?.Invoke(path) is { } bytes
            ? System.Text.Encoding.UTF8.GetString(bytes)
            : File.ReadAllText(Path.Combine(Root, path));

    public static byte[] ReadBytes(string path) =>
        Downloaded?.Invoke(path) ?? File.ReadAllBytes(Path.Combine(Root, path));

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
