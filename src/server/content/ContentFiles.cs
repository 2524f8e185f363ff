using System.Security.Cryptography;
using System.Text;

namespace Veltrana.Server.Content;

/// <summary>The files under a content folder, in an order and with a hash that are the same on every machine.</summary>
static class ContentFiles
{
    /// <summary>Paths from the content folder, with forward slashes.</summary>
    public static IEnumerable<string> Under(string root, string folder)
    {
        string path = Path.Combine(root, folder);
        return (Directory.Exists(path) ? Directory.GetFiles(path, "*", SearchOption.AllDirectories) : [])
            .Select(file => Path.GetRelativePath(root, file).Replace('\\', '/'))
            .Order(StringComparer.Ordinal);
    }

    public static int Fingerprint(string root, string[] folders, byte[] salt)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(salt);
        foreach (string file in folders.SelectMany(folder => Under(root, folder)))
        {
            hash.AppendData(Encoding.UTF8.GetBytes(file));
            hash.AppendData(File.ReadAllBytes(Path.Combine(root, file)));
        }
        return BitConverter.ToInt32(hash.GetHashAndReset()) & int.MaxValue;
    }
}
