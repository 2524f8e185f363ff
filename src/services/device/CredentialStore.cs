using System.Text;

namespace Veltrana.Services;

/// <summary>
/// Secrets by name, in a folder that only its user can enter. Each is kept twice, each copy with its checksum, so that
/// one damaged file costs nothing and a damaged secret is known for one.
/// </summary>
public sealed class CredentialStore
{
    const string ChecksumMark = "\nchecksum:";
    const string CopyExtension = ".copy";

    readonly string folder;

    public CredentialStore(string folder)
    {
        this.folder = Directory.CreateDirectory(folder).FullName;
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    public string? Read(string name) => Read(name, out _);

    /// <summary>
    /// The secret from whichever copy is whole, mending the other; null if there is none.
    /// </summary>
    /// <param name="lost">There was a secret under the name, and no copy of it is whole.</param>
    public string? Read(string name, out bool lost)
    {
        var (main, copy) = (ReadFile(PathOf(name)), ReadFile(PathOf(name) + CopyExtension));
        // Only a device that kept its secrets before they had checksums, and so before they had copies, has a file
        // without one that may be taken as it stands.
        var secret = main.Whole ?? copy.Whole ?? (copy.Exists ? null : main.Unchecked);
        lost = secret is null && (main.Exists || copy.Exists);
        if (secret is not null && (main.Whole != secret || copy.Whole != secret))
            Write(name, secret);
        return secret;
    }

    public void Write(string name, string secret)
    {
        var kept = secret + ChecksumMark + Convert.ToHexStringLower(Checksum.Of(Encoding.UTF8.GetBytes(secret)));
        AtomicFile.Write(PathOf(name), kept);
        AtomicFile.Write(PathOf(name) + CopyExtension, kept);
    }

    public void Delete(string name)
    {
        File.Delete(PathOf(name));
        File.Delete(PathOf(name) + CopyExtension);
    }

    string PathOf(string name) => Path.Combine(folder, name);

    /// <summary>The secret of a file whose checksum holds, or that of a file written before there were checksums.</summary>
    static (bool Exists, string? Whole, string? Unchecked) ReadFile(string path)
    {
        if (!File.Exists(path))
            return (false, null, null);
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return (true, null, null);
        }
        var mark = text.LastIndexOf(ChecksumMark, StringComparison.Ordinal);
        if (mark < 0)
            return (true, null, text.Length > 0 ? text : null);
        var secret = text[..mark];
        var whole =
            Convert.ToHexStringLower(Checksum.Of(Encoding.UTF8.GetBytes(secret)))
            == text[(mark + ChecksumMark.Length)..];
        return (true, whole ? secret : null, null);
    }
}
