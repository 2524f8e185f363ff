namespace Veltrana.Services;

/// <summary>Secrets by name, in a folder that only its user can enter.</summary>
public sealed class CredentialStore
{
    readonly string folder;

    public CredentialStore(string folder)
    {
        this.folder = Directory.CreateDirectory(folder).FullName;
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    public string? Read(string name) => File.Exists(PathOf(name)) ? File.ReadAllText(PathOf(name)) : null;

    public void Write(string name, string secret) => AtomicFile.Write(PathOf(name), secret);

    public void Delete(string name) => File.Delete(PathOf(name));

    string PathOf(string name) => Path.Combine(folder, name);
}
